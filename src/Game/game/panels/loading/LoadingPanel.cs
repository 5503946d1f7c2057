using CatBoutique.Engine;
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Loading;

/// <summary>
/// The loading curtain: two clouds close over the screen while a scene loads ("Cloud") and part again when the
/// new scene hides the panel ("CloudOver"); the end of the parting deactivates the panel.
/// </summary>
public sealed class LoadingPanel : UIBaseView
{
    public const string CloseState = "Cloud";
    public const string OpenState = "CloudOver";

    /// <summary>Plays the two cloud states; set in the template.</summary>
    public Animator? m_Animator;

    public override void Show()
    {
        base.Show();
        CoverEverything();
        SetBlocksTaps(true);
        m_Animator?.Play(CloseState, 0, 0);
        RzAudioManager.SP.PlaySound(XAudioEnum.loading, RzAudioPlayMode.Onec);
    }

    /// <summary>
    /// Stays active: the clouds finish closing at once and then part; <see cref="PlayOver"/> at the end of the
    /// parting deactivates the panel.
    /// </summary>
    public override void Hide()
    {
        // The new scene opened its panels behind the closed curtain; they must not show through while it parts.
        CoverEverything();
        SetBlocksTaps(false);
        if (m_Animator is null)
        {
            PlayOver();
            return;
        }
        m_Animator.Play(CloseState, 0, 1);
        m_Animator.Play(OpenState);
    }

    // While the clouds close, taps on the old scene must not start anything (a second scene load); the new
    // scene takes taps from its first frame, even before the clouds part.
    protected override void OnEnable()
    {
        m_engine = EngineContext.Current;
        RzDirector.SceneIsReadyMethod += OnSceneReady;
    }

    protected override void OnDisable() => RzDirector.SceneIsReadyMethod -= OnSceneReady;

    // The signal is shared by every engine of the process; only this curtain's own engine's scene counts (the game
    // runs one, tests run many side by side).
    private EngineContext? m_engine;

    private void OnSceneReady()
    {
        if (ReferenceEquals(EngineContext.Current, m_engine)) SetBlocksTaps(false);
    }

    // The new scene may open its panels while the clouds part (the main panel is made on the shop's first frame):
    // the curtain stays the top-most panel until it is gone.
    protected override void LateUpdate()
    {
        if (Transform.Parent is { } parent && Transform.GetSiblingIndex() != parent.ChildCount - 1) CoverEverything();
    }

    private void CoverEverything() => Transform.SetAsLastSibling();

    private void SetBlocksTaps(bool blocks)
    {
        if (GetComponent<Image>() is { } veil) veil.RaycastTarget = blocks;
    }

    /// <summary>Called by the last event of the parting clip.</summary>
    public void PlayOver() => SceneObject.SetActive(false);
}
