namespace CatBoutique.Engine.Routines;

/// <summary>A yield whose routine waits, checked once per frame, while <see cref="KeepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
