using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// The component on the root object of a panel's template; subclasses hold the panel's widgets, bound from the
/// template by field name. Showing and hiding a panel plays the click sound and tells the main panel another
/// panel is open — except for the main panel and the loading curtain themselves.
/// </summary>
public class UIBaseView : Behaviour
{
    protected int m_uiID;
    protected UIBaseCtrl? m_ctrl;

    public int UIID => m_uiID;

    /// <summary>The controller driving this view; null once it let go.</summary>
    public UIBaseCtrl? Ctrl => m_ctrl;

    public void Init(UIBaseCtrl ctrl, UIVo vo)
    {
        m_ctrl = ctrl;
        m_uiID = vo.UIID;
    }

    /// <summary>The controller no longer drives this view.</summary>
    public void CtrlDestroy() => m_ctrl = null;

    public virtual void Show()
    {
        if (Transform.Parent is null)
        {
            // Freshly made: the canvas adopts it under its root, keeping the template's layout.
            LumoEventManager.SP.ExecuteEvent(UIEvent.UIAddCanvas, this);
        }
        else if (SceneObject.ActiveSelf)
        {
            return;
        }
        else
        {
            SceneObject.SetActive(true);
        }
        AnnounceOtherUI(true);
    }

    public virtual void Hide()
    {
        if (!SceneObject.ActiveSelf) return;
        SceneObject.SetActive(false);
        AnnounceOtherUI(false);
    }

    /// <summary>What a close button on the view calls: asks for this panel to be hidden.</summary>
    public virtual void CloseView() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, m_uiID);

    protected override void OnDestroy()
    {
        // Destroyed by someone else (a scene load, a direct destroy): the controller must not keep a dead view.
        if (m_ctrl is { } ctrl && ctrl.CompareView(this)) ctrl.DestoryUI();
        m_ctrl = null;
    }

    private void AnnounceOtherUI(bool shown)
    {
        if (m_uiID is UIDefine.MainGamePanel or UIDefine.LoadingPanel) return;
        RzAudioManager.SP.PlaySound(XAudioEnum.dianji, RzAudioPlayMode.Onec);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_ShowOtherUI, shown);
    }
}
