using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Notice;

/// <summary>The notice panel (8025): shows the help text of the notice id it is opened with; without one it closes.</summary>
public sealed class SignPanelCtrl(UIVo vo) : UICtrlTemplate<SignPanel>(vo)
{
    /// <summary>The notice shown; 0 when none.</summary>
    public int id;

    protected override void showed()
    {
        if (m_userData is not [int notice, ..] || SignCfgMgr.SP.GetConfig(notice) is not { } row)
        {
            id = 0;
            clickCloseUI();
            return;
        }
        id = notice;
        if (m_view?.des is { } text) text.text = row.des;
    }
}
