using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.ShopFloor.Backyard;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// The controller of the shop floor "GameMain": on load it makes sure the guests' host exists, shows the main
/// panel, dresses the shop in the chosen decorations and places the cats; then it keeps the room in step with the
/// game state (a new decoration, a new store level, a changed shop position).
/// </summary>
public sealed class GameMain : Behaviour
{
    /// <summary>The template the guests' host is made from.</summary>
    public const string GuestHostTemplate = "GuestMG";

    /// <summary>Scene number of the shop floor in "H_ScenceChange".</summary>
    public const int SceneNumber = 1;

    private static readonly object[] ShowMainPanel = [UIDefine.MainGamePanel];
    private static readonly object[] HideLoadingPanel = [UIDefine.LoadingPanel];
    private static readonly object[] ShowLotteryPanel = [UIDefine.LotteryPanel];
    private static readonly object[] ShopShown = [SceneNumber];

    /// <summary>The display stand row and the production desk row.</summary>
    public Table_Main? m_table;
    public ClothingTable_Main? m_clothingdesk;

    public Transform? m_cashDeskTF;
    public SpriteRenderer? m_ditanSP;
    public SpriteRenderer? m_doorSP;
    public Transform? m_plant;

    /// <summary>A second pot of the chosen plant beside the cash desk, so that end of the shop is not bare floor.</summary>
    public Transform? m_cashPlant;
    public SpriteRenderer? m_wallSP;
    public SpriteRenderer? m_floorSP;

    /// <summary>The lottery machine standing in the shop; a tap opens the lottery.</summary>
    public SceneObject? m_choujiang;

    /// <summary>The plant and the cash desk now standing in the shop (made from their decorations' templates).</summary>
    public SceneObject? plant;
    public SceneObject? cashPlant;
    public SceneObject? cashDesk;

    /// <inheritdoc />
    protected override void Start()
    {
        if (m_choujiang != null) RzEventTriggerListener.Get(m_choujiang).OnClick += (_, _) => ClickChoujiang();
        StartRoutine(SetUp());
    }

    /// <summary>The shop positions, in position order; each shows its cat in the garment on display.</summary>
    public List<Cat_Main> m_cats = new();

    /// <inheritdoc />
    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>
    /// "H_RefreshShop" [position]: shows what that one position now holds (empty when it closed). The other
    /// positions are left as they are, so their sleeping cats do not wake and lie down again at every change.
    /// </summary>
    public void RefreshShop(int position)
    {
        if (position < 0 || position >= m_cats.Count) return;
        m_cats[position].Init(GameNumericalDataMgr.SP.m_data.GetShop(position));
    }

    /// <summary>Shows every position's cat and garment; once at start.</summary>
    public void SetCat()
    {
        for (var i = 0; i < m_cats.Count; i++) RefreshShop(i);
    }

    /// <summary>Puts up the whole current decoration ("H_Changethedecoration", and once at start).</summary>
    public void SetDecorate()
    {
        var decorate = GameNumericalDataMgr.SP.m_data.curDecorate;
        if (CurrentLevel() is { } level)
        {
            m_table?.SetNum(level.displaydesk);
            ShowOpenCats(level.displaydesk);
            m_clothingdesk?.Init(level.workdesk);
        }
        SetAtlasSprite(m_wallSP, LumoDefine.wallMax, decorate.wall);
        SetFloor(decorate.diban);
        plant = Replace(plant, decorate.plant, m_plant);
        cashPlant = Replace(cashPlant, decorate.plant, m_cashPlant);
        m_table?.SetImg(decorate.zhantai);
        cashDesk = Replace(cashDesk, decorate.cashDesk, m_cashDeskTF);
        SetAtlasSprite(m_doorSP, LumoDefine.doorMax, decorate.door);
        SetAtlasSprite(m_ditanSP, LumoDefine.ditanMax, decorate.ditan);
    }

    /// <summary>"H_StoreExp": shows as many stands and desks as the store level allows.</summary>
    public void SetTableNum()
    {
        if (CurrentLevel() is not { } level) return;
        m_table?.SetNum(level.displaydesk);
        ShowOpenCats(level.displaydesk);
        m_clothingdesk?.SetNum(level.workdesk);
    }

    /// <summary>Only the positions the level opens show their cat and take taps.</summary>
    private void ShowOpenCats(int open)
    {
        for (var i = 0; i < m_cats.Count; i++) m_cats[i].SceneObject.SetActive(i < open);
    }

    private static LevelCfg? CurrentLevel() => LevelCfgMgr.SP.GetConfig(GameNumericalDataMgr.SP.m_data.storeLevel);

    /// <summary>The tap on the lottery machine: opens the lottery.</summary>
    public void ClickChoujiang() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, ShowLotteryPanel);

    private IEnumerator SetUp()
    {
        if (!GuestMG.IsLaunch)
        {
            if (Resources.Load<ObjectTemplate>(GuestHostTemplate) is { } host) SceneObject.Instantiate(host);
            else EngineLog.Error($"[ERROR] 没有找到{GuestHostTemplate}");
        }
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, ShowMainPanel);
        SetDecorate();
        SetCat();
        yield return null;
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, HideLoadingPanel);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShop, (_, args) =>
        {
            if (args is [int position, ..]) RefreshShop(position);
        }, this);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_ScenceChange, ShopShown);
        LumoEventManager.SP.AddEvent(LumoEvent.H_Changethedecoration, (_, _) => SetDecorate(), this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_StoreExp, (_, _) => SetTableNum(), this);
    }

    private static void SetAtlasSprite(SpriteRenderer? target, int atlasID, string decorationID)
    {
        if (target == null || Row(decorationID) is not { } row) return;
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(target, atlasID, row.maxSp));
    }

    private void SetFloor(string decorationID)
    {
        if (m_floorSP == null || Row(decorationID) is not { } row) return;
        m_floorSP.Sprite = SceneAssets.LoadOnce<Sprite>(row.maxSpID);
    }

    /// <summary>Takes the old object away and sets up the decoration's own template under its parent.</summary>
    private static SceneObject? Replace(SceneObject? current, string decorationID, Transform? parent)
    {
        if (current != null && !current.IsDestroyed) SceneObject.Destroy(current);
        if (Row(decorationID) is not { } row) return null;
        if (SceneAssets.LoadOnce<ObjectTemplate>(row.pfbid) is not { } template)
        {
            EngineLog.Error($"[ERROR] 装饰{decorationID}的模板{row.pfbid}不存在");
            return null;
        }
        return SceneObject.Instantiate(template, parent);
    }

    private static DecorateCfg? Row(string decorationID)
    {
        var row = DecorateCfgMgr.SP.GetConfig(decorationID);
        if (row == null) EngineLog.Error($"[ERROR] 没有装饰{decorationID}");
        return row;
    }
}
