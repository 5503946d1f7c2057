namespace CatBoutique.Game.Framework.Core;

/// <summary>Called when a new scene became active and its main camera was set up.</summary>
public delegate void SceneIsReadyHandle();
