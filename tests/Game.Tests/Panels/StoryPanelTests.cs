/*
 * Plays stories in the story panel and checks the typing of lines, the reuse of bubbles and the
 * marking of a story as read. Each test opens the panel in its own ShopPanelWorld, which shows the
 * first line, and presses jiaotanBtn to move on. Time passes through the host, so a test decides
 * how far a line has been typed. The record is marked once the last line is reached, and just for
 * a story that was added to it beforehand.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Story;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the world sets
/// up the static director and singletons.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class StoryPanelTests
{
    private const string StoryID = "st011";

    private static StoryPanelCtrl Ctrl(ShopPanelWorld w) => w.Ctrl<StoryPanelCtrl>(UIDefine.StoryPanel);

    /// <summary>
    /// Hidden bubbles stay as children for reuse, so the active ones are picked, in child order,
    /// which is the order of the lines.
    /// </summary>
    private static List<StoryduihuaItem> Shown(ShopPanelWorld w) =>
        Ctrl(w).View!.duihuaRect!.Children.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.SceneObject.GetComponent<StoryduihuaItem>()!).ToList();

    private static string Line(StoryCfg story, int i) => LanguagelCfgMgr.SP.GetLanguage(story.storyLID[i]) + " ";

    [Fact]
    public void LinesTypeOutOverASecondInTheirSpeakersBubbleAndATapFinishesTheLineBeforeTheNext()
    {
        using var w = new ShopPanelWorld();
        // Gives the record an entry whose readLis can take the story.
        w.Mgr.AddNewStory(1, StoryID);
        var story = StoryCfgMgr.SP.GetConfig(StoryID)!;
        w.Show(UIDefine.StoryPanel, StoryID);
        var view = Ctrl(w).View!;
        Assert.Equal(story.NPC[0], ShopPanelWorld.Sprite(view.duihuaLImg));
        Assert.Equal(story.NPC[1], ShopPanelWorld.Sprite(view.duihuaRImg));

        var first = Assert.Single(Shown(w));
        // An order value of 0 puts the line in the left bubble, whose speaker is NPC[0].
        Assert.Equal(story.order[0] == 0, first.isL);
        Assert.Equal(Line(story, 0), first.text!.text);
        w.Host.RunSeconds(0.5);
        Assert.True(first.IsTyping);
        Assert.InRange(first.text.MaxVisibleCharacters, 1, first.text.VisibleLength - 1);

        // Tapped before the second is over: the first line shows whole and the next starts typing.
        view.jiaotanBtn!.Press();
        Assert.False(first.IsTyping);
        Assert.True(first.text.MaxVisibleCharacters >= first.text.VisibleLength);
        var second = Shown(w)[1];
        Assert.Equal(story.order[1] == 0, second.isL);
        Assert.True(second.IsTyping);
        w.Host.RunSeconds(1.1);
        Assert.False(second.IsTyping);
        Assert.Equal(Line(story, 1), second.text!.text);
        Assert.DoesNotContain(StoryID, w.Data.storys[0].readLis);

        // Two lines are already out, so one press per remaining line reaches the end, whether or
        // not the line before is still typing.
        for (var i = 2; i < story.order.Length; i++) view.jiaotanBtn.Press();
        Assert.Equal(story.order.Length, Shown(w).Count);
        Assert.Equal(StoryPanelCtrl.EndHint, view.hint!.text);
        Assert.Contains(StoryID, w.Data.storys[0].readLis);

        // After the last line further taps do nothing.
        view.jiaotanBtn.Press();
        Assert.Equal(story.order.Length, Shown(w).Count);
        Assert.Equal(story.order.Length, Ctrl(w).index);
    }

    [Fact]
    public void BubblesAreHiddenWithThePanelAndReusedByTheNextStory()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.StoryPanel, StoryID);
        var view = Ctrl(w).View!;
        for (var i = 0; i < 4; i++) view.jiaotanBtn!.Press();
        var made = view.duihuaRect!.ChildCount;

        view.closeBtn!.Press();
        w.Host.Step();
        Assert.Empty(Shown(w));

        w.Show(UIDefine.StoryPanel, "st012");
        for (var i = 0; i < 4; i++) view.jiaotanBtn!.Press();
        Assert.Equal(made, view.duihuaRect.ChildCount);
        var story = StoryCfgMgr.SP.GetConfig("st012")!;
        // The opening shows the first line and three presses bring the others. The fourth press
        // finds no line left.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => Line(story, i)), Shown(w).Select(b => b.ttt));
    }

    [Fact]
    public void ReadingAStoryNotUnlockedMarksNothing()
    {
        using var w = new ShopPanelWorld();
        var heard = 0;
        // Listening starts before the panel opens, so a refresh raised at any point of the reading
        // would be counted.
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshStory, (_, _) => heard++, this);
        w.Show(UIDefine.StoryPanel, StoryID);
        for (var i = 0; i < 4; i++) Ctrl(w).View!.jiaotanBtn!.Press();

        Assert.Empty(w.Data.storys);
        Assert.Equal(0, heard);
    }
}
