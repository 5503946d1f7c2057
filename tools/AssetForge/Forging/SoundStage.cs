/*
 * Renders each audio id in the asset list to samples and stores them as a wav file at the path the
 * catalog gives. Render chooses the composer from the id alone.
 */
using CatBoutique.AssetForge.Audio;
using CatBoutique.AssetForge.Catalog;

namespace CatBoutique.AssetForge.Forging;

/// <summary>Synthesises every sound of the asset list: the two tunes, the thirteen cat calls and the effects.</summary>
public sealed class SoundStage : IForgeStage
{
    public const int Bg1 = 5033, Bg2 = 5034, FirstCall = 5035;

    public void Run(ForgeContext ctx)
    {
        foreach (int id in ctx.Catalog.IdsOfKind(AssetCatalog.AudioKind))
            ctx.Files[ctx.Catalog.FileOf(id, ".wav")] = WavFile.Write(Render(id));
    }

    /// <summary>
    /// Id 5035 becomes cat call 0, 5036 call 1. An id outside these ranges throws and stops the
    /// run.
    /// </summary>
    public static float[] Render(int id) => id switch
    {
        Bg1 => Music.Render(Music.ShopTune),
        Bg2 => Music.Render(Music.GardenTune),
        >= FirstCall and < FirstCall + CatCalls.Count => CatCalls.Render(id - FirstCall),
        >= Effects.First and <= Effects.Last => Effects.Render(id),
        _ => throw new InvalidDataException($"sound {id} is in the asset list but nothing composes it"),
    };
}
