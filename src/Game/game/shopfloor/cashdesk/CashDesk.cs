using CatBoutique.Engine;
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor.Cashdesk;

/// <summary>
/// The cash desk of the shop: the fish of every sale pile up on it (a bubble shows the pile), and a tap flies fish
/// icons to the fish counter and moves the pile into the purse. Sales during the flight land in the pile and are
/// moved too, since the pile is moved only when the icons arrive.
/// </summary>
public sealed class CashDesk : Behaviour
{
    /// <summary>Animator states of the desk's drawer.</summary>
    public const string OpenState = "ct";
    public const string CloseState = "ctback";

    public Animator? anim;

    /// <summary>The icon the flying fish show.</summary>
    public Sprite? fish;

    /// <summary>Where the fish start from.</summary>
    public Transform? TF;

    /// <summary>The bubble showing the pile.</summary>
    public SceneObject? UI;

    /// <summary>The pile's number.</summary>
    public Text? text;

    /// <summary>A collection flight runs.</summary>
    public bool IsFly;

    protected override void Awake()
    {
        RzEventTriggerListener.Get(SceneObject).OnClick += (_, _) => ClickSouyin();
        if (UI?.GetComponent<Button>() is { } button) button.OnClick.AddListener(ClickSouyin);
        refreshDesk();
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshOffsetDesk, (_, _) => refreshDesk(), this);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Shows the pile waiting on the desk, or hides the bubble when there is none.</summary>
    public void refreshDesk()
    {
        EngineLog.Debug("刷新收银台");
        var pile = GameNumericalDataMgr.SP.m_data.DeskFish;
        if (pile <= 0)
        {
            UI?.SetActive(false);
            return;
        }
        UI?.SetActive(true);
        text?.SetNumber(pile);
    }

    /// <summary>The tap on the desk: collects the pile, unless there is none or a flight runs.</summary>
    public void ClickSouyin()
    {
        var pile = GameNumericalDataMgr.SP.m_data.DeskFish;
        if (pile <= 0 || IsFly) return;
        EngineLog.Debug("收银");
        UI?.SetActive(false);
        anim?.Play(OpenState);
        IsFly = true;
        var done = new FlyAC(SceneObject, Closed, GameNumericalDataMgr.SP.SwitchFish);
        UICurrencyCollect.FlyToCounter(fish, FlyNum.GetFlyNum(pile), TF ?? Transform, LumoDefine.A_FishPoint, done,
            $"{LumoDefine.A_FishPoint} is not in the scene; the fish are collected without the flight");
        RzAudioManager.SP.PlaySound(XAudioEnum.jiezhang, RzAudioPlayMode.Onec);
    }

    private void Closed()
    {
        anim?.Play(CloseState);
        IsFly = false;
    }
}
