namespace CatBoutique.Engine.Content;

/// <summary>The familiar static view of the current engine context's <see cref="ResourceLoader"/>.</summary>
public static class Resources
{
    /// <summary>The resource at that path as T, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Resources.Load<T>(path);

    /// <summary>A scene is about to load: its pictures start decoding (see <see cref="ScenePictures"/>).</summary>
    public static void WarmScene(string scene) => EngineContext.Current.Resources.WarmScene(scene);
}
