/*
 * Feeds the guide's hint sentences to GuideTarget.Of and checks the scene path that comes back:
 * that of the place named earliest in the sentence, or null when the words name no place it knows.
 */
using CatBoutique.Game.Panels.Main;

namespace CatBoutique.Game.Tests.Panels;

public class GuideTargetTests
{
    [Theory]
    [InlineData("先去抽奖机抽一张衣服图纸吧～", "Shop/Lottery")]
    [InlineData("点一下工作台，选一张图纸", "Shop/Desks/Desk0")]
    [InlineData("点展台，选一只猫咪和一件衣服", "Shop/Cats/Cat0")]
    [InlineData("卖得真好！记得点收银台收小鱼干哦。", "Shop/CashDesk")]
    [InlineData("开工啦！衣服做好后，点工作台上的气泡", "Shop/Desks/Desk0")]
    [InlineData("在后院的猫屋里选一只公猫和一只母猫", "CatHouse")]
    [InlineData("去小镇拍一张照片吧", "Camera")]
    [InlineData("去展台旁边的收银台", "Shop/Cats/Cat0")]   // the first thing named
    [InlineData("继续加油！", null)]
    public void The_words_point_at_the_first_thing_they_name(string words, string? path) => Assert.Equal(path, GuideTarget.Of(words));
}
