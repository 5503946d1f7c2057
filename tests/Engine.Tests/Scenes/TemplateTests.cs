/*
 * Checks how JSON templates and scene files become objects, and how live objects are cloned. The
 * constructor registers WiredView and writes an atlas and the Guest template to an asset folder;
 * xUnit makes a new instance for each test case, so each starts from the same assets. The tests
 * create an engine on that folder, load through Resources or SceneManager, and inspect the
 * resulting objects or the error. AwakeSaw records what was already bound when Awake ran, which
 * makes the order of binding and waking visible.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Scenes;

/// <summary>A view-like component whose fields a template wires up.</summary>
public sealed class WiredView : Behaviour
{
    public enum Mood { Calm, Happy }

    public int speed;
    public string label = "";
    public Vector2 offset;
    public Color tint;
    public Mood mood;
    public SceneObject? head;
    public SpriteRenderer? bodyRenderer;
    public List<Transform> points = new();
    public Sprite? icon;
    /// <summary>
    /// Private, yet the template sets it by its field name; Hidden lets the test read the result.
    /// </summary>
    private float m_Hidden = 0;

    public float Hidden => m_Hidden;
    /// <summary>
    /// The attribute sits on the backing field, so a clone starts with the empty default, and any
    /// other value there comes from its own Awake.
    /// </summary>
    [field: NotCloned] public string AwakeSaw { get; private set; } = "";

    /// <summary>
    /// Reads two fields that the template fills: if waking came before binding, the result would be
    /// a lone colon.
    /// </summary>
    protected override void Awake() => AwakeSaw = $"{label}:{head?.Name}";
}

public class TemplateTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public TemplateTests()
    {
        ComponentTypes.Register<WiredView>();
        _assets.WritePng("Atlases/ui.png", 64, 32);
        _assets.Write("Atlases/ui.json", """
            {"texture":"ui.png","width":64,"height":32,"sprites":[
              {"name":"btn","x":0,"y":0,"w":32,"h":32,"pivotX":0.5,"pivotY":0,"border":[4,4,4,4]},
              {"name":"dot","x":32,"y":0,"w":8,"h":8}]}
            """);
        // A "ref" is a path from the template's root, and the field's type decides whether the
        // object, its Transform or another component is stored. An "asset" with a "sprite" names
        // one sprite of an atlas. P2 has "rect" where P1 has "transform", so it gets a
        // RectTransform.
        _assets.Write("Prefabs/Guest.json", """
            {"name":"Guest","transform":{"position":[1,2,0],"scale":[2,2]},
             "components":[{"type":"WiredView","fields":{
                "speed":3,"label":"walker","offset":[0.5,-1],"tint":"#FF000080","mood":"Happy",
                "head":{"ref":"Body/Head"},"bodyRenderer":{"ref":"Body"},
                "points":[{"ref":"P1"},{"ref":"P2"}],"icon":{"asset":"Atlases/ui","sprite":"dot"},"m_Hidden":1.5}}],
             "children":[
               {"name":"Body","components":[{"type":"SpriteRenderer","fields":{"Sprite":{"asset":"Atlases/ui","sprite":"btn"},"SortingOrder":4}}],
                "children":[{"name":"Head","active":false}]},
               {"name":"P1","transform":{"position":[5,0,0]}},
               {"name":"P2","rect":{"anchorMin":[0,0],"anchorMax":[1,1],"sizeDelta":[10,20]}}]}
            """);
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void An_instance_is_built_bound_and_then_woken()
    {
        using var t = TestEngine.Create(_assets.Root);
        var parent = new SceneObject("Shop");
        // The bare name is found in the Prefabs folder; other tests give the folder as well.
        var template = Resources.Load<ObjectTemplate>("Guest")!;
        var guest = SceneObject.Instantiate(template, parent.Transform);

        var view = guest.GetComponent<WiredView>()!;
        Assert.Equal("walker:Head", view.AwakeSaw);
        Assert.Equal(3, view.speed);
        Assert.Equal(new Vector2(0.5f, -1), view.offset);
        // The hex digits are red, green, blue and alpha, so the final 80 is 128.
        Assert.Equal(new Color(255, 0, 0, 128), view.tint);
        Assert.Equal(WiredView.Mood.Happy, view.mood);
        Assert.Equal(1.5f, view.Hidden);
        Assert.Same(guest.Transform.Find("Body/Head")!.SceneObject, view.head);
        Assert.Same(guest.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>(), view.bodyRenderer);
        Assert.Equal(new[] { "P1", "P2" }, view.points.Select(p => p.Name));
        Assert.Equal("dot", view.icon!.Name);
        Assert.Equal(4, view.bodyRenderer!.SortingOrder);
        Assert.Equal(new Vector4(4, 4, 4, 4), view.bodyRenderer.Sprite!.Border);
        Assert.Same(parent.Transform, guest.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), guest.Transform.LocalPosition);
        // The template gives only two scale numbers, and z becomes 1.
        Assert.Equal(new Vector3(2, 2, 1), guest.Transform.LocalScale);
        Assert.False(view.head!.ActiveSelf);
        var rect = Assert.IsType<RectTransform>(guest.Transform.Find("P2"));
        Assert.Equal(new Vector2(10, 20), rect.SizeDelta);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Theory]
    [InlineData("""{"name":"X","components":[{"type":"NoSuchView"}]}""", "unknown component type 'NoSuchView'")]
    [InlineData("""{"name":"X","components":[{"type":"WiredView","fields":{"sped":1}}]}""", "has no field 'sped'")]
    [InlineData("""{"name":"X","components":[{"type":"WiredView","fields":{"head":{"ref":"Nope"}}}]}""", "no object at 'Nope'")]
    [InlineData("""{"name":"X","components":[{"type":"WiredView","fields":{"speed":"fast"}}]}""", "WiredView.speed")]
    [InlineData("""{"name":"X","components":[{"type":"WiredView","fields":{"icon":{"asset":"Atlases/ui","sprite":"gone"}}}]}""", "has no sprite 'gone'")]
    [InlineData("""{"name":"X","children":[{"name":"Y","template":"Missing"}]}""", "'X/Y' uses template 'Missing'")]
    public void Mistakes_in_a_template_fail_with_the_file_the_object_and_the_cause(string json, string expected)
    {
        var file = _assets.Write("Prefabs/Bad.json", json);
        using var t = TestEngine.Create(_assets.Root);
        // Loading and instantiating share the lambda, so the test accepts the exception from
        // either step. The message must hold the full path that Write returned as well as the
        // cause.
        var e = Assert.Throws<TemplateException>(() => Resources.Load<ObjectTemplate>("Prefabs/Bad")!.Instantiate());
        Assert.Contains(file, e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("Prefabs/Self", "Self.json → Self.json")]
    [InlineData("Prefabs/Ring", "Ring.json → Loop.json → Ring.json")]
    public void A_template_that_includes_itself_fails_naming_the_chain(string template, string chain)
    {
        // Self includes itself directly, while Ring and Loop include each other. Following such
        // includes unchecked would never end. The reported chain lists the files in the order they
        // were entered and closes with the one it began with.
        _assets.Write("Prefabs/Self.json", """{"name":"S","children":[{"name":"Again","template":"Prefabs/Self"}]}""");
        _assets.Write("Prefabs/Ring.json", """{"name":"R","children":[{"name":"Next","template":"Prefabs/Loop"}]}""");
        _assets.Write("Prefabs/Loop.json", """{"name":"L","children":[{"name":"Back","template":"Prefabs/Ring"}]}""");
        using var t = TestEngine.Create(_assets.Root);

        var e = Assert.Throws<TemplateException>(() => Resources.Load<ObjectTemplate>(template)!.Instantiate());

        Assert.Contains("inside itself", e.Message);
        Assert.Contains(chain, e.Message);
    }

    [Fact]
    public void Malformed_json_names_the_file_and_line()
    {
        // The stray word is on the third line, counted from 1. This text is not JSON at all, so
        // Load alone throws, and with a different exception type from the mistakes above.
        var file = _assets.Write("Prefabs/Broken.json", "{\n  \"name\": \"X\",\n  \"children\": [ oops ]\n}");
        using var t = TestEngine.Create(_assets.Root);
        var e = Assert.Throws<ResourceFormatException>(() => Resources.Load<ObjectTemplate>("Broken"));
        Assert.Contains(file, e.Message);
        Assert.Contains("line 3", e.Message);
    }

    [Fact]
    public void A_clone_copies_values_and_points_inner_references_at_the_copies()
    {
        using var t = TestEngine.Create(_assets.Root);
        var list = new SceneObject("List");
        var outside = new SceneObject("Outside");
        var entry = SceneObject.Instantiate(Resources.Load<ObjectTemplate>("Guest")!, list.Transform);
        var view = entry.GetComponent<WiredView>()!;
        // This reference leads outside the cloned tree, so the copy must keep it as it is, while
        // P1 and P2 are swapped for their copies.
        view.points.Add(outside.Transform);
        // Turned off before cloning, so the copy is inactive too and its Awake waits. The source
        // has already been woken, so a copied AwakeSaw would read walker:Head instead of being
        // empty.
        entry.SetActive(false);

        var copy = SceneObject.Instantiate(entry, list.Transform);
        var copied = copy.GetComponent<WiredView>()!;

        Assert.False(copy.ActiveSelf);
        Assert.Equal(3, copied.speed);
        Assert.Same(copy.Transform.Find("Body/Head")!.SceneObject, copied.head);
        // With a shared list, a change to the copy's points would alter the source. The sprite is
        // an asset, and both views point at the same one.
        Assert.NotSame(view.points, copied.points);
        Assert.Equal(new object[] { copy.Transform.Find("P1")!, copy.Transform.Find("P2")!, outside.Transform }, copied.points);
        Assert.Same(view.icon, copied.icon);
        Assert.Equal("", copied.AwakeSaw);
        copy.SetActive(true);
        Assert.Equal("walker:Head", copied.AwakeSaw);
        Assert.Equal(1, list.Transform.Children.Count(c => c.SceneObject == copy));
    }

    [Fact]
    public void A_scene_file_loads_with_template_instances_and_cross_references()
    {
        // The scene's own name and position win over the template's, so g1 stands at [9,0,0] and
        // not at Guest's [1,2,0], while its view and children still come from Guest. Director's
        // "ref" is looked up among the scene's objects.
        _assets.Write("Scenes/Street.json", """
            {"name":"Street","objects":[
              {"name":"Door"},
              {"name":"Crowd","children":[{"name":"g1","template":"Guest","transform":{"position":[9,0,0]}}]},
              {"name":"Director","components":[{"type":"WiredView","fields":{"head":{"ref":"Door"},"label":"dir"}}]}]}
            """);
        using var t = TestEngine.Create(_assets.Root);
        SceneManager.LoadScene("Street");

        Assert.Equal("Street", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "Door", "Crowd", "Director" }, SceneManager.ActiveScene.Roots.Select(r => r.Name));
        var g1 = SceneObject.Find("Crowd/g1")!;
        Assert.Equal(new Vector3(9, 0, 0), g1.Transform.LocalPosition);
        Assert.Equal("walker:Head", g1.GetComponent<WiredView>()!.AwakeSaw);
        Assert.Equal("dir:Door", SceneObject.Find("Director")!.GetComponent<WiredView>()!.AwakeSaw);
    }
}
