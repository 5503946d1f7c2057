using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Reline;

/// <summary>
/// The reconnect prompt, shown when the time service could not be reached: its button asks the time again and
/// closes the prompt (a new failure shows it again).
/// </summary>
public sealed class ReLinePanel : UIBaseView
{
    /// <summary>The retry button; set in the template.</summary>
    public Button? btn;

    protected override void Awake() => btn?.OnClick.AddListener(Click);

    public void Click()
    {
        LaunchBehaviour.RetryTimeCheck();
        CloseView();
    }
}
