using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>"N/goal" for a progress label, N held at the goal, written without making a string.</summary>
public static class ProgressText
{
    public static void Show(Text label, long progress, long goal)
    {
        Span<char> chars = stackalloc char[41];
        Math.Clamp(progress, 0, Math.Max(0, goal)).TryFormat(chars, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        chars[n++] = '/';
        goal.TryFormat(chars[n..], out var m, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(chars[..(n + m)]);
    }
}
