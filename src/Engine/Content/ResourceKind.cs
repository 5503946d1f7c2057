namespace CatBoutique.Engine.Content;

/// <summary>How resources of one type are found and read: file extensions tried in order, folders tried in order, a reader.</summary>
public sealed record ResourceKind(Type Type, string[] Extensions, string[] Folders, Func<string, string, object> Read);
