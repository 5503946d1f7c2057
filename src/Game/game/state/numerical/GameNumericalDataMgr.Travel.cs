using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.State.Numerical;

// Travel: departures and returns; each return brings a photo for the album.
public sealed partial class GameNumericalDataMgr
{
    /// <summary>
    /// Sends a cat on a trip: it is counted, timed by the game timer and leaves the backyard. Only an owned idle
    /// cat that is not travelling already can go; false (nothing changes) for any other.
    /// </summary>
    public bool AddNewTravel(TravelData newdata)
    {
        var catID = newdata._catcfg.ID;
        if (!CanTravel(catID)) return false;
        TaskDataMrg.SP.LY(1);
        m_record.TravelLis[catID] = newdata;
        GameTimer.SP?.AddNewCatTravel(newdata);
        SetCatstate(catID, CatState.travel);
        return true;
    }

    /// <summary>The cat is owned, idle and not on a trip.</summary>
    public bool CanTravel(string catID) =>
        m_record.CatItems.TryGetValue(catID, out var cat) && cat.catState == CatState.idle && !m_record.TravelLis.ContainsKey(catID);

    /// <summary>A trip is over: the cat comes home with a photo and the player is told.</summary>
    public void addnewTravelPhotp(string catID)
    {
        if (!m_record.TravelLis.TryGetValue(catID, out var trip)) return;
        var name = m_record.GetCatName(catID);
        AddNewPhoto(trip);
        m_record.TravelLis.Remove(catID);
        SetCatstate(catID, CatState.idle);
        Raise(LumoEvent.H_POPMessage, LumoDefine.TravelBack, name);
        Raise(LumoEvent.H_RefreshPhoto);
    }
}
