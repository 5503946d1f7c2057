using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Panels.Signin;

/// <summary>
/// The sign-in's day rules, by the date text of the game clock. A day counts as new only when it comes after the
/// last signed one, so a clock set back never gives a second reward for a day already signed.
/// </summary>
public static class QDDay
{
    public const int Days = 7;

    /// <summary>Today's date text ("yyyy-MM-dd") of the game clock.</summary>
    public static string Today => (string)XTimeManager.GetCurTimeArray()[0];

    /// <summary>Today comes after the last signed day.</summary>
    public static bool IsNewDay => string.CompareOrdinal(Today, TaskDataMrg.SP.m_data.qdcg) > 0;

    /// <summary>Today's sign-in is still to be collected.</summary>
    public static bool CanSign => TaskDataMrg.SP.m_data.QD < Days && IsNewDay;

    /// <summary>A finished row starts again on the first new day a daily panel is opened.</summary>
    public static void RestartWhenDone()
    {
        if (TaskDataMrg.SP.m_data.QD >= Days && IsNewDay) TaskDataMrg.SP.RenumQD();
    }
}
