using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// The base of every game panel controller. The view (<typeparamref name="TUIView"/>, the component on the root of
/// the panel's template, whose asset id is the panel id) is made on first show, hidden and shown afterwards, and
/// destroyed on request. Controllers override the hooks <see cref="created"/>, <see cref="showed"/>,
/// <see cref="hided"/> and <see cref="destoryed"/>.
/// </summary>
public abstract class UICtrlTemplate<TUIView> : UIBaseCtrl where TUIView : UIBaseView
{
    /// <summary>Shown to the player when a panel has no template yet.</summary>
    public const string ComingSoonText = "敬请期待";

    protected readonly UIVo m_uivo;
    protected TUIView? m_view;

    protected UICtrlTemplate(UIVo vo)
    {
        m_uivo = vo;
        m_isUIRelationShip = true;
    }

    public int UIID => m_uivo.UIID;

    public UIVo Vo => m_uivo;

    /// <summary>The view, or null while it is not loaded.</summary>
    public override TUIView? View => m_view;

    public bool IsUILoaded => m_view is not null;

    public override bool Show()
    {
        m_isLogicShow = true;
        if (m_view is null) return false;
        m_isShow = true;
        m_view.Show();
        showed();
        return true;
    }

    public override void CreateUI()
    {
        if (m_view is null) loadUI();
    }

    public override void Hide()
    {
        m_isShow = false;
        m_isLogicShow = false;
        hided();
        m_view?.Hide();
    }

    public override void DestoryUI()
    {
        var view = m_view;
        if (view is null) return;
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIRemoveCanvas, view);
        view.CtrlDestroy();
        destoryed();
        m_view = null;
        m_isShow = false;
        m_isLogicShow = false;
        m_userData = null;
        SceneObject.Destroy(view.SceneObject);
    }

    public override void Link(SceneObject obj)
    {
        var view = obj.GetComponent<TUIView>();
        if (view is null)
        {
            EngineLog.Error($"[ERROR] Panel {UIID}: the linked object \"{obj.Name}\" has no {typeof(TUIView).Name}.");
            return;
        }
        if (m_view is not null && !ReferenceEquals(m_view, view)) DestoryUI();
        m_isShow = true;
        m_isLogicShow = true;
        m_view = view;
        view.Init(this, m_uivo);
        created();
    }

    public override bool CompareView(UIBaseView view) => ReferenceEquals(m_view, view);

    /// <summary>What close buttons call: asks for this panel to be hidden.</summary>
    public virtual void clickCloseUI() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIID);

    /// <summary>The view was just made: bind widgets, subscribe events.</summary>
    protected virtual void created() { }

    /// <summary>The view is about to be destroyed: unsubscribe.</summary>
    protected virtual void destoryed() { }

    /// <summary>The panel was shown (each time); read <see cref="UIBaseCtrl.UserData"/> here.</summary>
    protected virtual void showed() { }

    protected virtual void hided() { }

    /// <summary>
    /// Makes the view from the panel's template. A panel whose template is missing (not built yet) shows the
    /// player a "coming soon" toast and stays unloaded, so a tap on an unfinished feature never breaks the game.
    /// </summary>
    protected virtual void loadUI()
    {
        var template = LoadTemplate();
        if (template is null)
        {
            m_isLogicShow = false;
            EngineLog.Warning($"Panel {UIID} has no template yet; the player sees \"{ComingSoonText}\".");
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, ComingSoonText);
            return;
        }
        var obj = SceneObject.Instantiate(template);
        var view = obj.GetComponent<TUIView>();
        if (view is null)
        {
            m_isLogicShow = false;
            SceneObject.DestroyImmediate(obj);
            EngineLog.Error($"[ERROR] Panel {UIID}: the root of its template has no {typeof(TUIView).Name}.");
            return;
        }
        m_view = view;
        view.Init(this, m_uivo);
        created();
        if (m_isLogicShow) Show();
    }

    /// <summary>Called through the UI manager in the next framework tick; an action asked for twice runs once.</summary>
    protected void addDeferredAction(Action action) => UIManager.SP.AddDeferredAction(action);

    private ObjectTemplate? LoadTemplate()
    {
        var assets = LumoAssetsMananger.SP;
        if (assets.GetAsset<ObjectTemplate>(UIID) is { } loaded) return loaded;
        try
        {
            var asset = assets.LoadAsset(UIID);
            if (asset.Go is ObjectTemplate template) return template;
            // Registered but no file: give the reference back so a later build of the template is picked up.
            assets.ReleaseAsset(UIID);
            return null;
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}
