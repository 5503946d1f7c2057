namespace CatBoutique.Game.Framework.Core;

/// <summary>A scene-load notification with the scene's name; declared for callers, unused by the framework.</summary>
public delegate void LoadSceneHandle(string sceneName);
