namespace CatBoutique.Game.Panels.Settings;

/// <summary>
/// One row of the settings panel below its three fixed switches: its object's name (the path scripted play taps),
/// its label, and whether it shows (read each time the panel opens; null: always).
/// </summary>
public abstract class SettingsRow(string name, string label, Func<bool>? visible)
{
    public string Name { get; } = name;
    public string Label { get; } = label;
    public bool IsVisible => visible?.Invoke() ?? true;
}
