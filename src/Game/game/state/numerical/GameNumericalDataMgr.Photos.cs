using System.Globalization;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.State.Numerical;

// The photo album and the photo contest.
public sealed partial class GameNumericalDataMgr
{
    /// <summary>
    /// Adds the photo a trip brought back: the landscape in the trip's month (or its season), the cat, the garment,
    /// and whether the garment's style is one the landscape favours.
    /// </summary>
    public PhotoData AddNewPhoto(TravelData trip)
    {
        var row = PhotoCfgMgr.SP.GetConfig(trip._mapID);
        var photo = new PhotoData
        {
            Name = UniquePhotoName(trip._startTime.ToString(CultureInfo.InvariantCulture)),
            moon = trip._moon,
            mapID = trip._mapID,
            photocfg = row?.GetSeason(trip._moon),
            catcfg = trip._catcfg,
            Clothingcfg = trip._clothingcfg,
            StyleAdd = trip._clothingcfg is { } worn && row is not null && Array.IndexOf(row.Style, worn.style) >= 0,
            state = PhotoState.idle,
        };
        m_record.photos.Add(photo);
        Save();
        return photo;
    }

    /// <summary>The first photo with the name, or null.</summary>
    public PhotoData? GetPhoto(string Name) => m_record.photos.Find(p => p.Name == Name);

    /// <summary>Enters a photo into a contest; the game timer brings it back graded a minute later.</summary>
    public void AddNewCansai(string Name)
    {
        Save();
        if (GetPhoto(Name) is not { } photo) return;
        photo.Cansai(Clock());
        GameTimer.SP?.addNewCansai(photo);
        Raise(LumoEvent.H_RefreshPhoto);
    }

    /// <summary>A photo's contest is over: it is graded and the player told. A photo deleted meanwhile is skipped.</summary>
    public void CansaiOver(string Name)
    {
        Save();
        if (GetPhoto(Name) is not { } photo) return;
        photo.SetPingFen(ClothingIsFirst);
        Raise(LumoEvent.H_RefreshPhoto);
        Raise(LumoEvent.H_cansaiOver, Name, photo);
        PopMessage("有一张照片参赛回来了哦~");
    }

    /// <summary>
    /// Claims a graded photo's reward: fish for C and B, a card for A and S, the rare card for the first S of a
    /// landscape and month. Returns what was paid so the album can fly its icons; null when no photo has the name.
    /// </summary>
    public PhotoReward? PhotoAward(string Name)
    {
        if (Name.Length == 0) return null;
        Save();
        if (GetPhoto(Name) is not { } photo) return null;
        var reward = GetAward(photo);
        photo.state = PhotoState.Nothing;
        Raise(LumoEvent.H_RefreshPhoto);
        return reward;
    }

    /// <summary>Deletes a photo from the album.</summary>
    public void RemovePhoto(string Name)
    {
        if (Name.Length == 0) return;
        Save();
        if (GetPhoto(Name) is not { } photo) return;
        m_record.photos.Remove(photo);
        Raise(LumoEvent.H_RefreshPhoto);
    }

    /// <summary>Moves a photo to the front of the album; the others keep their order.</summary>
    public void PhotoSetTop(string Name)
    {
        Save();
        if (GetPhoto(Name) is not { } photo) return;
        m_record.photos.Remove(photo);
        m_record.photos.Insert(0, photo);
        Raise(LumoEvent.H_RefreshPhoto);
    }

    private PhotoReward GetAward(PhotoData photo)
    {
        switch (photo.PF)
        {
            case 3 when SceneIsFirst(photo.mapID, photo.moon):
                return GiveCard("4", "ms_daoju_kapian3_S");
            case 3:
                return GiveCard("3", "ms_daoju_kapian2_S");
            case 2:
                return GiveCard("2", "ms_daoju_kapian1_S");
            case 1:
                ChangeFishNum(150, false);
                return new PhotoReward(LumoDefine.A_FishSP, 150, LumoDefine.A_FishPoint);
            default:
                ChangeFishNum(50, false);
                return new PhotoReward(LumoDefine.A_FishSP, 50, LumoDefine.A_FishPoint);
        }
    }

    private PhotoReward GiveCard(string itemID, string sprite)
    {
        if (ItemCfgMgr.SP.GetConfig(itemID) is { } cfg) AddNewIten(cfg, 1);
        return new PhotoReward(sprite, 1, LumoDefine.A_BagPoint);
    }

    // Two cats that set off in the same second would bring back photos of the same name, and every album operation
    // would then reach only the first; later ones get a suffix.
    private string UniquePhotoName(string name)
    {
        if (GetPhoto(name) is null) return name;
        for (var n = 2; ; n++)
        {
            var candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (GetPhoto(candidate) is null) return candidate;
        }
    }
}
