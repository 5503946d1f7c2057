using CatBoutique.ContentForge;

namespace CatBoutique.Game.Tests.Content;

/// <summary>The shipped configuration files are exactly what ContentForge writes, so no hand edit is lost.</summary>
public class ContentSourceTests(ContentCatalog content) : IClassFixture<ContentCatalog>
{
    [Fact]
    public void Shipped_content_is_the_output_of_ContentForge()
    {
        var differences = ContentWriter.Differences(Path.Combine(content.AssetsDirectory, "Configs"));

        Assert.True(differences.Count == 0,
            "edit the data in tools/ContentForge and run it; these files differ from its output: " + string.Join(", ", differences));
    }
}
