using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Sets the canvas scaler next to it to the game's reference resolution and to the director's width-or-height
/// match, and keeps the match in step when a resized window changes it.
/// </summary>
public sealed class RzCanvasMatch : Behaviour
{
    private CanvasScaler? m_scaler;

    protected override void Start()
    {
        m_scaler = GetComponent<CanvasScaler>();
        if (m_scaler is null) return;
        m_scaler.UIScaleMode = ScaleMode.ScaleWithScreenSize;
        m_scaler.ReferenceResolution = RzDirector.SP.EngineConfig.ReferenceResolution;
        m_scaler.MatchWidthOrHeight = RzDirector.SP.MatchWidthOrHeight;
    }

    protected override void Update()
    {
        if (m_scaler is not null) m_scaler.MatchWidthOrHeight = RzDirector.SP.MatchWidthOrHeight;
    }
}
