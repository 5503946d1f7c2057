using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>
/// One travel photo in the album: the landscape and month of the trip, the cat and its garment, and how the photo
/// fares in the contest.
/// </summary>
public sealed class PhotoData
{
    /// <summary>Unique name of the photo: the trip's start moment as decimal text.</summary>
    public string Name = "";

    /// <summary>The trip's in-game month, "1" to "12".</summary>
    public string moon = "";

    /// <summary>The landscape, a key of the photo table.</summary>
    public string mapID = "";

    /// <summary>Game-clock second at which the photo was entered into a contest.</summary>
    public long startTime;

    /// <summary>The pictures of that landscape in that month, or null when the table has none.</summary>
    public PhotoCfgItem? photocfg;

    public CatCfg catcfg = new();

    /// <summary>The garment the cat wore, or null for none.</summary>
    public ClothingCfg? Clothingcfg;

    /// <summary>The garment's style is one the landscape favours.</summary>
    public bool StyleAdd;

    public PhotoState state;

    /// <summary>The grade, -1 until graded, then 0 (C) to 3 (S).</summary>
    public int PF = -1;

    /// <summary>Enters the photo into a contest that starts at <paramref name="now"/>.</summary>
    public void Cansai(long now)
    {
        startTime = now;
        state = PhotoState.cansaiIng;
    }

    /// <summary>
    /// Grades the photo: a point for a favoured style, one for wearing a garment at all, and one more the first
    /// time that garment is ever graded.
    /// </summary>
    public int SetPingFen(Func<string, bool> clothingIsFirst)
    {
        var grade = StyleAdd ? 1 : 0;
        if (Clothingcfg is { } worn)
        {
            grade++;
            if (clothingIsFirst(worn.ID)) grade++;
        }
        PF = grade;
        state = PhotoState.Award;
        return PF;
    }
}
