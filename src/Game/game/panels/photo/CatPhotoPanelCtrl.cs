using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Travel;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Photo;

/// <summary>
/// The photo album (8012). It lists the photos the cats brought back from their trips; a photo opens in the focus
/// view, where it can be entered into a one-minute contest, its reward claimed once graded, moved to the top of the
/// album, saved as a picture, or deleted. The album follows "H_RefreshPhoto" and "H_cansaiOver" while it exists.
/// </summary>
public sealed class CatPhotoPanelCtrl(UIVo vo) : UICtrlTemplate<CatPhotoPanel>(vo)
{
    public const string Entered = "参赛成功";
    public const string Saved = "照片已保存到截图文件夹";

    /// <summary>The name of the photo in focus, "" for none.</summary>
    public string Name = "";

    /// <summary>The file the last saved photo went to.</summary>
    public string? LastSaved { get; private set; }

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    protected override void created()
    {
        var view = m_view!;
        view.SetFocusGObjActive(false);
        view.SetDeleteGObjActive(false);
        view.photoItem?.SetActive(false);
        view.deleteBtn?.OnClick.AddListener(DeletePhoto);
        view.TopBtn?.OnClick.AddListener(TopPhoto);
        view.SaveBtn?.OnClick.AddListener(SavePhoto);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshPhoto, (_, _) => RefreshPhoto(), this);
        bus.AddEvent(LumoEvent.H_cansaiOver, RefreCansai, this);
        RefreshPhoto();
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>The album in order; the note shows exactly when it is empty.</summary>
    public void RefreshPhoto()
    {
        if (m_view is not { } view) return;
        var photos = Mgr.m_data.photos;
        view.Nozp?.SetActive(photos.Count == 0);
        if (view is not { photoContent: { } content, photoItem: { } template }) return;
        for (var i = 0; i < photos.Count; i++)
        {
            var obj = i < content.ChildCount ? content.GetChild(i).SceneObject : SceneObject.Instantiate(template, content);
            obj.SetActive(true);
            obj.GetComponent<PhotoItem>()?.Init(this, photos[i], i);
        }
        for (var i = photos.Count; i < content.ChildCount; i++) content.GetChild(i).SceneObject.SetActive(false);
        // A photo in focus that left the album (deleted elsewhere) takes the focus view with it.
        if (Name.Length > 0 && Mgr.GetPhoto(Name) is null)
        {
            view.SetDeleteGObjActive(false);
            view.SetFocusGObjActive(false);
            Name = "";
        }
    }

    /// <summary>Opens a photo in the focus view, with the contest button its state allows.</summary>
    public void ClickItem(PhotoData photo)
    {
        if (m_view is not { } view) return;
        var button = view.CansaiBtn;
        button?.OnClick.RemoveAllListeners();
        button?.SceneObject.SetActive(true);
        ButtonLook.SetUsable(button, true);
        Name = photo.Name;
        PhotoLayers.Show(photo, view.FocusBGImg, view.FocusCatImg, view.FocusClothingImg, view.FocusMaskImg, view.NothingImg, 1f);
        PhotoLayers.ShowGrade(view.FocusPingfenImg, photo.PF, view.NothingImg);
        SetText(view.FocusInfo, Info(photo));
        switch (photo.state)
        {
            case PhotoState.idle:
                SetText(view.cansaiTxt, "参赛");
                button?.OnClick.AddListener(EnterContest);
                break;
            case PhotoState.cansaiIng:
                SetText(view.cansaiTxt, "参赛");
                ButtonLook.SetUsable(button, false);
                break;
            case PhotoState.Award:
                SetText(view.cansaiTxt, "领奖");
                button?.OnClick.AddListener(ClaimAward);
                break;
            default:
                SetText(view.cansaiTxt, "领奖");
                button?.SceneObject.SetActive(false);
                break;
        }
        view.SetDeleteGObjActive(false);
        view.SetFocusGObjActive(true);
    }

    /// <summary>"H_cansaiOver" [name, photo]: the photo in focus came back graded, so its button turns into "领奖".</summary>
    public void RefreCansai(string tag, object[] args)
    {
        if (args is [string name, PhotoData photo, ..] && name == Name && m_view?.FocusGObj is { ActiveSelf: true }) ClickItem(photo);
    }

    /// <summary>Deletes the photo in focus (after the confirmation).</summary>
    public void DeletePhoto()
    {
        m_view?.SetDeleteGObjActive(false);
        m_view?.SetFocusGObjActive(false);
        var name = Name;
        Name = "";
        Mgr.RemovePhoto(name);
    }

    /// <summary>Moves the photo in focus to the front of the album.</summary>
    public void TopPhoto() => Mgr.PhotoSetTop(Name);

    /// <summary>Saves the photo in focus as a PNG into the data folder's screenshots.</summary>
    public void SavePhoto()
    {
        if (Mgr.GetPhoto(Name) is not { } photo) return;
        try
        {
            LastSaved = PhotoPicture.Save(photo, EngineContext.Current.App.PersistentDataPath);
        }
        catch (IOException e)
        {
            EngineLog.Warning("照片保存失败: " + e.Message);
            LastSaved = null;
        }
        catch (UnauthorizedAccessException e)
        {
            EngineLog.Warning("照片保存失败: " + e.Message);
            LastSaved = null;
        }
        Pop(LastSaved is null ? "照片保存失败了，请稍后再试" : Saved);
    }

    private void EnterContest()
    {
        ButtonLook.SetUsable(m_view?.CansaiBtn, false);
        Mgr.AddNewCansai(Name);
        Pop(Entered);
    }

    private void ClaimAward()
    {
        var button = m_view?.CansaiBtn;
        button?.SceneObject.SetActive(false);
        if (Mgr.PhotoAward(Name) is not { } reward) return;
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (button == null) return;
        var count = reward.FlyTarget == LumoDefine.A_FishPoint ? FlyNum.GetFlyNum(reward.Amount) : reward.Amount;
        UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, reward.Sprite), count, button.Transform,
            reward.FlyTarget, new FlyAC(null, null, null), reward.FlyTarget + " is not on screen; the photo's reward arrives without its flight");
    }

    // "仟风镇 · 11月 秋 · 橘子 穿着 …" — where and when, and who wore what.
    private static string Info(PhotoData photo)
    {
        var town = Array.Find(CatTravelPanelCtrl.Towns, t => t.ID == photo.mapID).Name ?? photo.mapID;
        var season = PhotoCfg.SeasonOf(photo.moon);
        var when = photo.moon + "月" + (season is null ? "" : "·" + season);
        var cat = Mgr.m_data.CatItems.TryGetValue(photo.catcfg.ID, out var owned) && owned.Name.Length > 0 ? owned.Name : photo.catcfg.name;
        var worn = photo.Clothingcfg is { } garment ? "穿着" + garment.name : "没有穿衣服";
        return town + "  " + when + "\n" + cat + worn;
    }

    private static void Pop(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
