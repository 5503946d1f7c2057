namespace CatBoutique.Game.Platform;

/// <summary>
/// The platform's own dialogs. Each show answers the dialog's id; the platform reports the player's answer by the
/// messages "OnSubmit" or "OnCancel" (with the id as text) to the scene object "RzDialogManager". The base shows
/// nothing and answers -1.
/// </summary>
public class RzDialogPlugin
{
    public virtual int RzShowDialog(string title, string msg) => -1;

    public virtual int RzShowDialogClose(string title, string msg, string closeLabel) => -1;

    public virtual int RzShowDialogOK(string title, string msg, string okLabel, string closeLabel) => -1;

    public virtual void RzDissmissDialog(int id) { }
}
