/*
 * Checks the store that keeps each save as an enciphered file with the previous snapshot beside it
 * as ".bak", and falls back on that backup when the main file is missing or damaged. Apart from
 * the test of an unopened store, each test first creates a SaveFolder, which points the shared
 * store at an empty directory with a fixed key and clock. It then plants files or writes through
 * the store, and compares the returned record, the notices and the directory listing.
 */
using System.Globalization;
using System.Text.Json;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Save;

public class RzSaveDataTests
{
    private sealed class Record
    {
        public int m_Fish { get; set; }
    }

    /// <summary>
    /// Deserialize throws on broken JSON, and LoadRecord is expected to treat that as damage to the
    /// file instead of passing the exception on.
    /// </summary>
    private static Record? Parse(string text) => JsonSerializer.Deserialize<Record>(text);

    [Fact]
    public void WrittenFilesAreEncipheredReadBackAndKeepThePreviousSnapshotAsBackup()
    {
        using var folder = new SaveFolder();
        var store = RzSaveData.SP;
        // With neither file nor backup the read gives an empty string, not null, and adds no
        // notice, as the last assert of this test confirms.
        Assert.False(store.isExists("taskdata"));
        Assert.Equal("", store.ReadData("taskdata"));

        store.WriteData("taskdata", "{\"m_Fish\":1}");
        store.WriteData("taskdata", "{\"m_Fish\":2}");

        Assert.True(store.isExists("taskdata"));
        Assert.Equal("{\"m_Fish\":2}", store.ReadData("taskdata"));
        Assert.Equal(RzEncrypt.Encrypt("{\"m_Fish\":2}", SaveFolder.Key), File.ReadAllBytes(folder["taskdata"]));
        Assert.Equal("{\"m_Fish\":1}", RzEncrypt.DecryptToString(File.ReadAllBytes(folder["taskdata.bak"]), SaveFolder.Key));
        // The exact listing also shows that no temporary file is left behind after a write.
        Assert.Equal(["taskdata", "taskdata.bak"], folder.Files());
        Assert.Empty(store.Notices);
    }

    [Fact]
    public void AStoreNotOpenedOnAFullPathWritesNothingAnywhere()
    {
        var store = new RzSaveData();
        // Init was not called, so there is no directory to write to. The write has to throw,
        // because a bare file name would otherwise resolve against the working directory, which
        // the last two asserts inspect.
        Assert.Throws<InvalidOperationException>(() => store.WriteData("taskdata", "{}"));
        Assert.False(store.isExists("taskdata"));
        Assert.Null(store.LoadRecord("taskdata", Parse));
        Assert.Throws<ArgumentException>(() => store.Init("saves", SaveFolder.Key));
        Assert.Throws<ArgumentException>(() => store.Init("", SaveFolder.Key));
        Assert.False(File.Exists("taskdata"));
        Assert.False(Directory.Exists("saves"));
    }

    [Fact]
    public void AMissingFileWithABackupIsRestoredAndTheNoticeSaysItWasMissing()
    {
        using var folder = new SaveFolder();
        folder.PlantEnciphered("taskdata.bak", "{\"m_Fish\":4}");

        Assert.Equal(4, RzSaveData.SP.LoadRecord("taskdata", Parse)!.m_Fish);

        Assert.Equal("存档 taskdata 缺失，已从备份恢复。", Assert.Single(RzSaveData.SP.Notices).Message);
    }

    [Fact]
    public void ASnapshotOverTheSizeLimitIsRefusedAndTheFileAndItsBackupStay()
    {
        using var folder = new SaveFolder();
        var store = RzSaveData.SP;
        store.WriteData("taskdata", "{\"m_Fish\":1}");
        store.WriteData("taskdata", "{\"m_Fish\":2}");

        // The text alone is as long as the limit, and the cipher adds a length word, so the file
        // would exceed it. The refusal must leave the backup holding snapshot 1; rotating the
        // files first would have replaced it with snapshot 2.
        Assert.Throws<IOException>(() => store.WriteData("taskdata", new string('1', (int)RzSaveData.MaxFileBytes)));

        Assert.Equal("{\"m_Fish\":2}", store.ReadData("taskdata"));
        Assert.Equal("{\"m_Fish\":1}", RzEncrypt.DecryptToString(File.ReadAllBytes(folder["taskdata.bak"]), SaveFolder.Key));
        Assert.Equal(["taskdata", "taskdata.bak"], folder.Files());
    }

