using CatBoutique.ContentForge;

// Writes every table and configuration asset under assets/Configs from the data in this tool; with --check it
// only reports the files that differ. The written JSON is the content the game ships: run this after editing the
// data and commit both.
var check = args.Contains("--check");
var root = args.FirstOrDefault(a => !a.StartsWith("--")) ?? FindRepository();
var configs = Path.Combine(root, "assets", "Configs");

if (check)
{
    var differences = ContentWriter.Differences(configs);
    foreach (var file in differences) Console.WriteLine("differs: " + file);
    return differences.Count == 0 ? 0 : 1;
}
ContentWriter.WriteAll(configs);
Console.WriteLine($"content written to {configs}");
return 0;

static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return dir.FullName;
    }
    throw new DirectoryNotFoundException("CatBoutique.slnx not found above " + AppContext.BaseDirectory);
}
