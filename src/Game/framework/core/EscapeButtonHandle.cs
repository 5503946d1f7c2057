namespace CatBoutique.Game.Framework.Core;

/// <summary>Called when the back key (Escape) goes down.</summary>
public delegate void EscapeButtonHandle();
