using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// The short reveal of a repeat blueprint in the lottery: its paper and garment with "重复 +1" pop up over the
/// draws for a moment, then the picture flies into the bag as before. It takes no touches, so the next draw can
/// be tapped at once; a new repeat starts it over.
/// </summary>
public sealed class TuzhiRepeatReveal : Behaviour
{
    public const string RepeatText = "重复 +1";

    public Image? paper;
    public Image? garment;
    public Text? label;

    /// <summary>Seconds the reveal stays before the picture flies to the bag.</summary>
    public float seconds = 0.9f;

    private RoutineHandle? m_showing;

    /// <summary>The garment the reveal shows now; null while hidden.</summary>
    public ClothingCfg? Shown { get; private set; }

    public void Show(ClothingCfg cfg)
    {
        if (m_showing != null) StopRoutine(m_showing);
        Shown = cfg;
        TuzhiSprites.Apply(cfg, paper, null, null);
        if (garment != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(garment, LumoDefine.clothingMid, cfg.MidSprite));
        if (label != null) label.text = RepeatText;
        SceneObject.SetActive(true);
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        m_showing = StartRoutine(Reveal(cfg));
    }

    // Closing the lottery midway ends the reveal; the blueprint is in the stock already.
    protected override void OnDisable()
    {
        m_showing = null;
        Shown = null;
    }

    private IEnumerator Reveal(ClothingCfg cfg)
    {
        // A quick pop to full size, a moment to read, then off to the bag.
        for (var t = 0f; t < 0.15f; t += CatBoutique.Engine.Time.DeltaTime)
        {
            var s = 0.6f + 0.4f * (t / 0.15f);
            Transform.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
        yield return new WaitForSeconds(seconds);
        m_showing = null;
        Shown = null;
        TuzhiReveal.flySP(cfg, garment?.Transform ?? Transform);
        SceneObject.SetActive(false);
    }
}
