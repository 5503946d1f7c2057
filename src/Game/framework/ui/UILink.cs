using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// Put on a panel that already exists in a scene: when the object is made it hands itself to the controller of
/// <see cref="m_UIID"/>, which adopts it as its view.
/// </summary>
public sealed class UILink : Behaviour
{
    /// <summary>The panel id; set in the scene.</summary>
    public int m_UIID;

    protected override void Awake() => UIManager.SP.GetUICtrl(m_UIID)?.Link(SceneObject);
}
