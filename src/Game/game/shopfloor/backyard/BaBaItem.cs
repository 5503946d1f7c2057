using CatBoutique.Engine;
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// One of the two cat-poop piles of the backyard. A tap on a present pile shovels it: the shovel plays, the pile
/// goes, and the cat poop flies to the counter, credited when it arrives. The spot stays tappable while empty, to
/// tell the player the pile comes back tomorrow.
/// </summary>
public sealed class BaBaItem : Behaviour
{
    /// <summary>Cat poop a shovelled pile pays.</summary>
    public const int ShovelReward = 30;

    /// <summary>Icons the collect effect flies for one pile.</summary>
    public const int FlyIcons = 5;

    public const string ComeBackTomorrow = "今天收过了，明天再来吧~";

    private const string ShovelState = "shovel";

    /// <summary>The shovelling animation, shown while it plays.</summary>
    public SceneObject? ChanBABAanim;

    /// <summary>The pile itself.</summary>
    public SceneObject? BABAanim;

    /// <summary>A pile is there to shovel.</summary>
    public bool canClick;

    /// <summary>The poop icon the collect effect flies.</summary>
    public Sprite? sp;

    /// <summary>Which pile: 0 the morning pile, 1 the afternoon pile.</summary>
    public int m_index;

    protected override void Awake() => RzEventTriggerListener.Get(SceneObject).OnClick += (_, _) => Click();

    /// <summary>
    /// Takes the saved state of the pile. A present pile is shown; an absent one is left as it is, because the
    /// pile is hidden when it is shovelled and a fresh scene starts with it hidden.
    /// </summary>
    public void RefreshBABA(bool haveBaba, int index)
    {
        m_index = index;
        canClick = haveBaba;
        EngineLog.Debug(index + "--------" + haveBaba);
        if (haveBaba) BABAanim?.SetActive(true);
    }

    /// <summary>The tap on the pile's spot.</summary>
    public void Click()
    {
        if (!canClick)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, ComeBackTomorrow);
            return;
        }
        GameNumericalDataMgr.SP.RefreBABA(m_index, false);
        if (ChanBABAanim != null)
        {
            ChanBABAanim.SetActive(true);
            ChanBABAanim.GetComponent<Animator>()?.Play(ShovelState, 0, 0f);
        }
        BABAanim?.SetActive(false);
        canClick = false;
        TaskDataMrg.SP.CS(1);
        RzAudioManager.SP.PlaySound(XAudioEnum.chanshi, RzAudioPlayMode.Onec);
        // The poop is credited when it lands, even if the player has left the backyard by then.
        var landed = new FlyAC(SceneObject, null, () => GameNumericalDataMgr.SP.ChangeCatShit(ShovelReward, true));
        UICurrencyCollect.FlyToCounter(sp, FlyIcons, Transform, LumoDefine.A_ShitPoint, landed,
            $"{LumoDefine.A_ShitPoint} is not in the scene; the cat poop is credited without the flight");
    }

    /// <summary>The end of the shovelling animation; the pile is already gone by then.</summary>
    public void PlayOver()
    {
    }
}
