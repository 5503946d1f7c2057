namespace CatBoutique.Game.Framework.Events;

/// <summary>A listener of the event bus: receives the tag it was raised with and the raiser's arguments.</summary>
public delegate void LumoEventHandler(string tag, object[] args);
