using System.Globalization;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace CatBoutique.TimeProtocol;

/// <summary>
/// The rules of the settings the game and its time service share: the save key (from the settings file, or the
/// environment variable <see cref="SaveKeyVariable"/>), the start moment of a service's clock, a time zone, and the
/// form certificate pins are given in. Messages name the rule, never the key.
/// </summary>
public static class SharedSettings
{
    public const string SaveKeyVariable = "CATBOUTIQUE_SAVE_KEY";

    /// <summary>The key the environment gives, else the file's; throws <see cref="FormatException"/> unless 16 visible ASCII characters.</summary>
    public static string SaveKey(string? fromFile, Func<string, string?> environment)
    {
        var key = environment(SaveKeyVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : fromFile ?? "";
        if (key.Length != 16 || key.Any(c => c < 0x20 || c > 0x7E))
            throw new FormatException("存档密钥必须是 16 个可见 ASCII 字符（设置文件或环境变量 " + SaveKeyVariable + "）");
        return key;
    }

    /// <summary>An ISO-8601 moment; throws <see cref="FormatException"/> for anything else.</summary>
    public static DateTime ParseServerTime(string isoMoment) =>
        DateTime.TryParse(isoMoment, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment)
            ? moment
            : throw new FormatException("服务器时间必须是 ISO-8601 格式：" + isoMoment);

    /// <summary>The zone of that id, or the machine's for an empty one; throws when the machine does not know it.</summary>
    public static TimeZoneInfo Zone(string id) => id.Length == 0 ? TimeZoneInfo.Local : TimeZoneInfo.FindSystemTimeZoneById(id);

    /// <summary>SHA-256 of a certificate's DER bytes as lower-case hex: the form pins are given in.</summary>
    public static string Fingerprint(X509Certificate certificate) =>
        Convert.ToHexStringLower(SHA256.HashData(certificate.GetRawCertData()));
}
