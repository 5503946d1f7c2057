using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// One breed on the handbook's cat page. An owned cat shows in colour with its name and level, kept current as it
/// levels up or is renamed; a tap plays its call and opens its cat card. A breed not owned yet shows as a dark
/// silhouette with how to get it, and takes no taps.
/// </summary>
public sealed class HandcatItem : Behaviour
{
    /// <summary>Name followed by "LV" and the level; empty for a breed not owned.</summary>
    public Text? TXT;
    public Image? catImg;

    /// <summary>Shown when an entry has no breed at all.</summary>
    public Sprite? defaultSP;

    /// <summary>How to get a breed not owned yet (its breeding hint).</summary>
    public Text? howTxt;

    public Button? btn;

    /// <summary>The breed when it is owned; null for a silhouette.</summary>
    public CatCfg? m_data;
    public string curName = "";
    public int level;

    private static readonly Color Silhouette = new(34, 26, 32);

    private bool m_listening;

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    // Entries are filled while their page may be hidden, before they wake: they listen from their first fill, so
    // a level gained or a name given meanwhile is shown when the page opens.
    private void Listen()
    {
        if (m_listening) return;
        m_listening = true;
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
        LumoEventManager.SP.AddEvent(LumoEvent.H_CatUP, OnCatUp, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_CatRename, OnCatRename, this);
    }

    /// <summary>Shows the breed, in colour when <paramref name="owned"/> is the player's cat of it.</summary>
    public void Init(CatCfg? breed, CatData? owned)
    {
        Listen();
        m_data = owned is null ? null : breed;
        if (catImg != null)
        {
            if (breed is null)
            {
                catImg.OverrideSprite = defaultSP;
            }
            else
            {
                XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(catImg, LumoDefine.catMid, breed.MidSprite, true, null));
            }
            catImg.Color = owned is null ? Silhouette : Color.White;
        }
        if (howTxt != null)
        {
            howTxt.SceneObject.SetActive(owned is null);
            howTxt.text = breed?.formula ?? "";
        }
        if (owned is null || breed is null)
        {
            curName = "";
            if (TXT != null) TXT.text = "";
            return;
        }
        curName = string.IsNullOrEmpty(owned.Name) ? breed.name : owned.Name;
        level = owned.level;
        ShowName();
    }

    public void Click()
    {
        if (m_data is not { } breed) return;
        RzAudioManager.SP.PlaySound(breed.audioID, RzAudioPlayMode.Onec);
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatNamePanel, breed);
    }

    private void ShowName()
    {
        if (TXT != null) TXT.text = curName + "LV" + level;
    }

    private void OnCatUp(string tag, object[] args)
    {
        if (m_data is not { } breed || args is not [string id, ..] || id != breed.ID) return;
        level = GameNumericalDataMgr.SP.m_data.CatItems.GetValueOrDefault(id)?.level ?? level;
        ShowName();
    }

    private void OnCatRename(string tag, object[] args)
    {
        if (m_data is not { } breed || args is not [string id, string name, ..] || id != breed.ID) return;
        curName = string.IsNullOrEmpty(name) ? breed.name : name;
        ShowName();
    }
}
