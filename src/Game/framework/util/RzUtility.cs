using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Engine;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// The framework's toolbox of small helpers: clock and money texts, colours as hex, 2D geometry, random picks
/// and list helpers. Random helpers take an optional <see cref="Random"/> so callers (and tests) can seed them.
/// </summary>
public static class RzUtility
{
    private static readonly string[] MoneyUnits = ["", "M", "T"];

    /// <summary>The player's language is Chinese, simplified or without a script.</summary>
    public static bool IsChinese
    {
        get
        {
            var name = CultureInfo.CurrentUICulture.Name;
            return name is "zh" or "zh-CN" or "zh-SG" or "zh-Hans" || name.StartsWith("zh-Hans-", StringComparison.Ordinal);
        }
    }

    /// <summary>A local network connection is up (a desktop's stand-in for "on Wi-Fi").</summary>
    public static bool IsWifi => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>An int made from four cryptographically random bytes.</summary>
    public static int RandomSeed => BitConverter.ToInt32(RandomNumberGenerator.GetBytes(4));

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the current local time (the local clock read as is).</summary>
    public static long GetTimeStamp() => GetTimeStamp(DateTime.Now);

    /// <summary>Whole seconds, rounded, from 1970-01-01 00:00:00 to <paramref name="time"/> (its kind ignored).</summary>
    public static long GetTimeStamp(DateTime time) =>
        (long)Math.Round((time - new DateTime(1970, 1, 1, 0, 0, 0, time.Kind)).TotalSeconds);

    /// <summary>
    /// Clock text "mm:ss", or "hh:mm:ss" with <paramref name="isHour"/>. Whole days are dropped, and without
    /// hours whole hours are dropped too: 3700 s gives 01:40, with hours 01:01:40.
    /// </summary>
    public static string TimeToString(long seconds, bool isHour)
    {
        var hours = seconds / 3600 % 24;
        var inHour = seconds % 3600;
        var minutes = inHour / 60;
        var secs = seconds % 60;
        var hourPart = isHour ? $"{(hours <= 9 ? "0" : "")}{hours}:" : "";
        return $"{hourPart}{(inHour < 600 ? "0" : "")}{minutes}:{(secs <= 9 ? "0" : "")}{secs}";
    }

    public static string MoneyToString(int money) => MoneyToString((long)money);

    /// <summary>
    /// Amount text: plain below a million, then two decimals with "M" (millions) or "T" (millions of millions).
    /// The unit is chosen by scaling in single precision, so 999999999999 already reads 1.00T; amounts of 10^18
    /// and more read 999999T.
    /// </summary>
    public static string MoneyToString(long money)
    {
        var n = money;
        var power = 0;
        for (var step = 0; step < MoneyUnits.Length; step++)
        {
            n = (long)(float)((float)n * 0.000001f);
            if (n == 0) break;
            power++;
        }

        if (power == 0) return money.ToString(CultureInfo.InvariantCulture) + MoneyUnits[0];
        if (power >= MoneyUnits.Length) return "999999" + MoneyUnits[^1];
        var scaled = money / Math.Pow(1_000_000, power);
        return scaled.ToString("F2", CultureInfo.InvariantCulture) + MoneyUnits[power];
    }

    /// <summary>Eight upper-case hex digits: red, green, blue, alpha.</summary>
    public static string ColorToHex(Color color) => $"{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    /// <summary>Parses eight hex digits RRGGBBAA; anything else fails with a <see cref="FormatException"/>.</summary>
    public static Color HexToColor(string hex)
    {
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            throw new FormatException($"\"{hex}\" is not an RRGGBBAA colour.");
        return new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public static bool EqualColor32(Color a, Color b) => a.PackedValue == b.PackedValue;

    /// <summary>Draw order of two renderers: sorting layer, then order in the layer, then world z, all ascending.</summary>
    public static int RenederSorting(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayerValue.CompareTo(b.SortingLayerValue);
        if (byLayer != 0) return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
    }

    /// <summary>Rotates <paramref name="vector"/> in place, counter-clockwise by <paramref name="radians"/>.</summary>
    public static void RotateSelf(float radians, ref Vector2 vector)
    {
        var (sin, cos) = MathF.SinCos(radians);
        vector = new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary><paramref name="point"/> rotated counter-clockwise about <paramref name="center"/>.</summary>
    public static Vector2 RotatePos(float radians, Vector2 point, Vector2 center)
    {
        var offset = point - center;
        RotateSelf(radians, ref offset);
        return center + offset;
    }

    /// <summary>Unsigned angle in degrees between first − center and second − center (0 for a zero-length arm).</summary>
    public static float Angle(Vector2 center, Vector2 first, Vector2 second) => UnsignedAngle(first - center, second - center);

    /// <summary>
    /// The foot of the perpendicular from <paramref name="point"/> to the line through
    /// <paramref name="pointOnLine"/> with <paramref name="slope"/> (an infinite slope is a vertical line).
    /// </summary>
    public static void GetProjectivePoint(Vector2 pointOnLine, float slope, Vector2 point, out Vector2 projection)
    {
        if (float.IsInfinity(slope))
        {
            projection = new Vector2(pointOnLine.X, point.Y);
            return;
        }
        var x = (slope * (point.Y - pointOnLine.Y) + point.X + slope * slope * pointOnLine.X) / (slope * slope + 1);
        projection = new Vector2(x, pointOnLine.Y + slope * (x - pointOnLine.X));
    }

    /// <summary>
    /// Rotation about z that turns the up direction towards <paramref name="target"/> seen from
    /// <paramref name="current"/> (clockwise when the target lies to the right).
    /// </summary>
    public static Quaternion GetTargetAngle(Vector2 current, Vector2 target)
    {
        var degrees = UnsignedAngle(Vector2.UnitY, target - current);
        if (current.X < target.X) degrees = -degrees;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));
    }

