using System.Globalization;
using System.Text.Json;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// How the desktop stand-in of the platform behaves (assets/Configs/PlatformSettings.json), each value
/// overridable from the command line: how long an ad takes to load, how many loads fail first (to try the
/// reloading), whether advertising is permitted, how long the short film runs, and the analytics log.
/// </summary>
public sealed record DesktopPlatformSettings
{
    public const string ResourcePath = "Configs/PlatformSettings";
    public const string FailLoadsArgument = "ads-fail-loads";
    public const string NoPermissionArgument = "ads-no-permission";
    public const string VideoSecondsArgument = "video-seconds";
    public const string AnalyticsArgument = "analytics";
    public const string ChannelArgument = "channel";

    public const float ShortestVideo = 6f;
    public const float LongestVideo = 15f;

    /// <summary>Game seconds an ad takes to load.</summary>
    public float AdsLoadSeconds { get; init; } = 1.5f;

    /// <summary>Loads of each unit that fail before one succeeds; below 0 every load fails.</summary>
    public int AdsFailLoads { get; init; }

    /// <summary>Advertising is refused ("no permission").</summary>
    public bool AdsNoPermission { get; init; }

    /// <summary>Length of the short film a rewarded video shows, 6 to 15 seconds.</summary>
    public float VideoSeconds { get; init; } = 8f;

    /// <summary>Analytics are written to the data folder at all.</summary>
    public bool Analytics { get; init; } = true;

    /// <summary>Size at which the analytics log starts a new file.</summary>
    public long AnalyticsMaxBytes { get; init; } = 256 * 1024;

    /// <summary>The store channel the desktop build says it was published through (a row of the channel table).</summary>
    public string Channel { get; init; } = RzDesktopSystem.DefaultChannel;

    /// <summary>The shipped settings with the engine's launch arguments on top.</summary>
    public static DesktopPlatformSettings Load()
    {
        var file = Resources.Load<TextAsset>(ResourcePath) is { } asset ? Parse(asset.Text) : new DesktopPlatformSettings();
        return file.With(EngineContext.Current.Arguments);
    }

    public static DesktopPlatformSettings Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<DesktopPlatformSettings>(json, new JsonSerializerOptions
            {
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            })?.Checked() ?? new DesktopPlatformSettings();
        }
        catch (JsonException e)
        {
            EngineLog.Error("[ERROR] PlatformSettings: " + e.Message);
            return new DesktopPlatformSettings();
        }
    }

    /// <summary>A copy with the values the command line set.</summary>
    public DesktopPlatformSettings With(IReadOnlyDictionary<string, string> arguments)
    {
        var copy = this;
        if (arguments.TryGetValue(FailLoadsArgument, out var fails) && int.TryParse(fails, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            copy = copy with { AdsFailLoads = n };
        if (arguments.ContainsKey(NoPermissionArgument)) copy = copy with { AdsNoPermission = true };
        if (arguments.TryGetValue(VideoSecondsArgument, out var seconds) && float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s))
            copy = copy with { VideoSeconds = s };
        if (arguments.TryGetValue(AnalyticsArgument, out var analytics)) copy = copy with { Analytics = analytics != "off" };
        if (arguments.TryGetValue(ChannelArgument, out var channel)) copy = copy with { Channel = channel };
        return copy.Checked();
    }

    private DesktopPlatformSettings Checked() => this with
    {
        AdsLoadSeconds = Math.Clamp(AdsLoadSeconds, 0.1f, 30f),
        VideoSeconds = Math.Clamp(VideoSeconds, ShortestVideo, LongestVideo),
        AnalyticsMaxBytes = Math.Max(AnalyticsMaxBytes, 1024),
        Channel = IsChannelName(Channel) ? Channel : RzDesktopSystem.DefaultChannel,
    };

    /// <summary>A channel name as the channel table writes them: 1 to 32 ASCII letters, digits, '-' or '_'.</summary>
    public static bool IsChannelName(string? name) =>
        name is { Length: > 0 and <= 32 } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
