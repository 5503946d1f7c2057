using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Platform.RealName;

/// <summary>
/// The real-name form of the title screen: a legal name and a resident identity number, checked here on the
/// device. Shown until it has once been completed ("B_RealName" holds a random id then). What the player typed is
/// never stored, logged or sent: the fields are emptied as soon as the form is done with them.
/// </summary>
public sealed class ByteDanceUser : Behaviour
{
    public const string RealNameKey = "B_RealName";

    public const string UntickedText = "请先勾选同意用户隐私协议";
    public const string NoNameText = "请填写姓名";
    public const string BadNameText = "请填写正确的姓名";
    public const string BadNumberText = "请填写正确的身份证号码";
    public const string DoneText = "实名认证成功";

    public SceneObject? Panel;
    public InputField? UserNameEditBox;
    public InputField? UserIDEditBox;
    public Toggle? btnToggle;
    public Button? commitBtn;
    public Button? privacyBtn;

    /// <summary>Where the privacy policy is shown when no web page is set for it.</summary>
    public SceneObject? PrivacyView;

    protected override void Awake()
    {
        commitBtn?.OnClick.AddListener(OnCommit);
        privacyBtn?.OnClick.AddListener(ClickYSXY);
    }

    protected override void Start()
    {
        btnToggle?.SetIsOnWithoutNotify(false);
        Panel?.SetActive(PlayerPrefs.GetString(RealNameKey).Length == 0);
    }

    /// <summary>The form's submit button: the first failing check says what is wrong and the form stays.</summary>
    public void OnCommit()
    {
        var problem = Check(btnToggle?.IsOn == true, UserNameEditBox?.text ?? "", UserIDEditBox?.text ?? "");
        if (problem is not null)
        {
            Toast(problem);
            return;
        }
        PlayerPrefs.SetString(RealNameKey, Guid.NewGuid().ToString());
        if (UserNameEditBox is not null) UserNameEditBox.text = "";
        if (UserIDEditBox is not null) UserIDEditBox.text = "";
        Toast(DoneText);
        Panel?.SetActive(false);
    }

    /// <summary>The privacy link: the policy's web page when one is set, else the policy shown in the game.</summary>
    public void ClickYSXY()
    {
        var address = GameSettings.Current.PrivacyUrl;
        if (address.Length > 0 && Application.OpenURL(address)) return;
        PrivacyView?.SetActive(true);
    }

    /// <summary>The message of the first check that fails, in the order the form checks; null when all pass.</summary>
    public static string? Check(bool agreed, string name, string idNumber)
    {
        if (!agreed) return UntickedText;
        if (name.Length == 0) return NoNameText;
        if (!isChineseName(name)) return BadNameText;
        if (!isIDNumber(idNumber)) return BadNumberText;
        return null;
    }

    /// <summary>Two or more CJK unified ideographs (U+4E00 to U+9FA5), nothing else.</summary>
    public static bool isChineseName(string name) => name.Length >= 2 && name.All(c => c is >= '\u4E00' and <= '\u9FA5');

    public static bool isIDNumber(string text) => IDcards.IDcards_isright(text);

    private static void Toast(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
}
