namespace CatBoutique.Game.Panels.Settings;

/// <summary>A settings row with a line of text beside its label, read when the panel opens.</summary>
public sealed class SettingsInfo(string name, string label, Func<string> value, Func<bool>? visible = null)
    : SettingsRow(name, label, visible)
{
    public string Value() => value();
}
