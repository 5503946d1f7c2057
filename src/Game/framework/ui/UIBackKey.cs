using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// The back key (Esc on the desktop): goes back one level — out of a view inside the top-most open panel
/// (<see cref="IBackKeyLevel"/>), else closes that panel. With only the main panel left, the first
/// press asks "再按一次 Esc 退出游戏" and a second press within <see cref="QuitWindowSeconds"/> quits.
/// </summary>
public sealed class UIBackKey : Singleton<UIBackKey>
{
    public const string QuitQuestion = "再按一次 Esc 退出游戏";

    /// <summary>How long the question stands: a later press asks again.</summary>
    public const double QuitWindowSeconds = 2.0;

    // The back key leaves these alone: the heads-up display, the curtain and the reconnect prompt (the game cannot
    // go on without the server's time). The tutorial panel has a close button like any other panel, so the back key
    // closes it too rather than asking to quit the game behind it.
    private static readonly HashSet<int> Fixed =
        [UIDefine.MainGamePanel, UIDefine.LoadingPanel, UIDefine.reLinePanel];

    private static readonly object[] QuitQuestionArgs = [LumoDefine.PutonggPop, QuitQuestion];

    private double m_askedAt = double.NegativeInfinity;

    /// <summary>What quitting does: the engine's orderly quit (saves are flushed first).</summary>
    public Action Quit { get; set; } = Application.Quit;

    /// <summary>A screen of the platform over the game (a video, a dialog) that takes the press first; true when it did.</summary>
    public Func<bool>? Overlay { get; set; }

    /// <summary>Handles one press of the back key.</summary>
    public void OnBack()
    {
        if (Overlay?.Invoke() == true) return;
        if (TopPanel() is { } top)
        {
            m_askedAt = double.NegativeInfinity;
            if (UIManager.SP.GetUICtrl(top)?.View is IBackKeyLevel inner && inner.GoBack()) return;
            LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, top);
            return;
        }
        if (UIManager.SP.GetUICtrl(UIDefine.MainGamePanel) is not { IsShow: true } main) return;
        if (main.View is IBackKeyLevel card && card.GoBack()) return;
        var now = Time.RealtimeSinceStartup;
        if (now - m_askedAt <= QuitWindowSeconds)
        {
            Quit();
            return;
        }
        m_askedAt = now;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, QuitQuestionArgs);
    }

    // Panels draw in the order of their views under the canvas, so the last shown one is on top.
    private static int? TopPanel()
    {
        int? top = null;
        var topIndex = int.MinValue;
        foreach (var (id, ctrl) in UIManager.SP.Controllers)
        {
            if (!ctrl.IsShow || Fixed.Contains(id)) continue;
            var index = ctrl.View is { IsDestroyed: false } view ? view.Transform.GetSiblingIndex() : -1;
            if (index < topIndex) continue;
            top = id;
            topIndex = index;
        }
        return top;
    }
}
