using BenchmarkDotNet.Attributes;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Benchmarks;

/// <summary>
/// A 64 KB snapshot: enciphering it, writing it as text and the writer's way (temporary file, flush, replace with backup), and
/// what one save request costs the main thread (an enqueue of a finished text, nothing else).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const int RequestsPerInvoke = 1000;
    private static readonly byte[] Key = "BenchmarkSaveKey"u8.ToArray();
    private string _snapshot = "";
    private byte[] _snapshotBytes = [];
    private string _directory = "";
    private RzSaveData _store = null!;
    private UserDataManager _idleWriter = null!;
    private UserDataBase _request = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _snapshot = "{\"pad\":\"" + new string('喵', 64 * 1024 / 3 - 4) + "\"}";
        _snapshotBytes = RzEncrypt.utf8.GetBytes(_snapshot);
        _directory = Directory.CreateTempSubdirectory("catboutique-bench-").FullName;
        _store = new RzSaveData();
        _store.Init(_directory, Key);
        _request = new UserDataBase("GameNumericalData.rz", _snapshot);
    }

    // A writer whose thread is not started: the request stays queued, so only the main thread's share is measured.
    [IterationSetup(Target = nameof(QueueOneSaveRequest))]
    public void NewIdleWriter() => _idleWriter = new UserDataManager();

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public byte[] Encipher64KB() => RzEncrypt.Encrypt(_snapshotBytes, Key);

    [Benchmark]
    public void EncipherAndWrite64KB() => _store.WriteData("GameNumericalData.rz", _snapshot);

    /// <summary>The save writer's way: the snapshot comes as UTF-8 bytes.</summary>
    [Benchmark]
    public void EncipherAndWrite64KBSnapshot() => _store.WriteData("GameNumericalData.rz", _snapshotBytes.AsSpan());

    [Benchmark(OperationsPerInvoke = RequestsPerInvoke)]
    public void QueueOneSaveRequest()
    {
        for (int i = 0; i < RequestsPerInvoke; i++) _idleWriter.SaveData(_request);
    }
}
