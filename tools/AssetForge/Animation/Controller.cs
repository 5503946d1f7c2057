namespace CatBoutique.AssetForge.Animation;

/// <summary>An animator controller: named states, each playing one clip, and the state it starts in.</summary>
public sealed record Controller(string Name, string Default, IReadOnlyList<(string State, string Clip)> States);
