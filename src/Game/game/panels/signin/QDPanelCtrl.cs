using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Signin;

/// <summary>
/// The sign-in panel (8023): seven days in a row, one collected per calendar day of the game clock; after the
/// seventh the row starts again on the first new day.
/// </summary>
public sealed class QDPanelCtrl(UIVo vo) : UICtrlTemplate<QDPanel>(vo)
{
    public const string EntryName = "qditem";

    private List<QDCfg>? m_days;

    protected override void created()
    {
        m_view!.qditem?.SetActive(false);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshQD, (_, _) => refreshQD(), this);
    }

    protected override void showed()
    {
        // A finished row restarts here (which refreshes the list); otherwise the list shows as it is.
        var before = TaskDataMrg.SP.m_data.QD;
        QDDay.RestartWhenDone();
        if (TaskDataMrg.SP.m_data.QD == before) refreshQD();
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Fills the row: the days by number, each with the days signed so far.</summary>
    public void refreshQD()
    {
        if (m_view is not { rect: { } rect, qditem: { } template }) return;
        m_days ??= QDCfgMgr.SP.ItemTable.Values.OrderBy(d => d.id).ToList();
        var signed = TaskDataMrg.SP.m_data.QD;
        PanelList.Fill<QDItem, QDCfg>(rect, template, m_days, (entry, day) =>
        {
            // Named by day ("qditem3"), so a script can tap a day by path.
            entry.SceneObject.Name = EntryName + day.id;
            entry.Init(signed, day);
        });
    }
}
