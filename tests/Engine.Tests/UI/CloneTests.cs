/*
 * Checks that instantiating a scene object yields a copy that works by itself. Each test builds a
 * template with its widgets, runs frames so that it holds live layout or group state, then copies
 * it under the canvas and runs another frame. The checks look for references that still lead to
 * the template and for settings or text that were lost on the way.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

using Text = CatBoutique.Engine.UI.Text;

/// <summary>List entries are copied from a template entry; the copies must work like the original.</summary>
public class CloneTests
{
    [Fact]
    public void A_copied_entry_shows_its_text_and_keeps_its_widgets_settings()
    {
        using var ui = new UIScene();
        var entry = ui.Add("entry", size: new Vector2(300, 200));
        var label = ui.Add<Text>("label", entry, size: new Vector2(200, 40), at: new Vector2(0, 60));
        label.text = "<b>小花</b>";
        var box = ui.Add<Image>("name", entry, size: new Vector2(200, 40), at: new Vector2(0, 0));
        var field = box.SceneObject.AddComponent<InputField>();
        // The field refers to a Text on a child object, so a copied field has to point at the
        // copied child, not at this one.
        field.TextComponent = ui.Add<Text>("typed", box.Transform, size: new Vector2(180, 30));
        field.CharacterLimit = 3;
        field.text = "咪咪";
        var view = ui.Add<Image>("list", entry, size: new Vector2(100, 50), at: new Vector2(0, -60));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.ScrollSensitivity = 7;
        ui.Frame(2); // the original is laid out and drawn before it is copied

        var copy = SceneObject.Instantiate(entry.SceneObject, ui.Canvas.Transform);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0, -300);
        // With the template hidden, the glyphs drawn below can only come from the copy; otherwise
        // both texts would appear twice.
        entry.SceneObject.SetActive(false);
        ui.Frame();

        var drawn = new UIRenderer(ui.UI).Build().Items.ToArray().Where(i => i.Kind == UIDrawKind.Glyph && i.Color.A > 0)
            .Select(i => i.Text!.Substring(i.Index, i.Length));
        var typedCopy = copy.Transform.Find("name/typed")!.SceneObject.GetComponent<Text>()!;
        // The glyph count shows that the copy did its own layout, not merely that it carries the
        // string.
        Assert.Equal(("咪咪", true, 2), (typedCopy.text, typedCopy.IsActiveAndEnabled, typedCopy.Layout.Glyphs.Count));
        Assert.Equal("小花咪咪", string.Concat(drawn));
        var copiedField = copy.GetComponentInChildren<InputField>()!;
        Assert.Equal("咪咪", copiedField.text);
        // Four characters against a limit of three: the copied field must cut the text, so the
        // limit was copied and is in force.
        copiedField.text = "一二三四";
        Assert.Equal("一二三", copiedField.text);
        var copiedScroll = copy.GetComponentInChildren<ScrollRect>()!;
        Assert.Equal((ScrollMovement.Clamped, 7f), (copiedScroll.MovementType, copiedScroll.ScrollSensitivity));
    }

    [Fact]
    public void A_copied_toggle_group_gathers_only_its_own_toggles()
    {
        using var ui = new UIScene();
        var row = ui.Add("row", size: new Vector2(300, 60));
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < 2; i++)
        {
            var t = ui.Add<Image>("t" + i, row, size: new Vector2(50, 50), at: new Vector2(-60 + 120 * i, 0)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
        }
        // Lets the toggles register with the template's group before it is copied.
        ui.Frame();

        var copy = SceneObject.Instantiate(row.SceneObject, ui.Canvas.Transform);
        ui.Frame();
        var copiedGroup = copy.GetComponent<ToggleGroup>()!;
        // Had the copied toggles kept their link to the template's group, this count would be too
        // low and the template's would rise to four.
        Assert.Equal(2, copiedGroup.Toggles.Count);
        Assert.All(copiedGroup.Toggles, t => Assert.True(t.Transform.IsChildOf(copy.Transform)));
        Assert.Equal(2, group.Toggles.Count);
        Assert.All(group.Toggles, t => Assert.True(t.Transform.IsChildOf(row)));
    }
}
