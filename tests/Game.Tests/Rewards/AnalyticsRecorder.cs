/*
 * Takes the place of the real analytics in tests: Install hands a new recorder to EXAnalysis, and
 * each report that reaches it is added to Lines in order of arrival.
 */
using CatBoutique.Game.Platform.Analysis;

namespace CatBoutique.Game.Tests.Rewards;

/// <summary>An analytics adapter that keeps every report as "event mission [cause]".</summary>
internal sealed class AnalyticsRecorder : IAnalysisAdapter
{
    public List<string> Lines { get; } = new();

    /// <summary>A recorder installed as the game's analytics.</summary>
    public static AnalyticsRecorder Install()
    {
        var recorder = new AnalyticsRecorder();
        EXAnalysis.Init(recorder);
        return recorder;
    }

    /// <summary>
    /// Values are written as plain text, so a number 3 and a string "3" both give "n=3"; a null
    /// dictionary gives "null".
    /// </summary>
    public void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
        Lines.Add($"CustomEvent {eventID} {(parameters is null ? "null" : string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)))}");

    public void onBegin(string missionID) => Lines.Add("onBegin " + missionID);

    public void onCompleted(string missionID) => Lines.Add("onCompleted " + missionID);

    public void onFaild(string missionID, string cause) => Lines.Add($"onFaild {missionID} {cause}");
}
