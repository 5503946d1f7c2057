/*
 * Binds one cell of the travel picker to a cat's record. Init stores the owning panel and the
 * breed, clears the mark and calls Show, which looks the record up by breed ID, draws it and sets
 * isCanClick. Click relies on that flag: it either hands the item to the panel's ChooseCat or pops
 * a message. The events registered in Awake run Show again until OnDestroy removes them.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Travel;

/// <summary>
/// One owned cat in the travel picker: an idle cat is chosen by a tap; a cat in love, at work or travelling is
/// marked so and stays home.
/// </summary>
public sealed class TravelCatItem : Behaviour
{
    /// <summary>Marks the chosen cat.</summary>
    public SceneObject? cur;
    public CatCfg? m_catcfg;
    public Image? m_catImg;
    public Image? m_catBG;
    public Sprite? selectSP;
    public Sprite? defaultSP;
    public SceneObject? otherState;
    public Image? otherImg;
    public Text? otherTxt;
    public Sprite? workSP;
    public Sprite? travelSP;
    public Sprite? loveSP;
    public Text? Catname;
    public Button? btn;
    /// <summary>
    /// Set by Show from the result of ShowBusy, so it is only as fresh as the last Show; Click
    /// reads it before anything else about the cat's state.
    /// </summary>
    public bool isCanClick;
    public CatTravelPanelCtrl? ctrl;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_CatRename, OnCatRename, this);
        // The arguments are ignored, so this item redraws whichever cat changed; before Init, Show
        // simply returns.
        bus.AddEvent(LumoEvent.H_RefreshCatState, (_, _) => Show(), this);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void Init(CatTravelPanelCtrl owner, CatData cat)
    {
        ctrl = owner;
        // Only the breed's config is kept, not the CatData, which is why Show and Click look the
        // record up again.
        m_catcfg = cat.catcfg;
        SetSelected(false);
        Show();
    }

    /// <summary>Shows the cat as the record has it now.</summary>
    public void Show()
    {
        // Without a breed or a matching record the look and isCanClick stay as they were.
        if (m_catcfg is not { } breed || !GameNumericalDataMgr.SP.m_data.CatItems.TryGetValue(breed.ID, out var cat)) return;
        CatEntryLook.Show(cat, Catname, m_catImg);
        var (mark, word) = cat.catState switch
        {
            CatState.fallInLove => (loveSP, "恋爱中"),
            CatState.work => (workSP, "上班中"),
            CatState.travel => (travelSP, "旅行中"),
            _ => (null, ""),
        };
        isCanClick = CatEntryLook.ShowBusy(otherState, otherImg, otherTxt, mark, word);
    }

    public void SetSelected(bool selected)
    {
        cur?.SetActive(selected);
        if (m_catBG != null) m_catBG.OverrideSprite = selected ? selectSP : defaultSP;
    }

    public void Click()
    {
        if (m_catcfg is not { } breed) return;
        if (!isCanClick)
        {
            // Read from the record at the tap; love and work have their own text, and whatever
            // else gets here, a null state included, takes the travelling one.
            var state = GameNumericalDataMgr.SP.m_data.CatItems.GetValueOrDefault(breed.ID)?.catState;
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, state switch
            {
                CatState.fallInLove => InLove,
                CatState.work => Working,
                _ => Travelling,
            });
            return;
        }
        RzAudioManager.SP.PlaySound(breed.audioID, RzAudioPlayMode.Onec);
        ctrl?.ChooseCat(this);
    }

    public const string InLove = "这只猫咪正在恋爱，走不开哦~";
    public const string Working = "这只猫咪正在上班，走不开哦~";
    public const string Travelling = "这只猫咪已经在旅行啦~";

    private void OnCatRename(string tag, object[] args)
    {
        // A first argument that is not a string is ignored, and only the item of the renamed breed
        // redraws.
        if (args is [string id, ..] && id == m_catcfg?.ID) Show();
    }
}
