using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// One achievement chain in the task panel: the chain's current achievement with its progress. Reaching the target
/// lifts the entry to the top with "领取"; collecting pays its cat poop, which flies to the counter, and the same
/// entry moves on to the next achievement of the chain, or reads "已完成" at the end of it.
/// </summary>
public sealed class TaskItem : TaskEntry
{
    public Taskcfg? m_cfg;
    public TaskProgress state;

    /// <summary>Shows an achievement and follows its progress.</summary>
    public void Init(Taskcfg cfg)
    {
        StopFollowing();
        m_cfg = cfg;
        // Named by what it shows, so scripted play can reach one entry: taskItem_t0101 …
        SceneObject.Name = "taskItem_" + cfg.ID;
        Refresh();
        if (state != TaskProgress.completed) Follow();
    }

    public override void Refresh()
    {
        if (m_cfg is not { } cfg) return;
        if (!TaskDataMrg.SP.m_data.cjTasks.GetState(cfg.ID, out state))
        {
            // The chain moved on without this entry (another save was loaded): the list rebuilds it.
            SceneObject.SetActive(false);
            return;
        }
        var progress = TaskDataMrg.SP.GetJindu(cfg.focuseID);
        ShowProgress(progress, cfg.jindu);
        ShowReward(LumoDefine.A_ShitSP, cfg.catShitNum);
        if (titleTxt != null) titleTxt.text = cfg.title;
        var before = ButtonState;
        if (state == TaskProgress.completed)
        {
            ShowButton(TaskButtonState.Done);
            Transform.SetAsLastSibling();
            StopFollowing();
        }
        else if (progress < cfg.jindu)
        {
            ShowButton(TaskButtonState.Unfinished);
        }
        else
        {
            ShowButton(TaskButtonState.Claim);
            // Lifted once when it becomes claimable, so later sales do not reshuffle the claimable ones.
            if (before != TaskButtonState.Claim) Transform.SetAsFirstSibling();
        }
    }

    /// <summary>
    /// Collects the reward. The record is asked again, not the label: a second tap (or one during the flight)
    /// finds the achievement claimed, or the next of the chain, and pays that only when it too is reached.
    /// </summary>
    public override void Click()
    {
        if (m_cfg is not { } cfg) return;
        var tasks = TaskDataMrg.SP;
        if (!tasks.m_data.cjTasks.GetState(cfg.ID, out var now) || now == TaskProgress.completed) return;
        if (tasks.GetJindu(cfg.focuseID) < cfg.jindu) return;

        var chainEnds = tasks.SetCJDataComplete(cfg.ID, out var next) || next is null;
        ClaimFirst.Save();
        var numbers = GameNumericalDataMgr.SP;
        numbers.ChangeCatShit(cfg.catShitNum, false);
        var landed = new FlyAC(null, null,
            () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShit, numbers.m_data.CatShit));
        UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, LumoDefine.A_ShitSP),
            FlyNum.GetFlyNum(cfg.catShitNum), jianliImg?.Transform ?? Transform, LumoDefine.A_ShitPoint, landed,
            "the cat-poop counter is not on screen; the achievement's reward arrives without its flight");
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);

        Init(chainEnds ? cfg : next!);
    }
}
