/*
 * Checks the success chance the breeding panel shows for a favourability, together with its text,
 * and the wording of its countdown line. The second test uses XTimeManager.LongToSt as the
 * reference.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Game.Panels.Breeding;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Tests.Cats;

public class BreedingPanelRulesTests
{
    [Theory]
    [InlineData(0, 0.01f, "配对成功概率 0.5 % ")]
    [InlineData(1, 0.00545f, "配对成功概率0.55%")]
    [InlineData(100, 0.05f, "配对成功概率5%")]
    [InlineData(101, 0.07f, "配对成功概率7%")]
    [InlineData(109, 0.23f, "配对成功概率23%")]
    [InlineData(110, 0.9f, "配对成功概率90%")]
    public void The_panel_shows_and_draws_with_its_own_chance(int favourability, float chance, string text)
    {
        var ctrl = new CatLovePanelCtrl(Game.Framework.UI.UIVo.Create(8013, false));

        var shown = ctrl.Gailv(favourability);

        // The chance is compared to five decimals, enough to tell 0.00545 from 0.0055 although the
        // text shows 0.55%.
        Assert.Equal(chance, shown, 5);
        Assert.Equal(text, CatLovePanelCtrl.GailvText(favourability, shown));
    }

    [Fact]
    public void A_countdown_line_reads_as_the_game_writes_times_everywhere()
    {
        // WriteTime fills the caller's buffer and returns the length written, so only the first n
        // characters count; the rest may be left over from an earlier, longer time.
        Span<char> time = stackalloc char[32];
        foreach (var seconds in new long[] { 0, 1, 59, 60, 61, 299, 300, 3599, 3600, 3659, 3660, 3661, 14399, 14400, 86400 * 3 })
        {
            var n = CountdownLine.WriteTime(time, seconds);
            Assert.Equal(XTimeManager.LongToSt(seconds), new string(time[..n]));
        }
    }
}
