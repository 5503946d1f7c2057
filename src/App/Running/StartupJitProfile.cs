using System.Runtime;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.App.Running;

/// <summary>
/// The runtime's multi-core JIT for the start-up. Each run records which methods its start-up had to compile
/// (what ahead-of-time compilation leaves out: generic code over the game's types and the like) into
/// <c>DATA/cache/startup.jitprofile</c>; the next run compiles them on a worker thread from its first line, ahead
/// of the main thread. Recording covers the start-up only: it stops once the shop has run its first frames, or
/// after <see cref="MaxFrames"/> frames when the player stays on the title screen or the engine demo runs.
/// </summary>
public sealed class StartupJitProfile
{
    public const string Folder = "cache";
    public const string FileName = "startup.jitprofile";

    /// <summary>Frames after which recording stops without the shop.</summary>
    public const int MaxFrames = 600;

    private const int ShopFrames = 2;

    private bool _recording;
    private int _frames;
    private int _shopFrames;

    /// <summary>Plays back the last run's profile and starts recording this one. A folder it cannot make only costs the speed-up.</summary>
    public void Start(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        _recording = true;
    }

    /// <summary>Called at the end of every frame; ends the recording (the profile is written then).</summary>
    public void FrameEnded()
    {
        if (!_recording) return;
        _frames++;
        if (SceneManager.ActiveScene.Name == LumoDefine.MainScene) _shopFrames++;
        if (_shopFrames < ShopFrames && _frames < MaxFrames) return;
        _recording = false;
        ProfileOptimization.StartProfile(null);
    }
}
