/*
 * Checks the tool that turns a JSON text file into an enciphered save and back. Its output must
 * load in the game's own store, and unusable input must end in an InvalidDataException in either
 * direction.
 */
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Save;

public class SaveFileToolTests
{
    [Fact]
    public void AnEncodedFileDecodesToTheSameTextAndLoadsInTheGameStore()
    {
        using var folder = new SaveFolder();
        const string json = "{\"m_Fish\":12,\"name\":\"小橘\"}";
        File.WriteAllText(folder["edit.json"], json);

        SaveFileTool.Encode(folder["edit.json"], folder["maingamedata"], SaveFolder.Key);

        Assert.Equal(json, SaveFileTool.Decode(folder["maingamedata"], SaveFolder.Key));
        // Reading through the store as well shows that tool and game agree on the format, not
        // merely the tool with itself.
        Assert.Equal(json, RzSaveData.SP.ReadData("maingamedata"));
    }

    [Fact]
    public void TextThatIsNotJsonIsRefusedAndTheSaveLeftAlone()
    {
        using var folder = new SaveFolder();
        RzSaveData.SP.WriteData("taskdata", "{}");
        File.WriteAllText(folder["edit.json"], "{\"m_Fish\":");

        // The refusal must come before the target is opened for writing, or the existing save
        // would be lost.
        Assert.Throws<InvalidDataException>(() => SaveFileTool.Encode(folder["edit.json"], folder["taskdata"], SaveFolder.Key));
        Assert.Equal("{}", RzSaveData.SP.ReadData("taskdata"));
    }

    [Fact]
    public void AFileUnderAnotherKeyIsReportedNotPrinted()
    {
        using var folder = new SaveFolder();
        folder.Plant("taskdata", RzEncrypt.Encrypt("{}", "a-different-key!"));
        Assert.Throws<InvalidDataException>(() => SaveFileTool.Decode(folder["taskdata"], SaveFolder.Key));
    }
}
