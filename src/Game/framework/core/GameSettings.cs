using System.Globalization;
using System.Text;
using System.Text.Json;
using CatBoutique.Engine.Content;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The game's own settings (assets/Configs/GameSettings.json): the save key, the time host with its optional
/// certificate pin, and the optional start time and time zone of the embedded time service. The environment
/// variable CATBOUTIQUE_SAVE_KEY overrides the key. The key is a secret: it never appears in a log, an exception
/// message or <see cref="ToString"/>.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The settings file relative to the assets folder.</summary>
    public const string RelativePath = "Configs/GameSettings.json";

    private const string ResourcePath = "Configs/GameSettings";

    public const string SaveKeyVariable = SharedSettings.SaveKeyVariable;

    /// <summary>The time host that starts the time service inside the game.</summary>
    public const string EmbeddedHost = "embedded";

    private static readonly object s_lock = new();
    private static GameSettings? s_current;

    /// <summary>The 16 ASCII characters that encipher the saves, the SDK configuration texts and the time reply.</summary>
    public string SaveKey { get; private set; } = "";

    /// <summary><see cref="EmbeddedHost"/> or the https address of a hosted time service.</summary>
    public string TimeHost { get; private set; } = EmbeddedHost;

    /// <summary>SHA-256 of the time host's certificate (hex, colons allowed); empty for normal validation.</summary>
    public string TimePin { get; private set; } = "";

    /// <summary>Moment the embedded service's clock starts at; null to follow the machine's clock.</summary>
    public DateTime? ServerTime { get; private set; }

    /// <summary>Time zone id of the embedded service's days; empty for the machine's zone.</summary>
    public string TimeZone { get; private set; } = "";

    /// <summary>The privacy policy's web page (http or https); empty to show the policy inside the game only.</summary>
    public string PrivacyUrl { get; private set; } = "";

    /// <summary>
    /// The settings the game runs with: read from the engine's assets on first use, replaced by the executable when
    /// its command line overrides a value.
    /// </summary>
    public static GameSettings Current
    {
        get
        {
            // Read first from several threads at once (tests preparing saves side by side), the file is loaded once.
            lock (s_lock) return s_current ??= LoadFromResources();
        }
        set
        {
            lock (s_lock) s_current = value;
        }
    }

    /// <summary>The key as the cipher takes it.</summary>
    public byte[] SaveKeyBytes => Encoding.ASCII.GetBytes(SaveKey);

    public bool IsEmbeddedTimeHost => TimeHost == EmbeddedHost;

    /// <summary>Reads the settings from the current engine's assets folder, with the environment override.</summary>
    public static GameSettings LoadFromResources()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath) ?? throw new FileNotFoundException("缺少游戏设置文件", RelativePath);
        return Parse(asset.Text, Environment.GetEnvironmentVariable);
    }

    /// <summary>Reads the settings file and applies the environment override of the key.</summary>
    public static GameSettings Load(string path, Func<string, string?>? environment = null)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("缺少游戏设置文件", path);
        return Parse(File.ReadAllText(path), environment ?? Environment.GetEnvironmentVariable);
    }

    public static GameSettings Parse(string json, Func<string, string?> environment)
    {
        var file = JsonSerializer.Deserialize<SettingsFile>(json, new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        }) ?? throw new FormatException("游戏设置文件为空");
        var settings = new GameSettings();
        settings.SaveKey = SharedSettings.SaveKey(file.SaveKey, environment);
        settings.SetTimeHost(file.TimeHost is { Length: > 0 } host ? host : EmbeddedHost);
        settings.SetTimePin(file.TimePin ?? "");
        settings.SetServerTime(file.ServerTime is { Length: > 0 } start ? start : null);
        settings.SetTimeZone(file.TimeZone ?? "");
        settings.PrivacyUrl = CheckedWebAddress(file.PrivacyUrl ?? "");
        return settings;
    }

    /// <summary>A copy with another time host (the --time-host option).</summary>
    public GameSettings WithTimeHost(string host)
    {
        var copy = Copy();
        copy.SetTimeHost(host);
        return copy;
    }

    /// <summary>A copy with another certificate pin (the --time-pin option).</summary>
    public GameSettings WithTimePin(string pin)
    {
        var copy = Copy();
        copy.SetTimePin(pin);
        return copy;
    }

    /// <summary>A copy whose embedded service starts its clock at an ISO-8601 moment (the --server-time option).</summary>
    public GameSettings WithServerTime(string isoMoment)
    {
        var copy = Copy();
        copy.SetServerTime(isoMoment);
        return copy;
    }

    /// <summary>The pin as lower-case hex without separators, or null when none is set.</summary>
    public string? NormalisedPin => TimePin.Length == 0 ? null : TimePin.Replace(":", "").ToLowerInvariant();

    public override string ToString() =>
        $"GameSettings(SaveKey=<hidden>, TimeHost={TimeHost}, TimePin={(TimePin.Length == 0 ? "-" : TimePin)}, " +
        $"ServerTime={ServerTime?.ToString("s", CultureInfo.InvariantCulture) ?? "-"}, TimeZone={(TimeZone.Length == 0 ? "-" : TimeZone)})";

    private GameSettings Copy() => (GameSettings)MemberwiseClone();

    private void SetTimeHost(string host)
    {
        CheckTimeHost(host);
        TimeHost = host;
    }

    private void SetTimePin(string pin)
    {
        CheckTimePin(pin);
        TimePin = pin;
    }

    private void SetServerTime(string? isoMoment) => ServerTime = isoMoment is null ? null : ParseServerTime(isoMoment);

    /// <summary>Throws <see cref="FormatException"/> unless the host is "embedded" or an https address.</summary>
    public static void CheckTimeHost(string host)
    {
        if (host != EmbeddedHost &&
            !(Uri.TryCreate(host, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps))
            throw new FormatException("时间服务地址必须是 embedded 或 https:// 地址：" + host);
    }

    /// <summary>An empty text or an http/https address; anything else (a file, a command) is refused.</summary>
    private static string CheckedWebAddress(string address) =>
        address.Length == 0 || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            ? address
            : throw new FormatException("隐私政策地址必须是 http:// 或 https:// 地址：" + address);

    /// <summary>Throws <see cref="FormatException"/> unless the pin is empty or 64 hex digits (colons allowed).</summary>
    public static void CheckTimePin(string pin)
    {
        var hex = pin.Replace(":", "");
        if (hex.Length != 0 && (hex.Length != 64 || !hex.All(Uri.IsHexDigit)))
            throw new FormatException("证书指纹必须是 64 位十六进制的 SHA-256：" + pin);
    }

    /// <summary>An ISO-8601 moment; throws <see cref="FormatException"/> for anything else.</summary>
    public static DateTime ParseServerTime(string isoMoment) => SharedSettings.ParseServerTime(isoMoment);

    private void SetTimeZone(string zone)
    {
        SharedSettings.Zone(zone);
        TimeZone = zone;
    }

    private sealed class SettingsFile
    {
        public string? SaveKey { get; set; }
        public string? TimeHost { get; set; }
        public string? TimePin { get; set; }
        public string? ServerTime { get; set; }
        public string? TimeZone { get; set; }
        public string? PrivacyUrl { get; set; }
    }
}
