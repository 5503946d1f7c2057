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

    // Closed before asking: a check that fails at once (no time service could start) shows the prompt again
    // within the call, and closing afterwards would take away the only way to try once more.
    public void Click()
    {
        CloseView();
        LaunchBehaviour.RetryTimeCheck();
    }
}
