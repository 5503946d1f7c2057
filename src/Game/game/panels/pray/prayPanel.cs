using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Pray;

/// <summary>
/// The daily prayer: the fortune tube the player shakes, the slip it gives (name, quality and four lines), the
/// free prayer and the one after a video.
/// </summary>
public sealed class prayPanel : UIBaseView
{
    public Button? closeBtn;
    /// <summary>Today's free prayer.</summary>
    public Button? prayBtn;
    /// <summary>Another prayer after a video.</summary>
    public Button? againBtn;

    /// <summary>The slip of each fortune quality.</summary>
    public Sprite? shangshangqian;
    public Sprite? shangjqiian;
    public Sprite? zhongjiqian;
    public Sprite? zhongpingqian;
    public Sprite? xiaxiaqian;

    /// <summary>The tube's animator: "chouqian" shakes a slip out, "default" stands still.</summary>
    public Animator? anim;

    /// <summary>The result card.</summary>
    public SceneObject? jieqian;
    public new Text? Name;
    /// <summary>The slip of the fortune's quality.</summary>
    public Image? quality;
    public Text? qualityTxt;
    public Text? txt1;
    public Text? txt2;
    public Text? txt3;
    public Text? txt4;

    protected override void Awake() => closeBtn?.OnClick.AddListener(CloseView);

    /// <summary>The shaking is over (sent by the tube's <see cref="prayplayOver"/>): the fortune is drawn.</summary>
    public void PlayOver() => (Ctrl as prayPanelCtrl)?.PlayOver();

    /// <summary>The slip for a quality text; null for a quality the game does not know.</summary>
    public Sprite? SpriteOf(string qualityText) => qualityText switch
    {
        "上上签" => shangshangqian,
        "上吉签" => shangjqiian,
        "中吉签" => zhongjiqian,
        "中平签" => zhongpingqian,
        "下下签" => xiaxiaqian,
        _ => null,
    };
}
