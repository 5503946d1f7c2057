/*
 * Runs a travel booking from choice to departure. Picker entries and town toggles write the choice
 * into shared fields (catcfg, clothingcfg, mapID), while the clock event keeps moon current;
 * TakeaPhoto reads all four, registers a trip, pays one ticket and clears the choice. Each showing
 * starts with Reset and then redraws the lists and ticket counts. Bus events redraw the same parts
 * while the panel exists, so the refresh methods must cope with a choice already made. Towns,
 * TownToggle, TownPicture and the arrays in ShowTickets share one index order and must change
 * together.
 */
using System.Globalization;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Panels.Travel;

/// <summary>
/// The travel panel (8016). The player picks an idle cat, optionally a garment of the handbook for it to wear,
/// and a town whose ticket is in the bag; departure takes the ticket and sends the cat off for half an hour of
/// game time, after which it comes back with a photo taken in that town in the in-game month.
/// </summary>
public sealed class CatTravelPanelCtrl(UIVo vo) : UICtrlTemplate<CatTravelPanel>(vo)
{
    public const string NotReady = "还未准备就绪哦~";
    public const string Departed = "猫猫出发喽~";
    public const string CannotGo = "这只猫咪现在走不开哦~";

    /// <summary>The four towns: map id (also its ticket's item id), name, and the message when no ticket is held.</summary>
    public static readonly (string ID, string Name, string NoTicket)[] Towns =
    [
        ("11", "仟风镇", "仟风镇门票不足"),
        ("12", "二元镇", "二元镇门票不足"),
        ("13", "好开森", "好开森门票不足"),
        ("14", "加斯加镇", "加斯加镇门票不足"),
    ];

    /// <summary>
    /// The cat of the pending trip, null until one is picked. It is kept apart from m_selectCat,
    /// the highlighted list entry, so the choice outlives a rebuild of the list.
    /// </summary>
    public CatCfg? catcfg;
    public ClothingCfg? clothingcfg;
    /// <summary>
    /// Empty means no town is chosen; TakeaPhoto tests the length, so this must not become null.
    /// </summary>
    public string mapID = "";
    /// <summary>
    /// The month as text, "1" to "12", or empty when the clock's hour could not be read, which
    /// blocks departure.
    /// </summary>
    public string moon = "";
    public TravelClothingItem? m_selectClothing;
    public TravelCatItem? m_selectCat;
    public Toggle? m_selectToggle;

    /// <summary>
    /// Buffers refilled on each refresh and handed to PanelList.Fill; they hold no state between
    /// refreshes.
    /// </summary>
    private readonly List<ClothingCfg> m_clothing = new();
    private readonly List<CatData> m_cats = new();

