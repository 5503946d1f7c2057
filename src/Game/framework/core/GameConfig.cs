using System.Text.Json;
using System.Text.Json.Serialization;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// Tuning of the shop floor read at start-up from the configuration asset "GameConfig": guest numbers and timings
/// and the offline seconds per garment sold. A fresh instance holds the defaults used when a value is not authored.
/// </summary>
public sealed class GameConfig
{
    public static readonly string GameConfigFilePath = "GameConfig";

    [JsonInclude] private int m_maxGuestNum = 10;
    [JsonInclude] private float m_guestRefreshMin = 5;
    [JsonInclude] private float m_guestRefreshMax = 10;
    [JsonInclude] private float m_seeCattime = 2;
    [JsonInclude] private float m_idletime = 3;
    [JsonInclude] private float m_payingtime = 5;
    [JsonInclude] private int m_OffTime = 30;
    [JsonInclude] private bool m_TEST = false;
    [JsonInclude] private int[] m_TestTime = [];

    /// <summary>Most guests in the shop at once.</summary>
    [JsonIgnore] public int MaxGuestNum => m_maxGuestNum;

    /// <summary>Bounds of the interval between two new guests, in seconds.</summary>
    [JsonIgnore] public float GuestRefreshMinTime => m_guestRefreshMin;
    [JsonIgnore] public float GuestRefreshMaxTime => m_guestRefreshMax;

    /// <summary>Seconds a guest spends watching a cat.</summary>
    [JsonIgnore] public float SeeCattime => m_seeCattime;
    [JsonIgnore] public float Idletime => m_idletime;

    /// <summary>Seconds a guest spends paying at the cash desk.</summary>
    [JsonIgnore] public float Payingtime => m_payingtime;

    /// <summary>Offline seconds that count as one garment sold.</summary>
    [JsonIgnore] public int OffTime => m_OffTime;
    [JsonIgnore] public bool TEST => m_TEST;
    [JsonIgnore] public int[] TestTime => m_TestTime;

    /// <summary>Reads the asset's JSON text; members it does not name keep their defaults.</summary>
    public static GameConfig FromJson(string text) => JsonSerializer.Deserialize<GameConfig>(text, ConfigJson.Options)!;
}
