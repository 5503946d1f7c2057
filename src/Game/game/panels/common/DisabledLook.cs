using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// The grey look of a button whose action cannot be taken now, for buttons that still answer a tap with the reason
/// (a draw without tickets says "冷却中"): the button's picture and its words turn grey; usable ones are white.
/// </summary>
public static class DisabledLook
{
    /// <summary>Greys <paramref name="button"/> (its picture and labels) unless <paramref name="usable"/>.</summary>
    public static void Show(Button? button, bool usable)
    {
        if (button?.TargetGraphic is not { } picture) return;
        picture.Grey = !usable;
        foreach (var label in button.SceneObject.GetComponentsInChildren<Text>()) label.Grey = !usable;
    }
}
