using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Toast;

/// <summary>
/// One toast on its way up: each time it becomes active it starts at its container's origin, fully opaque, and
/// rises to <see cref="posY"/>; style 1 fades out on the way over <see cref="speed"/> seconds, style 0 shoots up
/// in 0.35 × <see cref="speed"/>. At the top it deactivates, ready to be reused.
/// </summary>
public sealed class TopMessagepfb : Behaviour
{
    /// <summary>How much of <see cref="speed"/> the quick style takes.</summary>
    public const float QuickShare = 0.35f;

    public Text? txt;
    public Image? kuang;
    public RectTransform? rect;
    public float speed = 1.5f;
    public float posY = 200f;
    public int state;

    protected override void OnEnable()
    {
        var target = rect ?? (Transform as RectTransform);
        if (target is null) return;
        target.KillTweens();
        txt?.KillTweens();
        kuang?.KillTweens();
        target.AnchoredPosition = Vector2.Zero;
        if (kuang is not null) kuang.Color = Color.White;
        if (txt is not null) txt.Color = Color.White;

        if (state == 1)
        {
            kuang?.TweenFade(0, speed);
            txt?.TweenFade(0, speed);
            target.TweenAnchorPosY(posY, speed).OnComplete(Finish);
        }
        else
        {
            target.TweenAnchorPosY(posY, speed * QuickShare).SetEase(Ease.InCirc).OnComplete(Finish);
        }
    }

    private void Finish() => SceneObject.SetActive(false);
}
