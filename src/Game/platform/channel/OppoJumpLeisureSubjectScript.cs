using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>The OPPO game-centre button: a tap asks the game centre to show its leisure page.</summary>
public sealed class OppoJumpLeisureSubjectScript : Behaviour
{
    public Button? m_Btn;

    protected override void Start() => (m_Btn ?? GetComponent<Button>())?.OnClick.AddListener(Jump);

    private static void Jump() => RzPluginSDKMgr.RzOtherSDKPlugin?.CustomMethod(Oppo.GameCenterSDK, "JumpLeisureSubject", null);
}
