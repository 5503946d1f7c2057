using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Store;

/// <summary>The store's buttons are either enabled and white, or disabled and grey.</summary>
internal static class UsableButton
{
    public static void Set(Button? button, bool usable)
    {
        if (button is null) return;
        button.GreyWhenDisabled = true;
        button.Interactable = usable;
    }
}
