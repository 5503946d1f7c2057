namespace CatBoutique.Engine.Routines;

/// <summary>Yielded from a routine: resume after this many seconds of game time (scaled). Safe to cache and reuse.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
