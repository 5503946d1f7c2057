using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Agreement;

/// <summary>
/// The user agreement of the title screen: on a first start the player accepts the user agreement and the privacy
/// policy or leaves the game. Acceptance is remembered on the device ("AcceptUserAgreement") and told to the
/// platform once per process, which may only then start its services.
/// </summary>
public sealed class UserXY : Behaviour
{
    public const string AcceptKey = "AcceptUserAgreement";
    public const int AgreementText = 1, PrivacyText = 2;

    /// <summary>The platform was told in this run of the game.</summary>
    public static bool init_RzPluginSDK
    {
        get => Told.SP.Value;
        set => Told.SP.Value = value;
    }

    public SceneObject? yhxy;
    public SceneObject? ysqx;
    public SceneObject? xieyiPanel;
    public SceneObject? ShowOnLaunch;
    public Button? yhxyBtn;
    public Button? ysqxBtn;
    public Button? yhxyCloseBtn;
    public Button? ysqxCloseBtn;
    public Button? acceptBtn;
    public Button? refuseBtn;

    protected override void Awake()
    {
        yhxyBtn?.OnClick.AddListener(() => Click(AgreementText));
        ysqxBtn?.OnClick.AddListener(() => Click(PrivacyText));
        yhxyCloseBtn?.OnClick.AddListener(() => Close(AgreementText));
        ysqxCloseBtn?.OnClick.AddListener(() => Close(PrivacyText));
        acceptBtn?.OnClick.AddListener(onAccept);
        refuseBtn?.OnClick.AddListener(onRefuse);
    }

    protected override void Start()
    {
        yhxy?.SetActive(false);
        ysqx?.SetActive(false);
        xieyiPanel?.SetActive(false);
        Invoke(nameof(delayStart), 0.1f);
    }

    /// <summary>Asks on a first start; later starts only tell the platform, once per process.</summary>
    public void delayStart()
    {
        if (ShowOnLaunch is not { ActiveInHierarchy: true }) return;
        if (!PlayerPrefs.HasKey(AcceptKey))
        {
            xieyiPanel?.SetActive(true);
            return;
        }
        TellPlatformOnce();
    }

    /// <summary>Shows the agreement (1) or the privacy policy (2).</summary>
    public void Click(int id) => TextView(id)?.SetActive(true);

    public void Close(int id) => TextView(id)?.SetActive(false);

    public void onAccept()
    {
        PlayerPrefs.SetInt(AcceptKey, 1);
        xieyiPanel?.SetActive(false);
        TellPlatformOnce();
    }

    /// <summary>Without the player's agreement the game does not go on; the next start asks again.</summary>
    public void onRefuse() => Application.Quit();

    private SceneObject? TextView(int id) => id switch
    {
        AgreementText => yhxy,
        PrivacyText => ysqx,
        _ => null,
    };

    private static void TellPlatformOnce()
    {
        if (init_RzPluginSDK) return;
        init_RzPluginSDK = true;
        RzPluginSDKMgr.AgreeUserAgreement();
    }

    // One game's flag: engines side by side in one process (the tests) each tell their own platform.
    private sealed class Told : Singleton<Told>
    {
        public bool Value;
    }
}
