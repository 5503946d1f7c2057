namespace CatBoutique.Engine.Rendering;

/// <summary>
/// What the last drawn frame asked of the sprite batch: how many batches it opened, how many runs of one texture
/// it sent (each a separate draw call), how many quads and text runs, and what it left out. The profile prints
/// these; they cost a few additions per quad.
/// </summary>
public sealed class RenderStats
{
    /// <summary>Sprite batches begun, each one Begin/End pair: a new one only where the clipping changes.</summary>
    public int Batches { get; internal set; }

    /// <summary>Runs of one texture within a batch: the draw calls the batch sends.</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Quads handed to the batch: world sprites, UI quads and glyphs.</summary>
    public int Quads { get; internal set; }

    /// <summary>Texts drawn through the font library (a faux-bold run counts twice).</summary>
    public int TextRuns { get; internal set; }

    /// <summary>Quads left out because they lie wholly outside the view or its clip, or are fully transparent.</summary>
    public int Culled { get; internal set; }

    internal void Reset()
    {
        Batches = 0;
        DrawCalls = 0;
        Quads = 0;
        TextRuns = 0;
        Culled = 0;
    }
}
