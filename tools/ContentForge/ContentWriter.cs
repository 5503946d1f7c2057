using System.Text;

namespace CatBoutique.ContentForge;

/// <summary>Writes the whole content under an assets/Configs folder, and tells where a folder differs from it.</summary>
public static class ContentWriter
{
    /// <summary>The settings file the SDK texts take their key from; it is the save-time settings, not content.</summary>
    public const string SettingsFile = "GameSettings.json";

    public static void WriteAll(string configs)
    {
        var tables = Path.Combine(configs, "Tables");
        void Table<T>(int index, IEnumerable<T> rows) => TableFile.Write(Path.Combine(tables, AssetList.TableFiles[index] + ".json"), rows);

        Table(0, Cats.Rows(Levels.GivenAtLevel));
        Table(1, Guests.Rows());
        Table(2, Items.Rows());
        Table(3, Decorations.Rows());
        Table(4, Garments.Rows());
        Table(5, Achievements.Rows());
        Table(6, Levels.Rows());
        Table(7, Language.Rows());
        Table(8, Levels.CatExpRows());
        Table(9, Garments.BuffRows());
        Table(10, DailyRewards.FortuneRows());
        Table(11, Photos.Rows());
        Table(12, Orders.StoryRows());
        Table(13, Orders.Rows());
        Table(14, DailyTasks.Rows());
        Table(15, Tutorial.Rows());
        Table(16, Orders.NpcRows());
        Table(17, DailyRewards.SignInRows());
        Table(18, DailyRewards.GiftRows());
        Table(19, DailyRewards.NoticeRows());

        Directory.CreateDirectory(Path.Combine(configs, "Other"));
        File.WriteAllText(Path.Combine(configs, "Other", "XAssets.json"), AssetListJson(AssetList.Build()), new UTF8Encoding(false));
        StartupConfigs.Write(configs);
    }

    /// <summary>
    /// The files (relative to <paramref name="configs"/>) that are missing or not what <see cref="WriteAll"/>
    /// writes; empty when the shipped content is exactly the tool's.
    /// </summary>
    public static List<string> Differences(string configs)
    {
        var fresh = Directory.CreateTempSubdirectory("catboutique-content-");
        try
        {
            File.Copy(Path.Combine(configs, SettingsFile), Path.Combine(fresh.FullName, SettingsFile));
            WriteAll(fresh.FullName);
            return Directory.EnumerateFiles(fresh.FullName, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(fresh.FullName, file))
                .Where(relative => relative != SettingsFile)
                .Where(relative => !File.Exists(Path.Combine(configs, relative))
                                   || !File.ReadAllBytes(Path.Combine(configs, relative)).AsSpan()
                                       .SequenceEqual(File.ReadAllBytes(Path.Combine(fresh.FullName, relative))))
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        finally
        {
            fresh.Delete(recursive: true);
        }
    }

    // One asset per line, so the list reads like a catalogue.
    private static string AssetListJson(List<AssetList.Factory> factories) =>
        "[\n" + string.Join(",\n", factories.Select(f =>
            $"  {{\"ID\":{f.ID},\"Assets\":[\n" + string.Join(",\n", f.Assets.Select(a => "    " + TableFile.Row(a))) + "\n  ]}"))
        + "\n]\n";
}
