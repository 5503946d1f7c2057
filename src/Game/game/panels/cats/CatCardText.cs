namespace CatBoutique.Game.Panels.Cats;

/// <summary>The words of a cat card: the sex mark after the breed, the level and the experience.</summary>
public static class CatCardText
{
    /// <summary>The name shown for a cat the player has not named.</summary>
    public const string Unnamed = "无名氏";

    /// <summary>"(♂)" for a tom, "(♀)" for a queen, nothing for any other value.</summary>
    public static string SexMark(int sex) => sex switch
    {
        1 => "(♂)",
        0 => "(♀)",
        _ => "",
    };

    public static string Level(int level) => "LV" + level;

    /// <summary>Experience over what the level needs; "/∞" at the top level (need 0).</summary>
    public static string Exp(int curExp, int need) => need == 0 ? curExp + "/∞" : curExp + "/" + need;

    /// <summary>How full the bar is: full at the top level.</summary>
    public static float Fill(int curExp, int need) => need == 0 ? 1f : (float)curExp / need;
}
