namespace CatBoutique.Game.Platform;

/// <summary>A handler of a tagged call from the platform side; receives the call's data text.</summary>
public delegate void RzPluginEventHandler(string data);
