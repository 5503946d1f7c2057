using CatBoutique.Engine.Routines;

namespace CatBoutique.Engine.Scenes;

/// <summary>The progress of an asynchronous scene load; done once the new scene is active.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>False when no scene of that name exists; the operation is then done without a change.</summary>
    public bool Succeeded { get; internal set; }

    internal Action? Build { get; set; }

    internal void Advance(float progress) => ReportProgress(progress);

    internal void Complete() => Finish();
}
