using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Platform.Dialog;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// A platform dialog on the desktop: a modal card over the game with a title, a message and one or two buttons.
/// The answer goes the way a phone's dialog answers: the message "OnSubmit" or "OnCancel" with the dialog's id to
/// the scene object "RzDialogManager".
/// </summary>
public sealed class DesktopDialogView : DesktopOverlay
{
    public const string TemplateName = "RzNativeDialogView";
    public const string SubmitMessage = nameof(RzDialogManager.OnSubmit);
    public const string CancelMessage = nameof(RzDialogManager.OnCancel);

    private const float ButtonSpread = 130f;

    public Text? title;
    public Text? msg;
    public Button? okBtn;
    public Text? okTxt;
    public Button? closeBtn;
    public Text? closeTxt;

    /// <summary>The dialog's id, as the show answered it.</summary>
    public int ID { get; private set; } = -1;

    /// <summary>
    /// Shows a dialog. A null <paramref name="ok"/> or <paramref name="close"/> leaves that button out; the one
    /// left stands in the middle.
    /// </summary>
    public static DesktopDialogView? Open(int id, string titleText, string message, string? ok, string? close)
    {
        var view = Make<DesktopDialogView>(TemplateName);
        if (view is null) return null;
        view.ID = id;
        if (view.title != null)
        {
            view.title.text = titleText;
            view.title.SceneObject.SetActive(titleText.Length > 0);
        }
        if (view.msg != null) view.msg.text = message;
        Place(view.okBtn, view.okTxt, ok, close is null ? 0 : ButtonSpread);
        Place(view.closeBtn, view.closeTxt, close, ok is null ? 0 : -ButtonSpread);
        return view;
    }

    public void ClickOK() => Answer(SubmitMessage);

    public void ClickClose() => Answer(CancelMessage);

    /// <summary>The back key closes the dialog.</summary>
    public override void OnBack() => ClickClose();

    /// <summary>Taken off the screen by the game: no answer is sent.</summary>
    public void Dismiss() => Close();

    protected override void Awake()
    {
        okBtn?.OnClick.AddListener(ClickOK);
        closeBtn?.OnClick.AddListener(ClickClose);
    }

    private void Answer(string message)
    {
        Close();
        SceneObject.Find(RzDialogManager.ObjectName)?.SendMessage(message, ID.ToString(CultureInfo.InvariantCulture));
    }

    private static void Place(Button? button, Text? label, string? text, float x)
    {
        if (button is null) return;
        button.SceneObject.SetActive(text is not null);
        if (text is null) return;
        if (label != null) label.text = text;
        if (button.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
