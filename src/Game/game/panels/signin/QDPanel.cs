using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Signin;

/// <summary>The seven-day sign-in: a row of days, today's framed and collectable.</summary>
public sealed class QDPanel : UIBaseView
{
    /// <summary>The list of days.</summary>
    public Transform? rect;

    /// <summary>The day entry every day is cloned from; hidden.</summary>
    public SceneObject? qditem;

    public Button? closeBtn;

    protected override void Awake() => closeBtn?.OnClick.AddListener(CloseView);
}
