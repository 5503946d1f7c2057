namespace CatBoutique.Game.State.Numerical;

/// <summary>
/// What claiming a contest photo paid, for the album to play the collect effect: the icon (atlas "djui"), how much
/// was paid (fish, or pieces of a card item) and the named scene point the icons fly to.
/// </summary>
public sealed record PhotoReward(string Sprite, int Amount, string FlyTarget);
