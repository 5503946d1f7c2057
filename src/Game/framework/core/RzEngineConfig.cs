using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The engine-side settings of the game, read at start-up from the configuration asset "RzEngineConfig": the UI's
/// reference resolution and adaptation mode, the camera depth, where the global asset list is, and which launch
/// class starts the game. A fresh instance holds the defaults used when a value is not authored.
/// </summary>
public sealed class RzEngineConfig
{
    public static readonly string RzEngineConfigFileName = "RzEngineConfig";

    [JsonInclude] private Vector2 m_ReferenceResolution = new(640, 1136);
    [JsonInclude] private ScreenAdaptationEnum m_ScreenAdaptationEnum = ScreenAdaptationEnum.FixHeight;
    [JsonInclude] private bool m_UseEventSystem = true;
    [JsonInclude] private float m_CameraFar = 1000;
    [JsonInclude] private string m_GlobalAssetsConfig = "Assets/Configs/Other/XAssets";
    [JsonInclude] private string? m_AssemblyName;
    [JsonInclude] private string? m_LaunchClassName;

    /// <summary>The z position every scene's main camera is moved to.</summary>
    public float CameraPosZ = -10;

    [JsonIgnore] public Vector2 ReferenceResolution => m_ReferenceResolution;
    [JsonIgnore] public ScreenAdaptationEnum ScreenAdaptationEnum => m_ScreenAdaptationEnum;
    [JsonIgnore] public bool UseEventSystem => m_UseEventSystem;
    [JsonIgnore] public float CameraFar => m_CameraFar;
    [JsonIgnore] public string GlobalAssetsConfig => m_GlobalAssetsConfig;
    [JsonIgnore] public string? AssemblyName => m_AssemblyName;
    [JsonIgnore] public string? LaunchClassName => m_LaunchClassName;

    public void SetAssemblyName(string name) => m_AssemblyName = name;

    public void SetLaunchClassName(string name) => m_LaunchClassName = name;

    /// <summary>Reads the asset's JSON text; members it does not name keep their defaults.</summary>
    public static RzEngineConfig FromJson(string text) => JsonSerializer.Deserialize<RzEngineConfig>(text, ConfigJson.Options)!;
}
