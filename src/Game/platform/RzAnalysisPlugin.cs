namespace CatBoutique.Game.Platform;

/// <summary>Reports to the platform's analytics; the base reports nothing.</summary>
public class RzAnalysisPlugin
{
    /// <summary>A named event; <paramref name="parameters"/> is null when there are none.</summary>
    public virtual void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) { }

    public virtual void onBegin(string missionID) { }

    public virtual void onCompleted(string missionID) { }

    public virtual void onFaild(string missionID, string failedCause) { }
}
