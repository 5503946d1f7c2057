using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Analysis;

/// <summary>
/// The game's reports of its missions (begin, completion, failure). Without an adapter, or while the player has
/// turned analytics off in the settings, every call does nothing.
/// </summary>
public static class EXAnalysis
{
    public static IAnalysisAdapter? Adapter => State.SP.Adapter;

    /// <summary>The player's choice; the launch wires it to the settings record. Reports go out only while it answers true.</summary>
    public static Func<bool> Allowed
    {
        get => State.SP.Allowed;
        set => State.SP.Allowed = value;
    }

    public static void Init(IAnalysisAdapter adapter) => State.SP.Adapter = adapter;

    public static void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) => Live()?.CustomEvent(eventID, parameters);

    public static void onBegin(string missionID) => Live()?.onBegin(missionID);

    public static void onCompleted(string missionID) => Live()?.onCompleted(missionID);

    public static void onFaild(string missionID, string cause) => Live()?.onFaild(missionID, cause);

    private static IAnalysisAdapter? Live() => State.SP is { Adapter: { } adapter } state && state.Allowed() ? adapter : null;

    private sealed class State : Singleton<State>
    {
        public IAnalysisAdapter? Adapter;
        public Func<bool> Allowed = static () => true;
    }
}
