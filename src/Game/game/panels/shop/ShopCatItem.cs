using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>
/// One owned cat in the shop position panel: picture, name with level, and a mark for what it is doing. A tap
/// seats the cat at the panel's position, or sends it back when it already serves there; a cat that travels, is
/// in love or serves at another position is refused with a message.
/// </summary>
public sealed class ShopCatItem : Behaviour
{
    public Image? m_catImg;

    /// <summary>The entry's background: <see cref="selectSP"/> while the cat serves here, else <see cref="defaultSP"/>.</summary>
    public Image? m_catBG;
    public Sprite? selectSP;
    public Sprite? defaultSP;

    /// <summary>The mark of the cat serving at this position.</summary>
    public SceneObject? curImg;

    /// <summary>The mark of a cat busy elsewhere, with its picture and word.</summary>
    public SceneObject? otherState;
    public Image? otherImg;
    public Text? otherTxt;
    public Sprite? workSP;
    public Sprite? loveSP;
    public Sprite? travelSP;

    /// <summary>Name followed by "LV" and the level.</summary>
    public Text? Catname;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    /// <summary>False while the cat travels or is in love.</summary>
    public bool isCanClick;
    public string curName = "";
    public int level;

    private CatData? m_data;
    private int m_position;

    /// <summary>The cat shown; null before the first <see cref="Init"/>.</summary>
    public CatData? Data => m_data;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_CatUP, OnCatUp, this);
        bus.AddEvent(LumoEvent.H_CatRename, OnCatRename, this);
        bus.AddEvent(LumoEvent.H_RefreshCatState, (_, _) => Reinit(), this);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void Init(CatData cat, int position)
    {
        m_data = cat;
        m_position = position;
        var breed = cat.catcfg;
        curName = string.IsNullOrEmpty(cat.Name) ? breed.name : cat.Name;
        level = cat.level;
        ShowName();
        if (m_catImg != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(m_catImg, LumoDefine.catMin, breed.MinSprite));

        isCanClick = true;
        var here = cat.index == position;
        if (m_catBG != null) m_catBG.OverrideSprite = here ? selectSP : defaultSP;
        curImg?.SetActive(here);
        var (mark, word) = here ? (null, "") : cat.catState switch
        {
            CatState.work => (workSP, "上班中"),
            CatState.travel => (travelSP, "旅行中"),
            CatState.fallInLove => (loveSP, "恋爱中"),
            _ => (null, ""),
        };
        if (cat.catState is CatState.travel or CatState.fallInLove) isCanClick = false;
        otherState?.SetActive(word.Length > 0);
        if (otherImg != null) otherImg.OverrideSprite = mark;
        if (otherTxt != null) otherTxt.text = word;
    }

    public void Click()
    {
        if (m_data is not { } cat) return;
        if (Refusal(cat) is { } message)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, message);
            return;
        }
        RzAudioManager.SP.PlaySound(cat.catcfg.audioID, RzAudioPlayMode.Onec);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, cat, m_position);
    }

    /// <summary>Why the cat cannot be seated at the panel's position; null when it can.</summary>
    private string? Refusal(CatData cat)
    {
        if (!isCanClick) return cat.catState == CatState.travel ? ShopMessages.CatTravelling : ShopMessages.CatInLove;
        if (cat.index != -1 && cat.index != m_position) return ShopMessages.CatWorksElsewhere;
        return null;
    }

    private void ShowName()
    {
        if (Catname != null) Catname.text = $"{curName} LV{level}";
    }

    private void Reinit()
    {
        if (m_data is { } cat) Init(cat, m_position);
    }

    private void OnCatUp(string tag, object[] args)
    {
        if (m_data is not { } cat || args is not [string id, ..] || id != cat.catcfg.ID) return;
        level = cat.level;
        ShowName();
    }

    private void OnCatRename(string tag, object[] args)
    {
        if (m_data is not { } cat || args is not [string id, string name, ..] || id != cat.catcfg.ID) return;
        curName = string.IsNullOrEmpty(name) ? cat.catcfg.name : name;
        ShowName();
    }
}
