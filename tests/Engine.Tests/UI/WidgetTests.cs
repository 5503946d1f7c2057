/*
 * Drives buttons, toggles, input fields, sliders and event listeners as a player would: UIScene
 * queues pointer, key and text input, and a frame then delivers it to the widgets. Tests record
 * callbacks in counters or lists, so they check how often and in what order events arrive as well
 * as the final state. Elements are placed at the canvas centre unless told otherwise, which is why
 * Vector2.Zero is the usual point to tap.
 */
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.Tests.UI;

using Text = CatBoutique.Engine.UI.Text;

public class WidgetTests
{
    [Fact]
    public void A_button_clicks_when_tapped_and_not_when_disabled_or_dragged_off()
    {
        using var ui = new UIScene();
        var image = ui.Add<Image>("buy", size: new Vector2(120, 60));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0, sounds = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.UI.ButtonClicked += _ => sounds++;

        ui.Tap(Vector2.Zero);
        Assert.Equal((1, 1), (clicks, sounds));

        // The button reaches 60 to each side of the centre, so a release at 300 lands well outside
        // it and must not count as a click.
        ui.Drag(Vector2.Zero, new Vector2(300, 0));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Frame();
        ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);
        button.Interactable = true;
        ui.Frame();
        Assert.Equal(button.HighlightedColor, image.Tint); // the pointer still rests on it
        // Moves the pointer away without a press; the highlight ends because nothing is under the
        // pointer any more.
        ui.Engine.Input.QueuePointer(ui.Screen(new Vector2(300, 300)), false);
        ui.Frame();
        Assert.Equal(Color.White, image.Tint);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_buttons_below_it()
    {
        using var ui = new UIScene();
        var panel = ui.Add("panel", size: new Vector2(300, 300));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = ui.Add<Image>("ok", panel, size: new Vector2(100, 100));
        var button = image.SceneObject.AddComponent<Button>();
        button.GreyWhenDisabled = true;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The group sits on the parent panel and the button's own Interactable is left alone, so
        // the refusal and the grey image both come from the ancestor.
        group.Interactable = false;
        ui.Frame();

        ui.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);
        Assert.True(image.Grey);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_quiet_changes_notify_nobody()
    {
        using var ui = new UIScene();
        var groupObj = ui.Add("towns", size: new Vector2(400, 100));
        var group = groupObj.SceneObject.AddComponent<ToggleGroup>();
        var log = new List<string>();
        // ToArray creates the toggles once; a lazy sequence would add new ones at each
        // enumeration. They stand at x = -120, 0 and 120, each 100 wide, so a tap at 120 hits
        // toggle 2 alone.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = ui.Add<Image>("town" + i, groupObj, size: new Vector2(100, 100), at: new Vector2(-120 + 120 * i, 0)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            t.OnValueChanged.AddListener(on => log.Add($"{i}:{on}"));
            return t;
        }).ToArray();
        ui.Frame();
        Assert.Equal(["0:True"], log); // a group that may not be empty turns its first toggle on

        ui.Tap(new Vector2(120, 0));
        // The toggle going off is heard before the one coming on.
        Assert.Equal(["0:True", "0:False", "2:True"], log);
        ui.Tap(new Vector2(120, 0));
        Assert.True(toggles[2].IsOn); // the only one on stays on

        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal(3, log.Count); // neither toggle 1 coming on nor toggle 2 going off was heard
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        group.AllowSwitchOff = true;
        // Toggle 1 lies at the centre and is on, so with switching off allowed this tap leaves the
        // group empty.
        ui.Tap(Vector2.Zero);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void An_input_field_takes_committed_chinese_text_within_its_limit()
    {
        using var ui = new UIScene();
        var (field, label) = Field(ui, limit: 4);
        var values = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        field.OnEndEdit.AddListener(ended.Add);

        ui.Type("喵");
        Assert.Equal("", field.text); // not focused yet
        ui.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        // Five characters against a limit of 4: the first four are kept and the last is dropped.
        ui.Type("小花猫咪咪");
        Assert.Equal("小花猫咪", field.text);
        Assert.Equal("小花猫咪", label.text);
        // Erasing works both by a backspace character in the text input and by the Back key; each
        // takes one character.
        ui.Type("\b");
        Assert.Equal("小花猫", field.text);
        ui.Engine.Input.QueueKey(Keys.Back, true);
        ui.Frame();
        // The release is only queued here and is delivered with the frame of the next Type.
        ui.Engine.Input.QueueKey(Keys.Back, false);
        Assert.Equal("小花", field.text);
        ui.Type("\r");

        Assert.False(field.IsFocused);
        Assert.Equal(["小花"], ended);
        // One entry per change, not per character: the whole commit is heard once, and ending the
        // edit adds none.
        Assert.Equal(["小花猫咪", "小花猫", "小花"], values);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit_and_the_placeholder_shows_only_when_empty()
    {
        using var ui = new UIScene();
        // A limit of 0 means no limit, as the character typed below is accepted.
        var (field, _) = Field(ui, limit: 0);
        var placeholder = ui.Add<Text>("hint", field.Transform, size: new Vector2(200, 40));
        placeholder.text = "请输入名字";
        field.Placeholder = placeholder;
        ui.Frame();
        Assert.True(placeholder.Enabled);

        ui.Tap(Vector2.Zero);
        ui.Type("咪");
        Assert.False(placeholder.Enabled);
        // The field is 50 high, so a point 400 from the centre is outside it.
        ui.Tap(new Vector2(0, 400));
        Assert.False(field.IsFocused);
        Assert.Equal("咪", field.text);
    }

    [Fact]
    public void Setting_the_text_from_code_applies_the_limit()
    {
        using var ui = new UIScene();
        var (field, _) = Field(ui, limit: 2);
        field.text = "花花猫";
        Assert.Equal("花花", field.text);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    public void A_slider_keeps_its_value_in_range_and_stretches_its_fill(float set, float shown)
    {
        using var ui = new UIScene();
        var bar = ui.Add("bar", size: new Vector2(200, 20));
        // Anchors from zero to one with no size of its own make the fill span its anchors; the
        // slider shows its value by moving them, so 0.25 of the 200-wide bar is 50.
        var fill = ui.Add("fill", bar, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        slider.Value = set;
        ui.Frame();
        Assert.Equal(shown, slider.Value);
        Assert.Equal(200 * shown, UIRect.Size(fill).X, 2);
        // The slider starts at 0, so -2 clamps to the value it already has and notifies nobody,
        // while 1.5 is heard once as 1.
        Assert.Equal(shown == 0 ? [] : [shown], heard);
    }

    [Fact]
    public void An_event_trigger_listener_hears_taps_and_drags_of_its_object()
    {
        using var ui = new UIScene();
        var dot = ui.Add<Image>("dot", size: new Vector2(60, 60));
        var log = new List<string>();
        var listener = EventTriggerListener.Get(dot.SceneObject);
        Assert.Same(listener, EventTriggerListener.Get(dot.SceneObject));
        listener.OnDown = (o, _) => log.Add("down " + o.Name);
        listener.OnUp = (_, _) => log.Add("up");
        listener.OnClick = (_, _) => log.Add("click");
        listener.OnBeginDrag = (_, _) => log.Add("begin");
        listener.OnEndDrag = (_, _) => log.Add("end");

        ui.Tap(Vector2.Zero);
        Assert.Equal(["down dot", "up", "click"], log);
        log.Clear();
        ui.Drag(Vector2.Zero, new Vector2(20, 100));
        // A drag replaces the click, and the end of the drag comes after the up. The dot hears
        // both although the pointer was released outside its 60 by 60 area.
        Assert.Equal(["down dot", "begin", "up", "end"], log);
    }

    [Fact]
    public void The_caret_follows_the_text_spaces_included()
    {
        using var ui = new UIScene();
        var (field, label) = Field(ui, limit: 0);
        ui.Tap(Vector2.Zero);
        // Looks the caret up under the label by name and is called only after the tap has focused
        // the field.
        float Caret() => ((Engine.Objects.RectTransform)label.Transform.Find("Caret")!).AnchoredPosition.X;
        float start = Caret();
        ui.Type("喵");
        float afterOne = Caret();
        ui.Type(" ");
        float afterSpace = Caret();
        ui.Engine.Input.QueueKey(Keys.Left, true);
        ui.Frame();
        ui.Engine.Input.QueueKey(Keys.Left, false);

        // One character at the default size of 24 moves the caret by 24.
        Assert.Equal(24, afterOne - start, 0);
        Assert.True(afterSpace > afterOne);
        // Left steps back over the space, so the caret returns to where it stood after the first
        // character, at index 1.
        Assert.Equal(afterOne, Caret(), 2);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void Pasted_lines_arrive_as_one_line_up_to_the_limit_without_ending_the_edit()
    {
        using var ui = new UIScene();
        var (field, _) = Field(ui, limit: 6);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Tap(Vector2.Zero);

        ui.Engine.Input.QueuePaste("小橘\r\n子\t猫😺和朋友们");
        ui.Frame();

        // The line break and tab are dropped without using up the limit. The cat face counts as
        // one character though it takes two chars in a string, so six characters fit in seven
        // chars.
        Assert.Equal("小橘子猫😺和", field.text);
        Assert.True(field.IsFocused);
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Makes a 240 by 50 field at the canvas centre with its label as a child. The frame at the end
    /// lets the new components take part in the scene before the caller sends input.
    /// </summary>
    private static (InputField Field, Text Label) Field(UIScene ui, int limit)
    {
        var box = ui.Add<Image>("name", size: new Vector2(240, 50));
        var field = box.SceneObject.AddComponent<InputField>();
        var label = ui.Add<Text>("label", box.Transform, size: new Vector2(220, 40));
        field.TextComponent = label;
        field.CharacterLimit = limit;
        ui.Frame();
        return (field, label);
    }
}
