using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Loading;

/// <summary>The loading curtain's controller; the curtain has no logic beyond its view.</summary>
public sealed class LoadingPanelCtrl(UIVo vo) : UICtrlTemplate<LoadingPanel>(vo);
