using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Gift;

/// <summary>The gift packs: the sign-in gift and every pack, with the choice between a video and the free take.</summary>
public sealed class GiftPanel : UIBaseView
{
    /// <summary>The list; its first child is the sign-in gift, the packs follow.</summary>
    public Transform? rect;

    /// <summary>The sign-in gift's entry, which the packs' entries are cloned from.</summary>
    public GiftItem? giftItem;

    /// <summary>The choice of how to take a pack.</summary>
    public SceneObject? adsGobj;

    /// <summary>Take the pack after a video.</summary>
    public Button? SeeAD;

    /// <summary>Take the pack free (once every twenty minutes).</summary>
    public Button? baipiao;

    /// <summary>The free take's cooldown, "(19分59秒)"; empty while it is free.</summary>
    public Text? baipiaoCD;

    /// <summary>Puts the choice away without taking anything.</summary>
    public Button? adsClose;

    public Button? closeBtn;

    protected override void Awake() => closeBtn?.OnClick.AddListener(CloseView);
}
