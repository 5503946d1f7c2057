using System.Security.Cryptography.X509Certificates;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.TimeService;

/// <summary>
/// The standalone service's options: --urls https://host:port[;…], --settings FILE (the game's settings file, for
/// the key; CATBOUTIQUE_SAVE_KEY overrides), --certificate FILE [--certificate-key FILE] (PKCS#12, or PEM with its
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

    /// <summary>The options these arguments describe; the key comes from the game's settings.</summary>
    public TimeServiceOptions ToOptions(Func<string, string?> environment, Action<string> log)
    {
        var settingsPath = SettingsFile ?? FindSettingsFile()
            ?? throw new FileNotFoundException("找不到游戏设置文件，请用 --settings 指定", GameSettings.RelativePath);
        var settings = GameSettings.Load(settingsPath, environment);
        if (ServerTime is not null) settings = settings.WithServerTime(ServerTime);
        var zoneId = TimeZoneId ?? (settings.TimeZone.Length > 0 ? settings.TimeZone : null);
        var zone = zoneId is null ? TimeZoneInfo.Local : TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var since = System.Diagnostics.Stopwatch.StartNew();
        return new TimeServiceOptions
        {
            Key = settings.SaveKeyBytes,
            Clock = settings.ServerTime is { } start
                ? TimeServiceClock.StartingAt(start, zone, () => since.Elapsed.TotalSeconds)
                : TimeServiceClock.System(zone),
            Certificate = LoadCertificate(environment(CertificatePasswordVariable)),
            Urls = Urls,
            Log = log,
        };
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
        var candidate = System.IO.Path.Combine(AssetsLocator.Find(), GameSettings.RelativePath);
        return File.Exists(candidate) ? candidate : null;
    }
}
