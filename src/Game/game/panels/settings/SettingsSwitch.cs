namespace CatBoutique.Game.Panels.Settings;

/// <summary>A settings row with a switch: it shows <c>get</c> when the panel opens and calls <c>set</c> on a tap.</summary>
public sealed class SettingsSwitch(string name, string label, Func<bool> get, Action<bool> set, Func<bool>? visible = null)
    : SettingsRow(name, label, visible)
{
    public bool Get() => get();
    public void Set(bool on) => set(on);
}
