using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Platform.Dialog;

/// <summary>
/// Shows the platform's dialogs and hands their answers on. The platform answers with the messages "OnSubmit" or
/// "OnCancel" and the dialog's id to the scene object "RzDialogManager", which this component lives on; the
/// object is made on first use and kept across scenes.
/// </summary>
public sealed class RzDialogManager : Behaviour
{
    public const string ObjectName = "RzDialogManager";
    public const string UndefinedId = "undefined id:";

    /// <summary>Default texts in the system language: the message, the OK label, the cancel label.</summary>
    public string DisLable = "";
    public string OKLable = "";
    public string CancelLable = "";

    private readonly Dictionary<int, RzNativeDialog> _delegates = new();

    /// <summary>The manager of the running game, made when there is none yet.</summary>
    public static RzDialogManager? SP
    {
        get
        {
            if (SceneObject.Find(ObjectName)?.GetComponent<RzDialogManager>() is { IsDestroyed: false } live) return live;
            var obj = new SceneObject(ObjectName);
            SceneObject.DontDestroyOnLoad(obj);
            return obj.AddComponent<RzDialogManager>();
        }
    }

    /// <summary>Dialogs shown and not answered yet.</summary>
    public int Open => _delegates.Count;

    protected override void Awake()
    {
        var chinese = EXHelpUtils.SystemLanguage == "zh-cn";
        DisLable = chinese ? "您喜欢这个游戏吗？请给这款游戏评分吧！" : "Do you like this game？Please rate this game！";
        OKLable = chinese ? "立刻评价" : "OK";
        CancelLable = chinese ? "残忍拒绝" : "Cancel";
    }

    public RzNativeDialog ShowDialog(string title, string msg, Action<bool>? handle) =>
        Register(new RzNativeDialog { Title = title, Msg = msg, Handle = handle },
            plugin => plugin.RzShowDialog(title, msg));

    public RzNativeDialog ShowDialogClose(string title, string msg, string close, Action<bool>? handle) =>
        Register(new RzNativeDialog { Title = title, Msg = msg, Close = close, Handle = handle },
            plugin => plugin.RzShowDialogClose(title, msg, close));

    public RzNativeDialog ShowDialogOK(string title, string msg, string ok, string close, Action<bool>? handle) =>
        Register(new RzNativeDialog { Title = title, Msg = msg, Close = close, Handle = handle },
            plugin => plugin.RzShowDialogOK(title, msg, ok, close));

    /// <summary>Takes a dialog off the screen; its handler hears false.</summary>
    public void DissmissDialog(int id)
    {
        RzPluginSDKMgr.RzDialogPlugin?.RzDissmissDialog(id);
        Answer(id.ToString(CultureInfo.InvariantCulture), false);
    }

    /// <summary>The platform's message: the dialog was confirmed.</summary>
    public void OnSubmit(string idStr) => Answer(idStr, true);

    /// <summary>The platform's message: the dialog was closed.</summary>
    public void OnCancel(string idStr) => Answer(idStr, false);

    private RzNativeDialog Register(RzNativeDialog dialog, Func<RzDialogPlugin, int> show)
    {
        if (RzPluginSDKMgr.RzDialogPlugin is not { } plugin) return dialog;
        dialog.ID = show(plugin);
        if (dialog.ID != -1) _delegates[dialog.ID] = dialog;
        return dialog;
    }

    private void Answer(string idStr, bool confirmed)
    {
        if (!int.TryParse(idStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || !_delegates.Remove(id, out var dialog))
        {
            EngineLog.Error(UndefinedId + idStr);
            return;
        }
        dialog.Answer(confirmed);
    }
}
