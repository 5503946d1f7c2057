using System.Text;
using CatBoutique.ContentForge;
using CatBoutique.Game.Framework.Util;

// Writes every table and configuration asset under assets/Configs from the data in this tool.
// The written JSON is the content the game ships; run this after editing the data and commit both.
var root = args.Length > 0 ? args[0] : FindRepository();
var configs = Path.Combine(root, "assets", "Configs");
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
Console.WriteLine($"content written to {configs}");

// One asset per line, so the list reads like a catalogue.
static string AssetListJson(List<AssetList.Factory> factories) =>
    "[\n" + string.Join(",\n", factories.Select(f =>
        $"  {{\"ID\":{f.ID},\"Assets\":[\n" + string.Join(",\n", f.Assets.Select(a => "    " + TableFile.Row(a))) + "\n  ]}"))
    + "\n]\n";

static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return dir.FullName;
    }
    throw new DirectoryNotFoundException("CatBoutique.slnx not found above " + AppContext.BaseDirectory);
}
