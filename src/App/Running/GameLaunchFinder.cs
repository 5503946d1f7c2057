/*
 * Loads the game assembly by name at run time and creates its launch class by reflection;
 * GameRunner boots the demo scene instead when the assembly or the class is absent and the result
 * is null.
 */
using System.Reflection;
using CatBoutique.Engine;

namespace CatBoutique.App.Running;

/// <summary>Finds the game's start-up: the one <see cref="IGameLaunch"/> in the game assembly, if it has one yet.</summary>
public static class GameLaunchFinder
{
    public const string GameAssemblyName = "CatBoutique.Game";

    public static IGameLaunch? Find()
    {
        Assembly game;
        try
        {
            game = Assembly.Load(GameAssemblyName);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        var types = game.GetTypes().Where(t => typeof(IGameLaunch).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }).ToList();
        if (types.Count > 1) throw new InvalidOperationException($"the game has {types.Count} launch classes ({string.Join(", ", types.Select(t => t.FullName))}); one is expected");
        // nonPublic lets the launch class keep its parameterless constructor private; a class
        // without one throws here.
        return types.Count == 0 ? null : (IGameLaunch)Activator.CreateInstance(types[0], nonPublic: true)!;
    }
}
