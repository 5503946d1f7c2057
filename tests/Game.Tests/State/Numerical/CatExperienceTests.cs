using CatBoutique.Game.State.Numerical;
using CsCheck;

namespace CatBoutique.Game.Tests.State.Numerical;

public class CatExperienceTests
{
    // Levels need 10, 20 and 30 experience; level 4 is the top.
    [Theory]
    [InlineData(1, 0, 5, 1, 5)] // below the need
    [InlineData(1, 8, 2, 2, 0)] // exactly the need
    [InlineData(1, 8, 5, 2, 3)] // one level, the leftover carries over
    [InlineData(1, 0, 30, 3, 0)] // 10 + 20: two levels with nothing left
    [InlineData(1, 0, 65, 4, 5)] // 10 + 20 + 30: three levels, then the top keeps the rest
    [InlineData(2, 19, 1, 3, 0)]
    [InlineData(4, 7, 1000, 4, 1007)] // at the top experience adds up without limit
    [InlineData(9, 0, 3, 9, 3)] // a level without a row is the top
    public void ExperienceClimbsAsManyLevelsAsItPaysFor(int level, int curExp, int gain, int wantLevel, int wantExp)
    {
        using var world = new NumericalWorld().NewGame();
        var cat = world.Data.CatItems["1"];
        cat.level = level;
        cat.curExp = curExp;

        world.Mgr.AddCatEXP("1", gain);

        Assert.Equal((wantLevel, wantExp), (cat.level, cat.curExp));
        Assert.Equal(["H_CatUP"], world.Raised);
        Assert.Equal("1", world.Events[0].Args[0]);
        Assert.True(world.Mgr.IsDirty);
    }

    // Experience is never lost nor made up: what the levels climbed cost plus what is left equals what was held plus
    // what was gained, and below the top the leftover is less than the next level's need.
    [Fact]
    public void ExperienceIsConservedOverAnyGain()
    {
        int[] need = [0, 10, 20, 30, 0];
        int Spent(int level) => need.Take(level).Sum();
        Gen.Select(Gen.Int[1, 4], Gen.Int[0, 29], Gen.Int[0, 200]).Sample((level, held, gain) =>
        {
            using var world = new NumericalWorld().NewGame();
            var cat = world.Data.CatItems["1"];
            cat.level = level;
            cat.curExp = need[level] == 0 ? held : held % need[level];
            var before = Spent(level) + cat.curExp;

            world.Mgr.AddCatEXP("1", gain);

            Assert.Equal(before + gain, Spent(cat.level) + cat.curExp);
            if (cat.level < 4) Assert.True(cat.curExp < need[cat.level]);
        });
    }

    [Fact]
    public void ExperienceForACatNotOwnedChangesNoCatButIsStillAnnounced()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.AddCatEXP("5", 50);

        Assert.False(world.Data.CatItems.ContainsKey("5"));
        Assert.Equal(["H_CatUP"], world.Raised);
        Assert.Equal(2, world.Data.GetCatLevel());
    }

    [Theory]
    [InlineData("", "猫1")]
    [InlineData(null, "猫1")]
    [InlineData("小橘", "小橘")]
    public void ACatIsCalledByItsGivenNameElseByItsBreed(string? given, string shown)
    {
        using var world = new NumericalWorld().NewGame();
        world.Data.CatItems["1"].Name = given!;

        Assert.Equal(shown, world.Data.GetCatName("1"));
        Assert.Equal("没这个猫", world.Data.GetCatName("5"));
    }

    [Fact]
    public void RenamingAnOwnedCatIsAnnouncedWithTheNewName()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.ChangCatName("2", "咪咪");
        world.Mgr.ChangCatName("5", "不在");

        Assert.Equal("咪咪", world.Data.CatItems["2"].Name);
        var (tag, args) = Assert.Single(world.Events);
        Assert.Equal("H_CatRename", tag);
        Assert.Equal(["2", "咪咪"], args);
    }
}
