using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>A screen of the platform over the game, on its own canvas above the game's, kept across scenes.</summary>
public abstract class DesktopOverlay : Behaviour
{
    /// <summary>What the back key does while this overlay is the newest.</summary>
    public abstract void OnBack();

    /// <summary>Makes an overlay from its template; null (and an error logged) when the template is missing.</summary>
    protected static T? Make<T>(string templateName) where T : DesktopOverlay
    {
        if (Resources.Load<ObjectTemplate>(templateName) is not { } template)
        {
            EngineLog.Error($"[ERROR] 没有找到{templateName}");
            return null;
        }
        var obj = SceneObject.Instantiate(template);
        obj.Name = templateName;
        SceneObject.DontDestroyOnLoad(obj);
        if (obj.GetComponent<T>() is not { } overlay)
        {
            EngineLog.Error($"[ERROR] {templateName}: the root of its template has no {typeof(T).Name}.");
            SceneObject.DestroyImmediate(obj);
            return null;
        }
        DesktopOverlays.SP.Add(overlay);
        return overlay;
    }

    /// <summary>Takes the overlay off the screen.</summary>
    protected void Close()
    {
        DesktopOverlays.SP.Remove(this);
        SceneObject.Destroy(SceneObject);
    }
}
