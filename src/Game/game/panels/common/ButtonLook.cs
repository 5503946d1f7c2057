using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Common;

/// <summary>A button that can be used is white; one that cannot is disabled and drawn grey.</summary>
public static class ButtonLook
{
    public static void SetUsable(Selectable? button, bool usable)
    {
        if (button == null) return;
        button.Interactable = usable;
        if (button.TargetGraphic is { } graphic) graphic.Grey = !usable;
    }

    public static void SetUsable(Graphic? picture, bool usable)
    {
        if (picture != null) picture.Grey = !usable;
    }
}
