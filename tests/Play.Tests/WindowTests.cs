namespace CatBoutique.Play.Tests;

/// <summary>The test collection of everything that opens a window, so that no two windows compete for the focus.</summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Collection = "window";
}
