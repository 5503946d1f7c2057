using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Signin;

/// <summary>One day of the sign-in: its reward, signed or not, and framed when it can be collected now.</summary>
public sealed class QDItem : Behaviour
{
    /// <summary>Today's frame.</summary>
    public SceneObject? Kuang;
    /// <summary>The signed mark.</summary>
    public SceneObject? qd;
    public Image? ImgSP;
    public Text? title;
    public Text? itemnum;
    public Button? btn;

    /// <summary>This day can be collected now.</summary>
    public bool isQD;
    /// <summary>The picture the reward's icons fly as.</summary>
    public string flySP = "";
    public QDCfg? cfg;

    protected override void Awake() => btn?.OnClick.AddListener(Click);

    /// <summary>Shows day <paramref name="day"/> with <paramref name="signed"/> days signed so far.</summary>
    public void Init(int signed, QDCfg day)
    {
        cfg = day;
        if (title != null) title.text = day.title;
        isQD = false;
        var done = day.id <= signed;
        var today = !done && day.id == signed + 1 && QDDay.IsNewDay;
        qd?.SetActive(done);
        Kuang?.SetActive(today);
        isQD = today;
        flySP = RewardFlight.Sprite(day.itemid) ?? "";
        if (ImgSP != null && flySP.Length > 0) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(ImgSP, LumoDefine.djui, flySP));
        if (itemnum != null) itemnum.text = "X" + day.itemnum;
    }

    /// <summary>A tap: today's reward is collected; any other day does nothing.</summary>
    public void Click()
    {
        if (!isQD || cfg is not { } day || !QDDay.CanSign) return;
        isQD = false;
        Kuang?.SetActive(false);
        qd?.SetActive(true);
        var icons = day.itemid == RewardFlight.FishID ? ShopFloor.FlyNum.GetFlyNum(day.itemnum) : day.itemnum;
        if (!RewardFlight.Pay(day.itemid, day.itemnum, icons, ImgSP?.Transform ?? Transform, shitAtOnce: true))
            EngineLog.Error($"[ERROR] 签到第{day.id}天的奖励{day.itemid}不在道具表里");
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        TaskDataMrg.SP.QDCG();
    }
}
