/*
 * Numbers each dialog request and keeps its card under that id for a later dismissal; the player's
 * answer does not pass through here, as the card sends it itself.
 */
using CatBoutique.Game.Platform.Dialog;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>The platform's dialogs on the desktop: modal cards drawn by the game (<see cref="DesktopDialogView"/>).</summary>
internal sealed class DesktopDialogPlugin(Action<string> record) : RzDialogPlugin
{
    private readonly Dictionary<int, DesktopDialogView> m_shown = new();
    private int m_lastId;

    /// <summary>The label of the single button of a dialog shown without labels.</summary>
    public static string DefaultOK => EXHelpUtils.SystemLanguage == "zh-cn" ? "确定" : "OK";

    public override int RzShowDialog(string title, string msg) => Show(title, msg, DefaultOK, null);

    public override int RzShowDialogClose(string title, string msg, string closeLabel) => Show(title, msg, null, closeLabel);

    public override int RzShowDialogOK(string title, string msg, string okLabel, string closeLabel) => Show(title, msg, okLabel, closeLabel);

    public override void RzDissmissDialog(int id)
    {
        if (m_shown.Remove(id, out var view) && !view.IsDestroyed) view.Dismiss();
    }

    private int Show(string title, string msg, string? ok, string? close)
    {
        var id = ++m_lastId;
        record($"Dialog.Show {id} {msg}");
        // An answered card closes itself without telling this class, so entries of destroyed cards
        // are swept out on the next show.
        foreach (var gone in m_shown.Where(p => p.Value.IsDestroyed).Select(p => p.Key).ToList()) m_shown.Remove(gone);
        // When the card cannot be made nothing is stored, yet the caller still gets an id, and
        // dismissing that id does nothing.
        if (DesktopDialogView.Open(id, title, msg, ok, close) is { } view) m_shown[id] = view;
        return id;
    }
}
