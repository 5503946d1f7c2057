/*
 * Forwards each report to the plugin, looked up anew at every call, so a report made while there
 * is none is dropped.
 */
namespace CatBoutique.Game.Platform.Analysis;

/// <summary>Reports to the platform's analytics plugin; an empty parameter map goes as none.</summary>
public sealed class EXAnalysisAdpater : IAnalysisAdapter
{
    /// <summary>
    /// A null map and one with Count 0 both reach the plugin as null; one entry is enough to pass
    /// the map itself.
    /// </summary>
    public void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
        RzPluginSDKMgr.RzAnalysisPlugin?.CustomEvent(eventID, parameters is { Count: > 0 } ? parameters : null);

    public void onBegin(string missionID) => RzPluginSDKMgr.RzAnalysisPlugin?.onBegin(missionID);

    public void onCompleted(string missionID) => RzPluginSDKMgr.RzAnalysisPlugin?.onCompleted(missionID);

    public void onFaild(string missionID, string cause) => RzPluginSDKMgr.RzAnalysisPlugin?.onFaild(missionID, cause);
}
