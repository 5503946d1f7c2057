using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// Progress towards a goal as the task lists write it, "3/5": a count that went on past its goal (sales keep
/// counting after the step was reached) shows the goal, never "7/5".
/// </summary>
public static class ProgressText
{
    /// <summary>The count held to the goal (and to zero below), a slash, the goal.</summary>
    public static string Of(long progress, long goal) => $"{Clamp(progress, goal)}/{goal}";

    /// <summary>
    /// The same text put straight onto a label, without making a string: list entries that follow every sale use it.
    /// </summary>
    public static void Show(Text label, long progress, long goal)
    {
        Span<char> chars = stackalloc char[41];
        Clamp(progress, goal).TryFormat(chars, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        chars[n++] = '/';
        goal.TryFormat(chars[n..], out var m, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(chars[..(n + m)]);
    }

    /// <summary>The count as it is shown: at most the goal, at least zero.</summary>
    public static long Clamp(long progress, long goal) => Math.Max(0, goal > 0 ? Math.Min(progress, goal) : progress);
}
