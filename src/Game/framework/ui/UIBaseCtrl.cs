using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// A panel's logic, registered by panel id with <see cref="UIManager"/> once at start-up and alive for the whole
/// run. The base versions of the operations do nothing; <see cref="UICtrlTemplate{TUIView}"/> gives them meaning.
/// </summary>
public abstract class UIBaseCtrl
{
    protected bool m_isShow;
    protected bool m_isLogicShow;
    protected bool m_isUIRelationShip;
    protected object[]? m_userData;

    /// <summary>The view is loaded and showing.</summary>
    public bool IsShow => m_isShow;

    /// <summary>The panel was asked to show, even while its view is not loaded yet.</summary>
    public bool IsLogicShow => m_isLogicShow;

    public bool IsUIRelationShip => m_isUIRelationShip;

    /// <summary>The arguments after the panel id of the last UI event for this panel; null when there were none.</summary>
    public object[]? UserData
    {
        get => m_userData;
        set => m_userData = value;
    }

    public virtual void CreateUI() { }

    public virtual void DestoryUI() { }

    /// <summary>Shows the loaded view; false when there is no view to show.</summary>
    public virtual bool Show() => false;

    public virtual void Hide() { }

    /// <summary>Adopts a view that already exists in a scene.</summary>
    public virtual void Link(SceneObject obj) { }

    /// <summary>Whether <paramref name="view"/> is this controller's current view.</summary>
    public virtual bool CompareView(UIBaseView view) => false;

    public virtual UIBaseView? View => null;
}
