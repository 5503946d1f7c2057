using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Settings;

/// <summary>The component of a settings row template: its label, and its switch or its text.</summary>
public sealed class SettingsRowView : Behaviour
{
    public Text? label;
    public Toggle? toggle;
    public Text? value;
}
