namespace CatBoutique.Engine;

/// <summary>A clock that moves only when told to: the headless host and tests drive time with it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock cannot run backwards.");
        Seconds += seconds;
    }
}
