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

namespace CatBoutique.Game.Panels.Breeding;

/// <summary>
/// One owned cat in the breeding chooser. The chosen parent is marked and a tap unchooses it; an idle cat is
/// chosen by a tap; a cat at work or travelling is marked so and cannot be chosen.
/// </summary>
public sealed class CatloveItem : Behaviour
{
    public CatCfg? m_catcfg;
    public Image? m_catImg;
    public Image? m_catBG;
    public Sprite? selectSP;
    public Sprite? defaultSP;
    /// <summary>Marks the cat chosen as a parent.</summary>
    public SceneObject? curState;
    /// <summary>Marks a cat busy elsewhere, with its picture and word.</summary>
    public SceneObject? otherState;
    public Image? otherImg;
    public Text? otherTxt;
    public Sprite? workSP;
    public Sprite? travelSP;
    public Text? Catname;
    public Button? btn;
    public bool isCanClick;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_CatRename, OnCatRename, this);
        bus.AddEvent(LumoEvent.H_RefreshCatState, (_, _) => Show(), this);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void Init(CatData cat)
    {
        m_catcfg = cat.catcfg;
        Show();
    }

    /// <summary>Shows the cat as the record has it now.</summary>
    public void Show()
    {
        if (m_catcfg is not { } breed || !GameNumericalDataMgr.SP.m_data.CatItems.TryGetValue(breed.ID, out var cat)) return;
        CatEntryLook.Show(cat, Catname, m_catImg);
        var chosen = cat.catState == CatState.fallInLove;
        curState?.SetActive(chosen);
        if (m_catBG != null) m_catBG.OverrideSprite = chosen ? selectSP : defaultSP;
        var (mark, word) = cat.catState switch
        {
            CatState.work => (workSP, "上班中"),
            CatState.travel => (travelSP, "旅行中"),
            _ => (null, ""),
        };
        isCanClick = CatEntryLook.ShowBusy(otherState, otherImg, otherTxt, mark, word);
    }

    public void Click()
    {
        if (m_catcfg is not { } breed) return;
        if (!isCanClick)
        {
            var travelling = GameNumericalDataMgr.SP.m_data.CatItems.GetValueOrDefault(breed.ID)?.catState == CatState.travel;
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, travelling ? Travelling : Working);
            return;
        }
        RzAudioManager.SP.PlaySound(breed.audioID, RzAudioPlayMode.Onec);
        GameNumericalDataMgr.SP.SetCatLove(breed);
    }

    public const string Working = "这只猫咪正在上班，不能配对哦~";
    public const string Travelling = "这只猫咪正在旅行，不能配对哦~";

    private void OnCatRename(string tag, object[] args)
    {
        if (args is [string id, ..] && id == m_catcfg?.ID) Show();
    }
}
