namespace CatBoutique.Engine;

/// <summary>A source of real time in seconds; the engine never reads the wall clock itself.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin; only differences matter.</summary>
    double Seconds { get; }
}
