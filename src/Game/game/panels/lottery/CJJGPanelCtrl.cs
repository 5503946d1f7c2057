using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// Shows what a draw of several items gave (the store's poop draw among others). Shown with a map item id → count,
/// it lists the items won in id order and skips those won 0 times; shown without one it only shows.
/// </summary>
public sealed class CJJGPanelCtrl(UIVo vo) : UICtrlTemplate<CJJGPanel>(vo)
{
    protected override void showed()
    {
        if (UserData is not [IEnumerable<KeyValuePair<string, int>> won, ..]) return;
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (m_view is not { content: { } content, pfb: { } template }) return;
        var entries = won.Where(e => e.Value != 0).OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        PanelList.Fill<CJItem, KeyValuePair<string, int>>(content, template, entries, (item, e) => item.Init(e.Key, e.Value));
    }
}
