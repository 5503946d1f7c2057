using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Reline;

/// <summary>The reconnect prompt's controller; the prompt has no logic beyond its view.</summary>
public sealed class ReLinePanelCtrl(UIVo vo) : UICtrlTemplate<ReLinePanel>(vo);
