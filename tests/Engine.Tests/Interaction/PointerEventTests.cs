/*
 * Feeds pointer samples into the engine's input queue, runs frames and compares the handler calls
 * that come out. The probes write "name:Event" into one shared journal, so a single list shows
 * both who was reached and in what order. Box builds a target with collider, sprite and handler,
 * and Tap plays a press and a release. Samples only have an effect once a frame runs, so each test
 * queues first and then calls Frames. A camera must exist too, since colliders are found through
 * its view of the world.
 */
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Interaction;

public class PointerEventTests
{
    /// <summary>Notes every pointer event it receives as "name:Event".</summary>
    private sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal { get; set; } = new();
        private void Note(string e) => Journal.Add($"{Name}:{e}");
        public void OnPointerDown(PointerEventData d) => Note("Down");
        public void OnPointerUp(PointerEventData d) => Note("Up");
        public void OnPointerClick(PointerEventData d) => Note("Click");
        public void OnBeginDrag(PointerEventData d) => Note("BeginDrag");
        public void OnDrag(PointerEventData d) => Note("Drag");
        public void OnEndDrag(PointerEventData d) => Note("EndDrag");
        public void OnPointerEnter(PointerEventData d) => Note("Enter");
        public void OnPointerExit(PointerEventData d) => Note("Exit");
    }

    /// <summary>Only notes clicks.</summary>
    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public List<string> Journal { get; set; } = new();
        public void OnPointerClick(PointerEventData d) => Journal.Add($"{Name}:Click");
    }

    /// <summary>Refuses every hit, like a see-through part.</summary>
    private sealed class SeeThrough : Component, IRaycastFilter
    {
        /// <summary>
        /// Always false, so a hit on this object is dropped and the pointer goes on to whatever
        /// lies behind it.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) => false;
    }

    /// <summary>Stands in for the UI toolkit's raycaster: hits one object everywhere in the left half.</summary>
    private sealed class LeftHalfRaycaster(SceneObject target) : IPointerRaycaster
    {
        public int Order => 0;
        public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
        {
            // The comparison is strict: x = 320, the centre itself, is not hit. That is why the
            // test using it taps 10 pixels to either side.
            if (screenPosition.X < 320) results.Add(new RaycastResult(target, this, Vector3.Zero, 0, 0));
        }
    }

    // View 640x1136, camera at the origin with size 5.68: one world unit is 100 pixels, the centre is (320, 568).
    private static readonly Vector2 Centre = new(320, 568);

    private static void MakeCamera() => new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);

    /// <summary>
    /// Makes a 2 by 2 unit box, which is 200 by 200 pixels on screen. At the world origin it covers
    /// x 220 to 420 and y 468 to 668, so offsets of 40 pixels from the centre stay inside it and
    /// 300 do not.
    /// </summary>
    private static T Box<T>(string name, List<string> journal, Vector3 at, int order = 0, string layer = "Default") where T : Behaviour, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var r = obj.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        var b = obj.AddComponent<T>();
        // The constraint on T does not promise a journal, so it is set by reflection. T must have
        // a public settable property called Journal, or this line throws.
        typeof(T).GetProperty("Journal")!.SetValue(b, journal);
        return b;
    }

    /// <summary>
    /// Runs a frame after each sample, so the press and the release are seen in separate frames and
    /// the click has arrived when Tap returns.
    /// </summary>
    private static void Tap(TestEngine t, Vector2 at)
    {
        t.Engine.Input.QueuePointer(at, true);
        t.Frames(1);
        t.Engine.Input.QueuePointer(at, false);
        t.Frames(1);
    }

    [Theory]
    [InlineData(0, 5, "Default", "Default", 0f, 0f, "b")]   // higher order in front
    [InlineData(7, 5, "Default", "Default", 0f, 0f, "a")]
    [InlineData(0, 0, "Front", "Default", 0f, 0f, "a")]     // layer beats order
    [InlineData(0, 0, "Default", "Default", 1f, -1f, "b")]  // nearer the camera
    [InlineData(0, 0, "Default", "Default", 0f, 0f, "b")]   // the newer one
    public void A_tap_reaches_the_front_most_collider(int orderA, int orderB, string layerA, string layerB, float zA, float zB, string expected)
    {
        using var t = TestEngine.Create();
        // Layers are given from back to front, so "Front" is drawn over "Default" and wins even
        // with equal orders.
        t.Engine.Render.SortingLayers.Define("Default", "Front");
        MakeCamera();
        var journal = new List<string>();
        Box<ClickOnly>("a", journal, new Vector3(0, 0, zA), orderA, layerA);
        // The shift of half a unit leaves both boxes over the tapped point: a covers x 220 to 420
        // and b 270 to 470. With the camera at z -10, z -1 is 9 units away and z 1 is 11, so the
        // lower z is in front.
        Box<ClickOnly>("b", journal, new Vector3(0.5f, 0, zB), orderB, layerB);
        Tap(t, Centre);
        Assert.Equal(new[] { $"{expected}:Click" }, journal);
    }

    [Fact]
    public void A_tap_bubbles_to_the_nearest_handler_and_a_miss_reaches_nobody()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        var parent = new SceneObject("desk");
        parent.AddComponent<ClickOnly>().Journal = journal;
        var child = new SceneObject("bubble");
        child.Transform.SetParent(parent.Transform);
        // Only the child can be hit and only the parent handles clicks, so the first tap must
        // travel up the hierarchy to be heard.
        child.AddComponent<BoxCollider2D>();

        Tap(t, Centre);
        // 200 pixels is two world units to the right, outside the collider, so this tap adds
        // nothing to the journal.
        Tap(t, Centre + new Vector2(200, 0));
        Assert.Equal(new[] { "desk:Click" }, journal);
    }

    [Fact]
    public void Filters_and_front_raycasters_take_precedence()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        var front = Box<ClickOnly>("front", journal, Vector3.Zero, 10);
        front.SceneObject.AddComponent<SeeThrough>();
        Box<ClickOnly>("back", journal, Vector3.Zero, 1);
        var panel = new SceneObject("panel");
        panel.AddComponent<ClickOnly>().Journal = journal;
        t.Engine.Events.AddRaycaster(new LeftHalfRaycaster(panel));

        // At x 330 the raycaster reports nothing. The front box has the higher order but refuses
        // the hit, so the back box gets the click.
        Tap(t, Centre + new Vector2(10, 0));
        // At x 310 the raycaster reports the panel, which wins over both boxes although it has no
        // collider of its own.
        Tap(t, Centre - new Vector2(10, 0));
        Assert.Equal(new[] { "back:Click", "panel:Click" }, journal);
    }

    [Fact]
    public void Press_move_release_gives_the_full_event_sequence()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        Box<Probe>("p", journal, Vector3.Zero);
        var input = t.Engine.Input;
        // Starts three units above the centre, off the box, so that Enter is caused by the later
        // move and not by the first sample.
        input.QueuePointer(Centre + new Vector2(0, 300), false);
        t.Frames(1);
        // The pointer arrives with the button up and is pressed at the same spot, which gives
        // Enter and then Down within one frame.
        input.QueuePointer(Centre, false);
        input.QueuePointer(Centre, true);
        t.Frames(1);
        input.QueuePointer(Centre + new Vector2(4, 0), true);   // below the threshold
        input.QueuePointer(Centre + new Vector2(30, 0), true);
        t.Frames(1);
        // 40 pixels from the centre is still over the box. Press and drag belong to the same
        // object here, so the click is kept in spite of the drag; the list test below shows the
        // other case.
        input.QueuePointer(Centre + new Vector2(40, 0), false);
        input.QueuePointer(Centre + new Vector2(0, 300), false);
        t.Frames(1);

        Assert.Equal(new[] { "p:Enter", "p:Down", "p:BeginDrag", "p:Drag", "p:Drag", "p:Up", "p:Click", "p:EndDrag", "p:Exit" }, journal);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_press_then_a_release_a_frame_later()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        Box<Probe>("p", journal, Vector3.Zero);
        var input = t.Engine.Input;
        input.QueuePointer(Centre, true);
        input.QueuePointer(Centre, false);
        var seen = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            t.Frames(1);
            // The flags are read after the frame, next to the events of that frame. With an empty
            // journal the text starts with a space, as in the third expected line.
            seen.Add($"{string.Join(" ", journal)} | down {input.PointerDown} held {input.PointerHeld} up {input.PointerUp}");
            // Without clearing, each entry would repeat the events of the frames before it.
            journal.Clear();
        }

        Assert.Equal(new[]
        {
            "p:Enter p:Down | down True held True up False",
            "p:Up p:Click | down False held False up True",
            " | down False held False up False",
        }, seen);
    }

    // Each letter a queued sample: P pressed, R released, both at the centre of the box; all queued before one
    // frame. Each frame sees at most one change of the button (D down, U up, - none) and the rest waits, in order.
    [Theory]
    [InlineData("PR", "D U -", 1)]
    [InlineData("PRPR", "D U D U -", 2)]       // a double click within one frame: two clicks
    [InlineData("PPPR", "D U -", 1)]           // moves while held go with the press
    [InlineData("RRPR", "D U -", 1)]           // a release with no press before it changes nothing
    [InlineData("P", "D - -", 0)]
    public void The_button_changes_at_most_once_a_frame_and_queued_changes_keep_their_order(string queued, string frames, int clicks)
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        Box<ClickOnly>("box", journal, Vector3.Zero);
        var input = t.Engine.Input;
        foreach (var c in queued) input.QueuePointer(Centre, c == 'P');
        var seen = new List<string>();
        // The number of marks in the expected text sets how many frames run. For "PRPR" that is
        // five: four changes and a quiet frame which shows that nothing is left in the queue.
        foreach (var _ in frames.Split(' '))
        {
            t.Frames(1);
            seen.Add(input.PointerDown ? "D" : input.PointerUp ? "U" : "-");
        }

        Assert.Equal(frames, string.Join(" ", seen));
        Assert.Equal(clicks, journal.Count);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_click_of_the_entry_pressed()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        // The list has no collider. It hears events only because they bubble up from the entry,
        // which handles nothing but clicks.
        var list = new SceneObject("list").AddComponent<Probe>();
        list.Journal = journal;
        var entry = new SceneObject("entry");
        entry.Transform.SetParent(list.Transform);
        entry.AddComponent<BoxCollider2D>();
        entry.AddComponent<ClickOnly>().Journal = journal;
        var input = t.Engine.Input;
        input.QueuePointer(Centre, true);
        t.Frames(1);
        // 40 pixels is past the drag threshold. The drag goes to the list while the click would go
        // to the entry, so the click is cancelled.
        input.QueuePointer(Centre + new Vector2(0, 40), true);
        t.Frames(1);
        input.QueuePointer(Centre + new Vector2(0, 40), false);
        t.Frames(1);

        Assert.DoesNotContain("entry:Click", journal);
        // Up is filtered out, so the test does not depend on whether or when the list hears it. A
        // click on the list would still fail the comparison.
        Assert.Equal(new[] { "list:Enter", "list:Down", "list:BeginDrag", "list:Drag", "list:EndDrag" },
            journal.Where(j => j != "list:Up"));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_input_goes_on()
    {
        using var t = TestEngine.Create();
        MakeCamera();
        var journal = new List<string>();
        var box = Box<ClickOnly>("fragile", journal, Vector3.Zero);
        // Sits on the same object as the ClickOnly, so each tap calls one handler that notes and
        // one that throws.
        box.SceneObject.AddComponent<Thrower>();
        Tap(t, Centre);
        Tap(t, Centre);
        // One entry for each tap: the exception stopped neither the other handler nor the second
        // tap.
        Assert.Equal(2, journal.Count);
        Assert.Contains(t.Log.Errors, e => e.Contains("fragile") && e.Contains("handler"));
    }

    private sealed class Thrower : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData d) => throw new InvalidOperationException("bad tap");
    }
}
