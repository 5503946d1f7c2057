using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// A button that cannot be used is disabled and drawn in greys, a usable one takes taps in its own colours. The
/// greys come from the button's <c>GreyWhenDisabled</c>, which this turns on.
/// </summary>
public static class UsableButton
{
    public static void Set(Button? button, bool usable)
    {
        if (button is null) return;
        button.GreyWhenDisabled = true;
        button.Interactable = usable;
    }
}
