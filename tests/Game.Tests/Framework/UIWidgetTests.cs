/*
 * Checks UI components in a headless engine: grey images, canvas scaling, long text, pointer hits
 * and blocked taps. The tests build small object trees, step the host so that components start and
 * queued input is handled, and then read the result. Objects must be created after the fixture,
 * and pointer changes count only once a frame has run. The pointer tests use the default screen of
 * 640 by 1136, whose centre is (320, 568).
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class UIWidgetTests
{
    [Fact]
    public void GreyModeFollowsTheFlagFromTheStartAndOnEveryChange()
    {
        using var f = new DirectorFixture();
        var obj = new SceneObject("locked", typeof(RectTransform));
        // Inactive while it is put together, so the flag is already set when the grey component
        // first becomes active.
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        var grey = obj.AddComponent<RzImageGray>();
        grey.m_IsGray = true;
        obj.SetActive(true);
        Assert.True(image.Grey);

        grey.IsGray = false;
        Assert.False(image.Grey);
        grey.IsGray = true;
        Assert.True(image.Grey);
    }

    [Fact]
    public void CanvasMatchUsesTheReferenceResolutionAndFollowsTheDirectorsMatchOnResize()
    {
        using var f = new DirectorFixture(width: 1080, height: 1920).WithEngineConfig("{\"m_ReferenceResolution\":[720,1280]}");
        RzDirector.Initialize();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(RzCanvasMatch));
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // Starts from a different mode, so the assertion shows that the match component switched
        // it.
        scaler.UIScaleMode = ScaleMode.ConstantPixelSize;

        f.Host.Step();
        // 1080 by 1920 has exactly the shape of 720 by 1280 (0.5625), and an equal shape matches
        // the height, hence 1.
        Assert.Equal((ScaleMode.ScaleWithScreenSize, new Vector2(720, 1280), 1f), (scaler.UIScaleMode, scaler.ReferenceResolution, scaler.MatchWidthOrHeight));

        f.Engine.Screen.SetSize(1920, 1080);
        f.Host.Step();
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        // 1000 / 2400 is about 0.42, narrower than 0.5625, so the match changes to the width.
        f.Engine.Screen.SetSize(1000, 2400);
        f.Host.Step();
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
    }

    /// <summary>
    /// The text has ten characters. Three pieces get 10 / 3 = 3 each and one is left over; four get
    /// 2 each and two are left over.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "猫咪们", "在店里", "打工呀" })]
    [InlineData(2, new[] { "猫咪们在店", "里打工呀！" })]
    [InlineData(4, new[] { "猫咪", "们在", "店里", "打工" })] // the remainder is not shown
    public void LongTextSplitsItsAssetIntoEqualCopiesAndRemovesItself(int pieces, string[] texts)
    {
        using var f = new DirectorFixture().WithFile("Texts/story.txt", "猫咪们在店里打工呀！");
        var page = new SceneObject("page", typeof(RectTransform));
        var original = new SceneObject("story", typeof(RectTransform));
        original.Transform.SetParent(page.Transform);
        original.AddComponent<Text>();
        var longText = original.AddComponent<LongText>();
        longText.txtFile = "Texts/story";
        longText.TextNum = pieces;

        f.Host.Run(2);

        Assert.True(original.IsDestroyed);
        var copies = page.Transform.Children.Select(c => c.SceneObject).ToList();
        // The page must hold nothing but the copies, numbered from 0 in reading order; a leftover
        // original would break this comparison.
        Assert.Equal(Enumerable.Range(0, pieces).Select(i => $"cloneTxt{i}"), copies.Select(c => c.Name));
        Assert.Equal(texts, copies.Select(c => c.GetComponent<Text>()!.text));
    }

    [Fact]
    public void PointerOverUIIsToldApartFromPointerOverTheWorld()
    {
        using var f = new DirectorFixture();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var button = new SceneObject("button", typeof(RectTransform));
        // Passing false drops the old world position, so the button is laid out relative to the
        // canvas and sits at its centre.
        button.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(100, 100);
        button.AddComponent<Image>();
        f.Host.Step();

        f.Engine.Input.QueuePointer(new Vector2(320, 568), false);
        f.Host.Step();
        // Read before the pointer moves on, because the helper answers for the current position
        // only.
        var overButton = RzUtility.IsPointerOverUIObject(0);
        // The button covers 270 to 370 across and 518 to 618 down, so this point is well outside
        // it.
        f.Engine.Input.QueuePointer(new Vector2(10, 10), false);
        f.Host.Step();

        Assert.True(overButton);
        Assert.False(RzUtility.IsPointerOverUIObject(0));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ABannedElementKeepsTapsFromItsChildren(bool banned, int clicks)
    {
        using var f = new DirectorFixture();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var panel = new SceneObject("panel", typeof(RectTransform));
        panel.Transform.SetParent(canvas.Transform, false);
        // The ban sits on the parent, while the tap listener below is on the child.
        panel.AddComponent<RzBanChildrenTouch>().IsBan = banned;
        var button = new SceneObject("button", typeof(RectTransform));
        button.Transform.SetParent(panel.Transform, false);
        button.AddComponent<Image>();
        var tapped = 0;
        RzEventTriggerListener.Get(button).OnClick += (_, _) => tapped++;
        f.Host.Step();

        // A tap needs the press and the release in separate frames at the same place; the listener
        // counts it once both are handled.
        f.Engine.Input.QueuePointer(new Vector2(320, 568), true);
        f.Host.Step();
        f.Engine.Input.QueuePointer(new Vector2(320, 568), false);
        f.Host.Step();

        Assert.Equal(clicks, tapped);
    }
}
