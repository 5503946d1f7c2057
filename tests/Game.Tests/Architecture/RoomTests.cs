using CatBoutique.Game.Framework.Core;
using System.Text.RegularExpressions;
using NetArchTest.Rules;

namespace CatBoutique.Game.Tests.Architecture;

/// <summary>
/// The rooms of docs/architecture.md, held by the compiled code: a room never reaches a room it may not, except for
/// the few crossings the table names. A new crossing fails here; mend it, or name it in the table and here.
/// </summary>
public class RoomTests
{
    const string Game = "CatBoutique.Game";
    const string Framework = Game + ".Framework", State = Game + ".State", ShopFloor = Game + ".ShopFloor",
        Panels = Game + ".Panels", Platform = Game + ".Platform";

    /// <summary>Room, the rooms it may not reach, and the types of the room allowed to all the same.</summary>
    public static TheoryData<string, string[], string[]> Rules => new()
    {
        // the launch classes alone wire the whole game together; the save writer knows the three records it stores
        { Framework, [State, ShopFloor, Panels, Platform], [$"{Framework}.Core.GameLaunch", $"{Framework}.Core.LaunchBehaviour", $"{Framework}.Core.Launch", $"{Framework}.Save.UserDataManager"] },
        { $"{Framework}.Config", [$"{Framework}.Core", $"{Framework}.UI", $"{Framework}.Save", $"{Framework}.Audio"], [] },
        // the production countdown texts are made once in the time's own format
        { $"{State}.Config", [$"{State}.Numerical", $"{State}.Tasks", $"{State}.Settings", $"{State}.Timer", $"{State}.Time"], [$"{State}.Config.CountdownText"] },
        { $"{State}.Time", [$"{State}.Numerical", $"{State}.Tasks", $"{State}.Settings", $"{State}.Timer"], [] },
        // the game timer pays the time away through the shop floor's earnings
        { State, [ShopFloor, Panels, Platform], [$"{State}.Timer.GameTimer"] },
        { ShopFloor, [Panels], [] },
        // a channel's texts come from the language table
        { Platform, [State, ShopFloor, Panels], [$"{Platform}.Channel.LanguageChannel"] },
        // panels reach the shop floor's desks, its collect effect (with the number of icons a sum flies as) and the prices
        // of its earnings, nothing else of it
        { Panels, [$"{ShopFloor}.Guests", $"{ShopFloor}.Backyard", $"{ShopFloor}.GameMain", $"{ShopFloor}.SceneAssets"], [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_room_reaches_only_what_the_map_allows(string room, string[] forbidden, string[] allowed)
    {
        var selection = Types.InAssembly(typeof(RzDirector).Assembly).That().ResideInNamespaceMatching($"^{Regex.Escape(room)}(\\..+)?$");
        foreach (var type in allowed) selection = selection.And().DoNotHaveName(type[(type.LastIndexOf('.') + 1)..]);
        var result = selection.ShouldNot().HaveDependencyOnAny(forbidden).GetResult();
        var crossings = (result.FailingTypes ?? []).Select(t => t.FullName).Distinct().Order();
        Assert.True(result.IsSuccessful, $"{room} reaches {string.Join(" / ", forbidden)} from: {string.Join(", ", crossings)}");
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        var result = Types.InAssembly(typeof(Engine.EngineContext).Assembly).ShouldNot().HaveDependencyOnAny(Game).GetResult();
        Assert.True(result.IsSuccessful, "the engine reaches the game from: " + string.Join(", ", (result.FailingTypes ?? []).Select(t => t.FullName)));
    }
}