    private static GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    protected override void created()
    {
        var view = m_view!;
        view.SetCatObjActive(false);
        view.SetClothingObjActive(false);
        view.SetMapObjActive(false);
        view.catItem?.SetActive(false);
        view.clothingItem?.SetActive(false);
        for (var i = 0; i < Towns.Length; i++)
        {
            // Each handler needs its own copy of the index. A lambda capturing i would see its
            // final value, 4, and Towns[4] is out of range.
            var town = i;
            TownToggle(i)?.OnValueChanged.AddListener(on => ClickTown(town, on));
        }
        view.TakeaPhotoBtn?.OnClick.AddListener(TakeaPhoto);
        // The handlers are registered with this controller as owner, which is what lets destoryed
        // remove them in one call.
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_AddNewAdultCat, (_, _) => RefreshCats(), this);
        bus.AddEvent(LumoEvent.H_AddNewClothingTujian, (_, _) => RefreshClothing(), this);
        bus.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => ShowTickets(), this);
        bus.AddEvent(LumoEvent.H_RefreshMoon, RefreshMoon, this);
        // Takes the month from the clock's present hour, so departure is possible before the first
        // H_RefreshMoon arrives.
        SetMoon(Data._24Hours);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    protected override void showed()
    {
        // Reset comes first: with catcfg cleared, RefreshCats finds no choice to restore and the
        // panel opens empty.
        Reset();
        RefreshClothing();
        RefreshCats();
        ShowTickets();
    }

    /// <summary>The in-game month of a clock hour: the hour's place on a twelve-hour dial, "1" to "12".</summary>
    public static string MonthOf(string hour)
    {
        // An hour that is not a whole number gives an empty month instead of an exception.
        if (!int.TryParse(hour, NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)) return "";
        // The second modulo keeps negative hours on the dial: "-1" gives -1, then 11. "13" gives
        // 1, while "0", "12" and "24" give 0, which the next line turns into 12.
        var month = ((h % 12) + 12) % 12;
        return (month == 0 ? 12 : month).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Chooses a cat from the picker; the chosen one again changes nothing.</summary>
    public void ChooseCat(TravelCatItem item)
    {
        // Tapping the chosen cat again also leaves the picker open; only a new choice closes it.
        if (ReferenceEquals(item, m_selectCat) || item.m_catcfg is not { } breed) return;
        m_selectCat?.SetSelected(false);
        m_selectCat = item;
        item.SetSelected(true);
        catcfg = breed;
        SetSprite(m_view?.CatSelectImg, LumoDefine.catMin, breed.MinSprite);
        ShowPreview();
        m_view?.SetCatObjActive(false);
    }

    /// <summary>Chooses a garment for the trip, or unchooses the chosen one.</summary>
    public void ChooseClothing(TravelClothingItem item)
    {
        var view = m_view;
        // A garment is optional, so a second tap takes it off. The picker stays open here, ready
        // for another choice.
        if (ReferenceEquals(item, m_selectClothing))
        {
            item.SetSelected(false);
            m_selectClothing = null;
            clothingcfg = null;
            if (view?.ClothingSelectImg is { } slot) Show(slot, view.defaultClothingSP);
            ShowPreview();
            return;
        }
        if (item.m_data is not { } garment) return;
        m_selectClothing?.SetSelected(false);
        m_selectClothing = item;
        item.SetSelected(true);
        clothingcfg = garment;
        SetSprite(view?.ClothingSelectImg, LumoDefine.clothingMin, garment.MinSprite);
        ShowPreview();
        view?.SetClothingObjActive(false);
    }

    /// <summary>A town's toggle: on, the town is chosen when its ticket is held; off, it is unchosen.</summary>
    public void ClickTown(int town, bool on)
    {
        var (id, name, noTicket) = Towns[town];
        var view = m_view;
        if (!on)
        {
            // Only the chosen town may clear the choice. When the player switches from "11" to
            // "12" and the on event comes first, mapID is already "12" as the off event for "11"
            // arrives, and the new choice survives.
            if (mapID != id) return;
            if (view?.MapImg is { } slot) Show(slot, view.defaultMapSP);
            mapID = "";
            SetText(view?.MapName, "");
            if (ReferenceEquals(m_selectToggle, TownToggle(town))) m_selectToggle = null;
            return;
        }
        if (Data.GetItemNum(id) < 1)
        {
            // Puts the toggle back without raising its event, so the off branch does not run for a
            // choice that was refused.
            TownToggle(town)?.SetIsOnWithoutNotify(false);
            Pop(noTicket);
            return;
        }
        m_selectToggle = TownToggle(town);
        if (view?.MapImg is { } picture) Show(picture, TownPicture(town));
        mapID = id;
        SetText(view?.MapName, name);
        view?.SetMapObjActive(false);
    }

    /// <summary>Departure: the chosen cat leaves for the chosen town, wearing the chosen garment if any, for one ticket.</summary>
    public void TakeaPhoto()
    {
        if (catcfg is not { } cat || moon.Length == 0 || mapID.Length == 0)
        {
            Pop(NotReady);
            return;
        }
        // Used only to pick the message; -1 means mapID is not in the table, and NotReady is shown
        // instead.
        var town = Array.FindIndex(Towns, t => t.ID == mapID);
        // The ticket is counted again because the bag may have changed since the town was chosen.
        // Its item row is needed as well, since the payment below is made with it.
        if (Data.GetItemNum(mapID) < 1 || ItemCfgMgr.SP.GetConfig(mapID) is not { } ticket)
        {
            Pop(town >= 0 ? Towns[town].NoTicket : NotReady);
            return;
        }
        var trip = new TravelData(cat, clothingcfg, mapID, moon, XTimeManager.GetCurTime());
        // The trip is registered before the ticket is taken, so a refusal costs nothing and leaves
        // the choices in place for another cat.
        if (!GameNumericalDataMgr.SP.AddNewTravel(trip))
        {
            Pop(CannotGo);
            return;
        }
        GameNumericalDataMgr.SP.AddNewIten(ticket, -1);
        // Emptying the choice also means a second tap on the button ends at NotReady and cannot
        // spend another ticket.
        Reset();
        Pop(Departed);
    }

    /// <summary>"H_RefreshMoon" [hour]: the month follows the clock's hour.</summary>
    public void RefreshMoon(string tag, object[] args)
    {
        // Arguments that do not start with a string leave the month as it was.
        if (args is [string hour, ..]) SetMoon(hour);
    }

    private void SetMoon(string hour)
    {
        moon = MonthOf(hour);
        SetText(m_view?.CurYuefen, "当前月份：" + moon + "月");
    }

    /// <summary>
    /// Returns the slots, preview and choice fields to empty. The fields are cleared even without a
    /// view; the month is kept because it follows the clock and not the player.
    /// </summary>
    private void Reset()
    {
        var view = m_view;
        if (view is not null)
        {
            if (view.CatImg is { } catImg) Show(catImg, view.NothingSP);
            if (view.ClothingImg is { } clothingImg) Show(clothingImg, view.NothingSP);
            if (view.CatSelectImg is { } catSlot)
            {
                Show(catSlot, view.defaultCatSP);
                if (catSlot.Transform is CatBoutique.Engine.Objects.RectTransform rect) rect.SizeDelta = new Microsoft.Xna.Framework.Vector2(125, 125);
            }
            if (view.ClothingSelectImg is { } clothingSlot) Show(clothingSlot, view.defaultClothingSP);
            if (view.MapImg is { } mapSlot) Show(mapSlot, view.defaultMapSP);
        }
        catcfg = null;
        clothingcfg = null;
        SetText(view?.MapName, "");
        mapID = "";
        // Switched off silently, so resetting does not call back into ClickTown.
        m_selectToggle?.SetIsOnWithoutNotify(false);
        m_selectToggle = null;
        // The highlight goes off before the reference is dropped; afterwards nothing here would
        // know which entry to unmark.
        m_selectCat?.SetSelected(false);
        m_selectCat = null;
        m_selectClothing?.SetSelected(false);
        m_selectClothing = null;
    }

    // The preview: the cat facing sideways when the garment is drawn so, the garment over it.
    private void ShowPreview()
    {
        var view = m_view;
        if (view is null) return;
        // A garment picked before any cat is not previewed; it appears once ChooseCat calls this
        // again.
        if (catcfg is not { } cat)
        {
            if (view.ClothingImg is { } empty) Show(empty, view.NothingSP);
            return;
        }
        SetSprite(view.CatImg, LumoDefine.catMin, clothingcfg is { IsSideFace: true } ? cat.MinSideSprite : cat.MinSprite);
        if (clothingcfg is { } garment) SetSprite(view.ClothingImg, LumoDefine.clothingMid, garment.MidSprite);
        else if (view.ClothingImg is { } none) Show(none, view.NothingSP);
    }

    private void RefreshCats()
    {
        if (m_view is not { catRect: { } list, catItem: { } template }) return;
        m_cats.Clear();
        m_cats.AddRange(Data.CatItems.Values);
        PanelList.Fill<TravelCatItem, CatData>(list, template, m_cats, (entry, cat) => entry.Init(this, cat));
        // A list rebuilt under the chosen cat keeps it chosen.
        m_selectCat = null;
        if (catcfg is null) return;
        for (var i = 0; i < list.ChildCount; i++)
        {
            // Matches by breed ID, since after the refill an entry object may show a different cat
            // than before. Inactive children are skipped because they are not part of the current
            // list.
            if (list.GetChild(i).SceneObject.GetComponent<TravelCatItem>() is { } entry && entry.SceneObject.ActiveSelf && entry.m_catcfg?.ID == catcfg.ID)
            {
                m_selectCat = entry;
                entry.SetSelected(true);
            }
        }
    }

    /// <summary>
    /// Rebuilds the garment picker from the handbook, highest order first. Unlike RefreshCats it
    /// drops the chosen garment, so a handbook addition while the panel is open empties that slot
    /// and redraws the preview.
    /// </summary>
    private void RefreshClothing()
    {
        if (m_view is not { } view) return;
        m_clothing.Clear();
        foreach (var ids in Data.ClothingTujian.Values)
            foreach (var id in ids)
            {
                // Handbook ids without a row in the garment table are left out, and so do not
                // count against the empty notice.
                if (ClothingCfgMgr.SP.GetConfig(id) is { } cfg) m_clothing.Add(cfg);
            }
        view.noClothing?.SetActive(m_clothing.Count == 0);
        m_clothing.Sort((a, b) => b.order.CompareTo(a.order));
        if (view is not { clothingRect: { } list, clothingItem: { } template }) return;
        PanelList.Fill<TravelClothingItem, ClothingCfg>(list, template, m_clothing, (entry, cfg) => entry.Init(this, cfg));
        m_selectClothing = null;
        clothingcfg = null;
        if (view.ClothingSelectImg is { } slot) Show(slot, view.defaultClothingSP);
        ShowPreview();
    }

    private void ShowTickets()
    {
        if (m_view is not { } view) return;
        // Listed in the order of Towns, where HKS (13) precedes JSJZ (14), unlike the order of the
        // view's fields. Swapping them would put one town's count on the other's toggle.
        Text?[] labels = [view.QFZNum, view.EYZNum, view.HKSNum, view.JSJZNum];
        Image?[] pictures = [view.QFZPicture, view.EYZPicture, view.HKSPicture, view.JSJZPicture];
        for (var i = 0; i < Towns.Length; i++)
        {
            var tickets = Data.GetItemNum(Towns[i].ID);
            SetText(labels[i], "门票 x" + tickets);
            ButtonLook.SetUsable(pictures[i], tickets > 0);
        }
    }

    /// <summary>
    /// Maps an index of Towns to its toggle; the last arm serves index 3, so a fifth town would
    /// need its own arm here and in TownPicture.
    /// </summary>
    private Toggle? TownToggle(int town) => town switch
    {
        0 => m_view?.QFZToggle,
        1 => m_view?.EYZToggle,
        2 => m_view?.HKSToggle,
        _ => m_view?.JSJZToggle,
    };

    private Sprite? TownPicture(int town) => town switch
    {
        0 => m_view?.QFZ,
        1 => m_view?.EYZ,
        2 => m_view?.HKS,
        _ => m_view?.JSJZ,
    };

    private static void Show(Image image, Sprite? sprite)
    {
        // The override is cleared first so that a picture left there does not cover the plain
        // sprite.
        image.OverrideSprite = null;
        image.Sprite = sprite;
    }

    private static void SetSprite(Image? image, int atlas, string sprite)
    {
        if (image == null) return;
        image.OverrideSprite = null;
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(image, atlas, sprite));
    }

    /// <summary>
    /// The tag places the text in TopMessagePanel's plain queue, where messages wait their turn;
    /// that panel ignores events with fewer than two arguments.
    /// </summary>
    private static void Pop(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