    /// <summary>
    /// Each case fails at a different stage: 11 bytes are not whole words, the cut-off JSON
    /// deciphers well and is caught only by Parse, and the last one was written with a key that
    /// does not match.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "not a multiple of the cipher", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { "deciphers but is not JSON", RzEncrypt.Encrypt("{\"m_Fish\":", SaveFolder.Key) },
        { "enciphered under another key", RzEncrypt.Encrypt("{\"m_Fish\":5}", "someone else key") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsMovedAsideAndTheBackupTakesItsPlace(string why, byte[] damaged)
    {
        using var folder = new SaveFolder();
        folder.PlantEnciphered("GameNumericalData.rz.bak", "{\"m_Fish\":7}");
        folder.Plant("GameNumericalData.rz", damaged);

        var record = RzSaveData.SP.LoadRecord("GameNumericalData.rz", Parse);

        // The case description serves as the failure message, so a broken row can be recognised.
        Assert.True(record is { m_Fish: 7 }, why);
        var notice = Assert.Single(RzSaveData.SP.Notices);
        Assert.True(notice.RestoredFromBackup);
        // The main name is absent from the listing: the record comes from the backup, which stays
        // in place, and nothing is written back during the load. The suffix is the fixed clock's
        // 2026-12-22 21:30:05.
        Assert.Equal(["GameNumericalData.rz.bak", "GameNumericalData.rz.damaged-20261222-213005"], folder.Files());
        Assert.Equal(damaged, File.ReadAllBytes(folder["GameNumericalData.rz.damaged-20261222-213005"]));
        Assert.Contains("已从备份恢复", notice.Message);
    }

    [Theory]
    [InlineData("ar-SA")] // a culture whose calendar is not the Gregorian one
    [InlineData("th-TH")]
    public void The_name_a_damaged_file_is_kept_under_is_the_same_in_every_culture(string culture)
    {
        // The culture belongs to the running thread and would leak into later tests, hence the
        // restore in the finally block. Under th-TH a date formatted with the current culture
        // would give the Buddhist year 2569 instead of 2026.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var folder = new SaveFolder();
            folder.Plant("taskdata", [1, 2, 3]);

            RzSaveData.SP.LoadRecord("taskdata", Parse);

            Assert.Contains("taskdata.damaged-20261222-213005", folder.Files());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void WhenNeitherFileNorBackupReadsANewRecordStartsAndBothStayOnDisk()
    {
        using var folder = new SaveFolder();
        // Eight bytes are whole words, so the size alone does not give the damage away. The backup
        // fails later still: it deciphers, but its text is not JSON.
        folder.Plant("maingamedata", [9, 9, 9, 9, 9, 9, 9, 9]);
        folder.PlantEnciphered("maingamedata.bak", "[broken");

        // Null tells the caller to start a new record; no exception reaches it even though both
        // files are bad.
        Assert.Null(RzSaveData.SP.LoadRecord("maingamedata", Parse));

        var notice = Assert.Single(RzSaveData.SP.Notices);
        Assert.False(notice.RestoredFromBackup);
        Assert.Equal(["maingamedata.bak.damaged-20261222-213005", "maingamedata.damaged-20261222-213005"], folder.Files());
        Assert.Contains("将开始新的记录", notice.Message);

        // The new record's first snapshot must not be refused because of the kept files.
        RzSaveData.SP.WriteData("maingamedata", "{\"m_Fish\":0}");
        Assert.Equal(0, RzSaveData.SP.LoadRecord("maingamedata", Parse)!.m_Fish);
    }

    [Fact]
    public void ReadingTheSameDamagedNameTwiceInOneSecondKeepsBothCopies()
    {
        using var folder = new SaveFolder();
        folder.Plant("taskdata", [1]);
        // ReadData moves a damaged file aside just as LoadRecord does. The clock stands still, so
        // the second copy meets a taken name and gets "-1" appended instead of overwriting the
        // first.
        RzSaveData.SP.ReadData("taskdata");
        folder.Plant("taskdata", [2]);
        RzSaveData.SP.ReadData("taskdata");

        Assert.Equal(["taskdata.damaged-20261222-213005", "taskdata.damaged-20261222-213005-1"], folder.Files());
    }

    [Fact]
    public void AMissingFileWithAGoodBackupIsReadFromTheBackup()
    {
        using var folder = new SaveFolder();
        folder.PlantEnciphered("taskdata.bak", "{\"m_Fish\":3}");

        // A backup on its own counts as an existing save, so a caller that asks first does not
        // take the player for a new one.
        Assert.True(RzSaveData.SP.isExists("taskdata"));
        Assert.Equal("{\"m_Fish\":3}", RzSaveData.SP.ReadData("taskdata"));
        Assert.True(Assert.Single(RzSaveData.SP.Notices).RestoredFromBackup);
    }
}
