/*
 * Renders sounds by id through SoundStage and checks the sample arrays directly, without playing
 * anything. Effects and tunes get separate theories because an effect must start and end on exact
 * zero, while a tune only has to join its own start smoothly. The last test checks the bytes that
 * WavFile writes.
 */
using CatBoutique.AssetForge.Forging;

namespace CatBoutique.AssetForge.Tests;

/// <summary>Sounds are normalised, start and end quietly, the tunes loop without a seam, and every cat sounds like itself.</summary>
public class SoundTests
{
    public static TheoryData<int> Effects => new() { 5035, 5040, 5047, 5048, 5049, 5050, 5051, 5052, 5053, 5054, 5055, 5056, 5057 };

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsNormalisedAndSilentAtBothEnds(int id)
    {
        var s = SoundStage.Render(id);
        // The peak has to land in a narrow band, so a sound that is too quiet fails as well as one
        // that is too loud.
        Assert.InRange(s.Max(v => Math.Abs(v)), 0.85f, 0.9f);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
    }

    [Theory]
    [InlineData(5033)]
    [InlineData(5034)]
    public void ATuneLastsAMinuteAndLoopsWithoutAJump(int id)
    {
        var s = SoundStage.Render(id);
        Assert.True(s.Length >= 60 * Audio.WavFile.SampleRate, $"only {s.Length / (float)Audio.WavFile.SampleRate:F1} s");
        // the step from the last sample back to the first is no bigger than a step inside the tune
        float seam = Math.Abs(s[^1] - s[0]);
        // The largest step between neighbouring samples is the yardstick: a jump at the loop point
        // no bigger than that is one the tune already contains.
        float typical = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical, $"seam {seam} against largest inner step {typical}");
        Assert.True(Math.Abs(s[0]) < 0.05f && Math.Abs(s[^1]) < 0.05f, "the loop point should fall into a quiet moment");
    }

    [Fact]
    public void TheThirteenCatCallsAreAllDifferent()
    {
        // Thirteen ids from 5035 run to 5047, so calls[i] is id 5035 + i, which the failure
        // message relies on.
        var calls = Enumerable.Range(5035, 13).Select(SoundStage.Render).ToList();
        for (int i = 0; i < calls.Count; i++)
            for (int j = i + 1; j < calls.Count; j++)
            {
                int n = Math.Min(calls[i].Length, calls[j].Length);
                double diff = 0;
                for (int k = 0; k < n; k++) diff += Math.Abs(calls[i][k] - calls[j][k]);
                // A different length is enough to pass; only calls of equal length need a mean
                // sample difference above 0.01.
                Assert.True(calls[i].Length != calls[j].Length || diff / n > 0.01, $"calls {5035 + i} and {5035 + j} sound alike");
            }
    }

    [Fact]
    public void AWavFileIsMono16BitAt44100()
    {
        var bytes = Audio.WavFile.Write([0f, 0.5f, -1f]);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(6, BitConverter.ToInt32(bytes, 40));
        // Samples follow the 44-byte header and scale by 32767: 0.5 gives 16383.5, stored as
        // 16384, and -1 gives -32767.
        Assert.Equal(new short[] { 0, 16384, -32767 }, new[] { 44, 46, 48 }.Select(o => BitConverter.ToInt16(bytes, o)));
    }
}
