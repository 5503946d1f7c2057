/*
 * Presses the back key through UIBackKey.SP.OnBack and checks what each press closes, asks or
 * quits. Every test starts from Shop, which opens the given panels in order and swaps
 * UIBackKey.SP.Quit for a delegate that adds to a list, so quitting shows up as an entry and does
 * not end the test run. The results are then read from three logs: hides in Calls, the question in
 * Messages, and quits. Shop returns the fixture undisposed, so each test must dispose it.
 */
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Tests.UI;

public class BackKeyTests
{
    private const int Main = UIDefine.MainGamePanel;
    private const int Store = UIDefine.StorePanel;
    private const int Bag = UIDefine.BagPanel;

    private static (PanelFixture f, List<string> quits) Shop(params int[] open)
    {
        var f = new PanelFixture([Main, Store, Bag, UIDefine.GuidPanel]);
        var quits = new List<string>();
        UIBackKey.SP.Quit = () => quits.Add("quit");
        foreach (var id in new[] { Main, Store, Bag, UIDefine.GuidPanel }) f.Register(id);
        foreach (var id in open) f.Raise(UIEvent.UIShow, id);
        // Drops the created and showed entries of the setup, so a test sees only what its own
        // presses caused.
        f.Calls.Clear();
        return (f, quits);
    }

    [Fact]
    public void ClosesTheTopMostPanelFirst_ThenAsksBeforeQuitting()
    {
        var (f, quits) = Shop(Main, Store, Bag);
        using var _ = f;

        UIBackKey.SP.OnBack();
        UIBackKey.SP.OnBack();
        // Bag (8010) was shown last and goes first, then Store (8001); Main stays, and no question
        // comes while another panel is open.
        Assert.Equal(["8010 hided", "8001 hided"], f.Calls);
        Assert.Empty(f.Messages);

        UIBackKey.SP.OnBack();
        Assert.Equal([$"PT {UIBackKey.QuitQuestion}"], f.Messages);
        Assert.Empty(quits);

        UIBackKey.SP.OnBack();
        Assert.Equal(["quit"], quits);
        Assert.True(f.Manager.GetUICtrl(Main)!.IsShow);
    }

    [Fact]
    public void APanelReopenedAfterTheQuestion_IsClosedAndTheQuestionStartsOver()
    {
        var (f, quits) = Shop(Main);
        using var _ = f;

        UIBackKey.SP.OnBack();
        // A panel above Main cancels the pending question: the second press closes Store, the
        // third asks anew, which gives two messages and no quit.
        f.Raise(UIEvent.UIShow, Store);
        UIBackKey.SP.OnBack();
        UIBackKey.SP.OnBack();

        Assert.Contains("8001 hided", f.Calls);
        Assert.Equal(2, f.Messages.Count);
        Assert.Empty(quits);
    }

    [Fact]
    public void ASecondPressAfterTheQuestionRanOut_AsksAgain()
    {
        var (f, quits) = Shop(Main);
        using var _ = f;

        UIBackKey.SP.OnBack();
        // Half a second past the window, so the next press counts as a first one.
        f.Director.Host.RunSeconds(UIBackKey.QuitWindowSeconds + 0.5);
        UIBackKey.SP.OnBack();

        Assert.Equal(2, f.Messages.Count);
        Assert.Empty(quits);
    }

    [Fact]
    public void TheTutorialPanel_IsClosedLikeAnyOtherBeforeTheQuestionComes()
    {
        var (f, quits) = Shop(Main, UIDefine.GuidPanel);
        using var _ = f;

        UIBackKey.SP.OnBack();
        Assert.Equal(["8004 hided"], f.Calls);
        Assert.Empty(f.Messages);

        UIBackKey.SP.OnBack();
        Assert.Equal([$"PT {UIBackKey.QuitQuestion}"], f.Messages);
        Assert.Empty(quits);
    }

    [Fact]
    public void AScreenWithoutTheMainPanel_IsLeftAlone()
    {
        var (f, quits) = Shop();
        using var _ = f;

        UIBackKey.SP.OnBack();
        UIBackKey.SP.OnBack();

        Assert.Empty(f.Calls);
        Assert.Empty(f.Messages);
        Assert.Empty(quits);
    }
}
