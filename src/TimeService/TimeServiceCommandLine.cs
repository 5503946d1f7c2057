using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using CatBoutique.TimeProtocol;

namespace CatBoutique.TimeService;

/// <summary>
/// The standalone service's options: --urls https://host:port[;…], --settings FILE (the game's settings file, for
/// the key, the time zone and a start time; CATBOUTIQUE_SAVE_KEY overrides the key, and with it no file is needed), --certificate FILE [--certificate-key FILE] (PKCS#12, or PEM with its
/// key; the password comes from CATBOUTIQUE_TIME_CERT_PASSWORD), --time-zone ID and --server-time ISO-8601.
/// </summary>
public sealed class TimeServiceCommandLine
{
    public const string CertificatePasswordVariable = "CATBOUTIQUE_TIME_CERT_PASSWORD";

    public List<string> Urls { get; } = [];
    public string? SettingsFile { get; private set; }
    public string? CertificateFile { get; private set; }
    public string? CertificateKeyFile { get; private set; }
    public string? TimeZoneId { get; private set; }
    public string? ServerTime { get; private set; }

    public static TimeServiceCommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new TimeServiceCommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException("缺少参数值：" + args[i]);
            switch (args[i])
            {
                case "--urls": line.Urls.AddRange(Value().Split(';', StringSplitOptions.RemoveEmptyEntries)); break;
                case "--settings": line.SettingsFile = Value(); break;
                case "--certificate": line.CertificateFile = Value(); break;
                case "--certificate-key": line.CertificateKeyFile = Value(); break;
                case "--time-zone": line.TimeZoneId = Value(); break;
                case "--server-time": line.ServerTime = Value(); break;
                default: throw new ArgumentException("未知参数：" + args[i]);
            }
        }
        return line;
    }

    /// <summary>The options these arguments describe; the key comes from the environment or the game's settings file.</summary>
    public TimeServiceOptions ToOptions(Func<string, string?> environment, Action<string> log)
    {
        var settingsPath = SettingsFile ?? FindSettingsFile();
        if (settingsPath is null && environment(SharedSettings.SaveKeyVariable) is not { Length: > 0 })
            throw new FileNotFoundException("找不到游戏设置文件，请用 --settings 指定，或设置环境变量 " + SharedSettings.SaveKeyVariable, SettingsRelativePath);
        var file = settingsPath is null ? new SettingsFileFields() : ReadSettings(settingsPath);
        var key = SharedSettings.SaveKey(file.SaveKey, environment);
        var startText = ServerTime ?? (file.ServerTime is { Length: > 0 } fromFile ? fromFile : null);
        DateTime? start = startText is null ? null : SharedSettings.ParseServerTime(startText);
        var zone = SharedSettings.Zone(TimeZoneId ?? file.TimeZone ?? "");
        var since = System.Diagnostics.Stopwatch.StartNew();
        return new TimeServiceOptions
        {
            Key = System.Text.Encoding.ASCII.GetBytes(key),
            Clock = start is { } moment
                ? TimeServiceClock.StartingAt(moment, zone, () => since.Elapsed.TotalSeconds)
                : TimeServiceClock.System(zone),
            Certificate = LoadCertificate(environment(CertificatePasswordVariable)),
            Urls = Urls,
            Log = log,
        };
    }

    /// <summary>The game's settings file below the assets folder.</summary>
    public const string SettingsRelativePath = "assets/Configs/GameSettings.json";

    private static SettingsFileFields ReadSettings(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("缺少游戏设置文件", path);
        return JsonSerializer.Deserialize<SettingsFileFields>(File.ReadAllText(path),
                   new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
               ?? throw new FormatException("游戏设置文件为空");
    }

    private X509Certificate2? LoadCertificate(string? password)
    {
        if (CertificateFile is null) return null;
        if (CertificateKeyFile is not null)
            return password is null
                ? X509Certificate2.CreateFromPemFile(CertificateFile, CertificateKeyFile)
                : X509Certificate2.CreateFromEncryptedPemFile(CertificateFile, password, CertificateKeyFile);
        return X509CertificateLoader.LoadPkcs12FromFile(CertificateFile, password);
    }

    /// <summary>The game's settings file in the assets folder nearest the executable (a checkout or an install).</summary>
    internal static string? FindSettingsFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, SettingsRelativePath);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    // The fields of the game's settings file the service reads; the game's own fields are ignored.
    private sealed class SettingsFileFields
    {
        public string? SaveKey { get; set; }
        public string? ServerTime { get; set; }
        public string? TimeZone { get; set; }
    }
}
