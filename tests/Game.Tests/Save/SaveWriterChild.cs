using CatBoutique.Game.Framework.Save;

namespace CatBoutique.Game.Tests.Save;

/// <summary>
/// Entry point of the test assembly when run as a process of its own: with "--save-writer-child DIR" it saves
/// ever newer 64 KB snapshots through the real writer and prints the number of each one on disk, until killed.
/// </summary>
public static class SaveWriterChild
{
    public const string Flag = "--save-writer-child";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Flag) return 0;
        var writer = UserDataManager.SP;
        writer.Init(args[1], SaveFolder.Key);
        for (int i = 1; ; i++)
        {
            writer.SaveData(new UserDataBase("GameNumericalData.rz", Snapshot(i)));
            writer.SaveData(new UserDataBase("taskdata", Snapshot(-i)));
            if (!writer.Drain(TimeSpan.FromSeconds(30))) return 1;
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }

    /// <summary>A snapshot that only parses whole: a number, then padding whose length the number fixes.</summary>
    public static string Snapshot(int number) =>
        "{\"n\":" + number + ",\"pad\":\"" + new string((char)('a' + Math.Abs(number) % 26), 64 * 1024 + Math.Abs(number) % 97) + "\"}";
}
