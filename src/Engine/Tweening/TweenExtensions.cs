using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tweening;

/// <summary>
/// Tweens of the things the game animates: positions, anchored positions, scale, colours and fades of images,
/// texts and canvas groups, and typing a text out. Each starts at once on the current engine (its delay,
/// ease and completion set by chaining) and is killed with its target.
/// </summary>
public static class TweenExtensions
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) =>
        new Color(a.ToVector4() + (b.ToVector4() - a.ToVector4()) * t);

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Tweens.Play(new ValueTween<Vector3>(t, () => t.Position, v => t.Position = v, to, duration, LerpVector3));

    /// <summary>Moves along world x.</summary>
    public static Tween TweenMoveX(this Transform t, float to, float duration) =>
        Tweens.Play(new ValueTween<float>(t, () => t.Position.X, v => t.Position = new Vector3(v, t.Position.Y, t.Position.Z), to, duration, LerpFloat));

    /// <summary>Moves to a local position.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tweens.Play(new ValueTween<Vector3>(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration, LerpVector3));

    /// <summary>Scales to a local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.Play(new ValueTween<Vector3>(t, () => t.LocalScale, v => t.LocalScale = v, to, duration, LerpVector3));

    /// <summary>Scales uniformly.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Moves the anchored position.</summary>
    public static Tween TweenAnchorPos(this RectTransform t, Vector2 to, float duration) =>
        Tweens.Play(new ValueTween<Vector2>(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration, LerpVector2));

    /// <summary>Moves the anchored x only.</summary>
    public static Tween TweenAnchorPosX(this RectTransform t, float to, float duration) =>
        Tweens.Play(new ValueTween<float>(t, () => t.AnchoredPosition.X, v => t.AnchoredPosition = new Vector2(v, t.AnchoredPosition.Y), to, duration, LerpFloat));

    /// <summary>Moves the anchored y only.</summary>
    public static Tween TweenAnchorPosY(this RectTransform t, float to, float duration) =>
        Tweens.Play(new ValueTween<float>(t, () => t.AnchoredPosition.Y, v => t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, v), to, duration, LerpFloat));

    /// <summary>Changes the colour of an image or text.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.Play(new ValueTween<Color>(g, () => g.Color, v => g.Color = v, to, duration, LerpColor));

    /// <summary>Fades an image or text to an opacity.</summary>
    public static Tween TweenFade(this Graphic g, float to, float duration) =>
        Tweens.Play(new ValueTween<float>(g, () => g.Color.A / 255f, v => g.Color = WithAlpha(g.Color, v), to, duration, LerpFloat));

    /// <summary>Fades a canvas group.</summary>
    public static Tween TweenFade(this CanvasGroup g, float to, float duration) =>
        Tweens.Play(new ValueTween<float>(g, () => g.Alpha, v => g.Alpha = v, to, duration, LerpFloat));

    /// <summary>
    /// Sets the text to <paramref name="to"/> and types it out from nothing over the duration at a steady rate
    /// (linear unless eased): characters appear one by one, tags never show.
    /// </summary>
    public static Tween TweenText(this UI.Text label, string to, float duration)
    {
        label.text = to;
        label.MaxVisibleCharacters = 0;
        int length = label.VisibleLength;
        return Tweens.Play(new ValueTween<float>(label, static () => 0f, v => label.MaxVisibleCharacters = (int)MathF.Floor(v + 1e-4f), 0f, length, duration, LerpFloat));
    }

    /// <summary>Kills the tweens of a target (a transform, graphic, group …), completing them first when asked.</summary>
    public static int KillTweens(this object target, bool complete = false) => Tweens.Kill(target, complete);

    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255));
}
