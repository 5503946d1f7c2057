using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Notice;

/// <summary>A help notice: one text of the notice table, with a close button.</summary>
public sealed class SignPanel : UIBaseView
{
    public Text? des;
    public Button? closeBtn;
    /// <summary>"知道了": closes the notice too.</summary>
    public Button? okBtn;

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(CloseView);
        okBtn?.OnClick.AddListener(CloseView);
    }
}
