namespace CatBoutique.Game.Platform.Analysis;

/// <summary>What the analytics facade needs of the layer below it.</summary>
public interface IAnalysisAdapter
{
    void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters);

    void onBegin(string missionID);

    void onCompleted(string missionID);

    void onFaild(string missionID, string cause);
}
