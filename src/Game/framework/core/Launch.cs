using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The game's launch class, created by the director once the UI canvas exists: switches on the global settings
/// the game's JSON relies on. (The desktop mouse is a single pointer, so there is no multi-touch to switch off.)
/// </summary>
public sealed class Launch : LaunchBase
{
    public const string AssemblyName = "CatBoutique.Game";
    public const string ClassName = "CatBoutique.Game.Framework.Core.Launch";

    public override void StartUp() => XHashSetJson.RegisterJson();
}
