using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.State.Config;

/// <summary>
/// The countdown texts of a running production ("4分59秒"), made once for every second up to the longest one, so a
/// ticking desk or production dialog does not make a new text every second. Longer times are formatted when asked.
/// </summary>
public static class CountdownText
{
    private static readonly Lazy<string[]> Texts = new(() =>
    {
        var texts = new string[ClothingQuality.Duration(ClothingQuality.Dingjian) + 1];
        for (int s = 0; s < texts.Length; s++) texts[s] = XTimeManager.LongToSt(s);
        return texts;
    });

    /// <summary>The text of <paramref name="seconds"/> left (0 for a time already past).</summary>
    public static string Of(long seconds)
    {
        if (seconds < 0) seconds = 0;
        var texts = Texts.Value;
        return seconds < texts.Length ? texts[seconds] : XTimeManager.LongToSt(seconds);
    }
}
