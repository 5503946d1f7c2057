using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Services;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using System.Collections;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// The controller of the backyard scene "GameBackyard": lays the idle cats on their sleep spots, shows the two
/// poop piles and the growing kitten, and opens the cat house, camera and album panels. It follows the game state
/// through "H_RefreshCatSleepPoint", "H_RefreshBABA" and "H_GrowUPOver" while the scene is loaded.
/// </summary>
public sealed class GameBackyard : Behaviour
{
    /// <summary>Scene number of the backyard in "H_ScenceChange".</summary>
    public const int SceneNumber = 2;

    /// <summary>The first and last of the cat calls a tap on the garden plays.</summary>
    public const int FirstMiao = 5035;
    public const int LastMiao = 5047;

    private static readonly object[] BackyardShown = [SceneNumber];
    private static readonly object[] HideLoadingPanel = [UIDefine.LoadingPanel];
    private static readonly object[] ShowCatLovePanel = [UIDefine.CatLovePanel];
    private static readonly object[] ShowCatTravelPanel = [UIDefine.CatTravelPanel];
    private static readonly object[] ShowCatPhotoPanel = [UIDefine.CatPhotoPanel];

    /// <summary>The 32 sleep spots, by spot number.</summary>
    public List<Touwei> catPoints = new();

    /// <summary>The two poop piles, 0 and 1.</summary>
    public List<BaBaItem> BABAs = new();

    /// <summary>The kitten's picture, shown while a kitten grows.</summary>
    public SpriteRenderer? MiniCatPoint;

    /// <summary>The cat house, the camera and the album; a tap opens their panels.</summary>
    public SceneObject? m_maowu;
    public SceneObject? m_zhaoxiang;
    public SceneObject? m_xiangce;

    /// <summary>Whatever in the garden answers a tap with a cat call.</summary>
    public SceneObject? m_miao;

    /// <summary>Breed id → spot number of the cats lying in the garden now.</summary>
    public readonly OrdinalMap<int> curCatPoints = new();

    private bool m_shown;

    protected override void Awake()
    {
        Wire(m_maowu, ClickMaoWu);
        Wire(m_zhaoxiang, ClickZhaoxiang);
        Wire(m_xiangce, ClickXiangce);
        Wire(m_miao, CatMiao);
    }

    // In Start, not Awake: the spots have woken (and made themselves untappable) before cats are laid on them.
    protected override void Start() => StartRoutine(SetUp());

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void ClickMaoWu()
    {
        EngineLog.Debug("点猫屋");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, ShowCatLovePanel);
    }

    public void ClickZhaoxiang()
    {
        EngineLog.Debug("点照相");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, ShowCatTravelPanel);
    }

    public void ClickXiangce()
    {
        EngineLog.Debug("点相册");
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, ShowCatPhotoPanel);
    }

    /// <summary>One of the thirteen cat calls, at random.</summary>
    public void CatMiao() => RzAudioManager.SP.PlaySound(EngineRandom.Range(FirstMiao, LastMiao + 1), RzAudioPlayMode.Onec);

    /// <summary>Both piles take their saved state, whichever pile the event was about.</summary>
    public void RefreshBABA()
    {
        var piles = GameNumericalDataMgr.SP.m_data.ChanshiLis;
        for (var i = 0; i < BABAs.Count && i < piles.Count; i++) BABAs[i].RefreshBABA(piles[i], i);
    }

    /// <summary>
    /// Lays newly idle cats on their spots and takes away the cats that left for work, travel or breeding; a cat
    /// that stays idle keeps its spot and its sleeping figure.
    /// </summary>
    public void RefreshCatPoint()
    {
        var points = GameNumericalDataMgr.SP.GetSleepCatPoint();
        if (m_shown)
        {
            foreach (var (catID, point) in curCatPoints)
            {
                if (points.ContainsKey(catID) || Spot(point) is not { } spot || spot.Transform.ChildCount == 0) continue;
                EngineLog.Debug(point + "位置的" + catID + "被销毁");
                SetSleeping(spot, false);
                SceneObject.Destroy(spot.Transform.GetChild(0).SceneObject);
            }
        }
        foreach (var (catID, point) in points)
        {
            if (m_shown && curCatPoints.ContainsKey(catID)) continue;
            if (Spot(point) is not { } spot) continue;
            SetSleeping(spot, true);
            PlaceSleepingCat(catID, spot.Transform);
        }
        m_shown = true;
        curCatPoints.Clear();
        foreach (var (catID, point) in points) curCatPoints[catID] = point;
    }

    /// <summary>Shows the kitten while one grows, from its baby picture.</summary>
    public void RefreshMiniCat()
    {
        if (MiniCatPoint == null) return;
        var love = GameNumericalDataMgr.SP.m_data.LoveData;
        if (love.state == LoveState.GetMiao || love.MiniCat.Length == 0 || CatCfgMgr.SP.GetConfig(love.MiniCat) is not { } kitten)
        {
            MiniCatPoint.SceneObject.SetActive(false);
            return;
        }
        MiniCatPoint.SceneObject.SetActive(true);
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(MiniCatPoint, LumoDefine.catbaby, kitten.babySprite));
    }

    /// <summary>
    /// Makes a cat's sleeping figure under <paramref name="parent"/>; the shop floor uses it too, for a cat at a
    /// position that has no garment to wear.
    /// </summary>
    public static SceneObject? PlaceSleepingCat(string catID, Transform parent)
    {
        var cat = GameNumericalDataMgr.SP.m_data.CatItems.GetValueOrDefault(catID)?.catcfg ?? CatCfgMgr.SP.GetConfig(catID);
        if (cat is null)
        {
            EngineLog.Error($"[ERROR] 没有猫{catID}");
            return null;
        }
        SceneAssets.TryLoadOnce(cat.sleepAnimatorAssetID, out ObjectTemplate? template);
        if (template is null)
        {
            EngineLog.Error($"[ERROR] 猫{catID}的睡觉模板{cat.sleepAnimatorAssetID}不存在");
            return null;
        }
        return SceneObject.Instantiate(template, parent);
    }

    private IEnumerator SetUp()
    {
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_ScenceChange, BackyardShown);
        RefreshCatPoint();
        RefreshBABA();
        RefreshMiniCat();
        yield return null;
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, HideLoadingPanel);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshChanbaba, (_, _) => RefreshBABA(), this);
        bus.AddEvent(LumoEvent.H_RefreshCatSleepPoint, (_, _) => RefreshCatPoint(), this);
        bus.AddEvent(LumoEvent.H_RefreshMiniCat, (_, _) => RefreshMiniCat(), this);
    }

    // A spot's cushion lies out only while a cat sleeps on it, so the lawn is not strewn with empty cushions.
    private static void SetSleeping(Touwei spot, bool sleeping)
    {
        spot.CanClick = sleeping;
        if (spot.GetComponent<SpriteRenderer>() is { } cushion) cushion.Enabled = sleeping;
    }

    private Touwei? Spot(int point) => point >= 0 && point < catPoints.Count ? catPoints[point] : null;

    private static void Wire(SceneObject? target, Action tap)
    {
        if (target != null) RzEventTriggerListener.Get(target).OnClick += (_, _) => tap();
    }
}
