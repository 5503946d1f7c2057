namespace CatBoutique.Game.Platform.Dialog;

/// <summary>One dialog of the platform: its id once shown (-1 before), its texts, and the answer's handler.</summary>
public sealed class RzNativeDialog
{
    public int ID = -1;
    public string Title = "";
    public string Msg = "";
    /// <summary>The close button's label.</summary>
    public string Close = "";
    /// <summary>Hears true when confirmed, false when closed; called at most once.</summary>
    public Action<bool>? Handle;

    /// <summary>Passes the answer to the handler, once.</summary>
    public void Answer(bool confirmed)
    {
        var handle = Handle;
        Handle = null;
        handle?.Invoke(confirmed);
    }

    /// <summary>Takes the dialog off the screen when it is showing.</summary>
    public void Destroy()
    {
        if (ID != -1) RzDialogManager.SP?.DissmissDialog(ID);
    }
}
