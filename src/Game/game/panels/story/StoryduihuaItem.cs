using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Story;

/// <summary>
/// One speech bubble of a story, on the left or the right speaker's side. Its line is typed out over one second;
/// <see cref="SetOver"/> shows the rest at once. The bubble grows to the height of its whole line before typing
/// starts, so the dialogue never jumps.
/// </summary>
public sealed class StoryduihuaItem : Behaviour
{
    /// <summary>Seconds a line takes to type out.</summary>
    public const float TypeSeconds = 1f;

    /// <summary>A bubble of the left speaker.</summary>
    public bool isL;
    public Text? text;

    /// <summary>The full line being typed.</summary>
    public string ttt = "";

    /// <summary>Room above and below the words inside the bubble.</summary>
    public float padding = 30;

    /// <summary>The running typing, or null.</summary>
    public Tween? tween;

    /// <summary>Whether the line is still being typed.</summary>
    public bool IsTyping => tween is { IsActive: true };

    /// <summary>Types <paramref name="line"/> into the bubble.</summary>
    public void Settxt(string line)
    {
        tween?.Kill();
        ttt = line + " ";
        if (text == null) return;
        text.text = ttt;
        if (Transform is RectTransform bubble) bubble.SizeDelta = new(bubble.SizeDelta.X, text.PreferredHeight + padding);
        tween = text.TweenText(ttt, TypeSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Finishes the typing at once.</summary>
    public void SetOver()
    {
        if (IsTyping) tween!.Kill(complete: true);
        tween = null;
    }
}
