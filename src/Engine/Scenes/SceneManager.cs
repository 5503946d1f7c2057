namespace CatBoutique.Engine.Scenes;

/// <summary>The familiar static view of the current engine context's <see cref="SceneSet"/>.</summary>
public static class SceneManager
{
    private static SceneSet Set => EngineContext.Current.Scenes;

    public static Scene ActiveScene => Set.ActiveScene;

    public static void LoadScene(string name) => Set.LoadScene(name);

    public static SceneLoadOperation LoadSceneAsync(string name) => Set.LoadSceneAsync(name);

    /// <summary>Raised after a load made a new scene active: (previous, new).</summary>
    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => Set.ActiveSceneChanged += value;
        remove => Set.ActiveSceneChanged -= value;
    }

    public static event Action<Scene> SceneLoaded
    {
        add => Set.SceneLoaded += value;
        remove => Set.SceneLoaded -= value;
    }
}