    /// <summary>A standard normal variate by the polar method.</summary>
    public static float RandomGaussian(Random? random = null)
    {
        random ??= Random.Shared;
        float u, v, s;
        do
        {
            u = random.NextSingle() * 2 - 1;
            v = random.NextSingle() * 2 - 1;
            s = u * u + v * v;
        } while (s >= 1 || s == 0);
        return u * MathF.Sqrt(-2 * MathF.Log(s) / s);
    }

    public static float RandomGaussian(float mean, float deviation, Random? random = null) =>
        RandomGaussian(random) * deviation + mean;

    /// <summary>A uniformly chosen element, or the default for an empty list.</summary>
    public static T? GetRandomItemFromList<T>(IReadOnlyList<T> list, Random? random = null) =>
        list.Count == 0 ? default : list[(random ?? Random.Shared).Next(list.Count)];

    /// <summary>Like <see cref="GetRandomItemFromList{T}"/>, taking the element out of the list.</summary>
    public static T? GetRandomItemFromListDelete<T>(List<T> list, Random? random = null)
    {
        if (list.Count == 0) return default;
        var index = (random ?? Random.Shared).Next(list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Swap-removal: the last element takes the slot; an index outside the list does nothing.</summary>
    public static void RemoveList<T>(int index, List<T> list)
    {
        if (index < 0 || index >= list.Count) return;
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    public static float RangeValue(float min, float max, float value) => value < min ? min : value > max ? max : value;

    public static int RangeValue(int min, int max, int value) => value < min ? min : value > max ? max : value;

    public static float Abs(float value) => Math.Abs(value);

    public static int Abs(int value) => Math.Abs(value);

    public static bool IsOdd(int value) => (value & 1) != 0;

    public static Vector3 Vec2ToVec3(Vector2 value) => new(value.X, value.Y, 0);

    public static bool isFileExists(string path) => File.Exists(path);

    /// <summary>
    /// Writes the texture as a JPEG file at <paramref name="path"/> (created or replaced), at the graphics
    /// library's JPEG quality. The pixels must be on the graphics device: a texture loaded without one (a
    /// headless run) only knows its size and fails with <see cref="InvalidOperationException"/>.
    /// </summary>
    public static void SaveJPG(string path, Texture texture)
    {
        var native = texture.Native ?? throw new InvalidOperationException($"Texture \"{texture.Name}\" has no pixels to save without a graphics device.");
        using var file = File.Create(path);
        native.SaveAsJpeg(file, native.Width, native.Height);
    }

    /// <summary>Destroys every child object of <paramref name="transform"/>, last first (at the end of the frame).</summary>
    public static void DestroyChildren(Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }

    /// <summary>Local position 0, no rotation, scale 1.</summary>
    public static void ResetLocalTransform(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = 0;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The root object of the active scene with that name, or null.</summary>
    public static SceneObject? GetTopObject(string name)
    {
        foreach (var root in SceneManager.ActiveScene.Roots)
        {
            if (string.Equals(root.Name, name, StringComparison.Ordinal)) return root;
        }
        return null;
    }

    /// <summary>The id of the touch that has just begun (the mouse is touch 0), or -1.</summary>
    public static int InputDown() => Input.GetMouseButtonDown(0) ? 0 : -1;

    /// <summary>Whether the pointer (the mouse is touch 0) was over a UI element at the latest sample.</summary>
    public static bool IsPointerOverUIObject(int fingerId) =>
        fingerId == 0 && EngineContext.Current.Events.IsPointerOverObject(UIRaycaster.UIOrder);

    private static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0;
        var cos = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        return MathHelper.ToDegrees(MathF.Acos(cos));
    }
}
