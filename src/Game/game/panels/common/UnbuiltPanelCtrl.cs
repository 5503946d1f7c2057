using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// Stands registered for a panel whose feature is not in the game yet: opening it finds no template, so the
/// player is told "敬请期待" and nothing else changes.
/// </summary>
public sealed class UnbuiltPanelCtrl(UIVo vo) : UICtrlTemplate<UIBaseView>(vo);
