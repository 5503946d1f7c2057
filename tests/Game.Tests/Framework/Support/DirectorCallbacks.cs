namespace CatBoutique.Game.Tests.Framework.Support;

/// <summary>Tests that touch the director's process-wide callbacks run one at a time in this collection.</summary>
[CollectionDefinition(Name)]
public sealed class DirectorCallbacks
{
    public const string Name = "director callbacks";
}
