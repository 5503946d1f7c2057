using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Text;
using CatBoutique.Engine.Tweening;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.UI.Gallery;

/// <summary>
/// A scene with every widget of the UI toolkit on show, a few running tweens and an animator, laid out on the
/// 640 × 1136 reference canvas, so the looks can be reviewed in a window or a screenshot. Its pictures are drawn
/// in code (rounded panels, a check mark), so it needs no art files.
/// </summary>
public static class WidgetGallery
{
    /// <summary>Name of the canvas object the gallery builds.</summary>
    public const string RootName = "WidgetGallery";

    private static readonly Color Ink = new(92, 64, 51);
    private static readonly Color Cream = new(255, 246, 232);
    private static readonly Color Rose = new(255, 150, 170);
    private static readonly Color Mint = new(150, 220, 190);
    private static readonly Color Sky = new(150, 200, 240);
    private static readonly Color Butter = new(255, 220, 130);

    /// <summary>
    /// Builds the gallery at the end of the engine's first frame, when the window's graphics device is there to
    /// draw its pictures on.
    /// </summary>
    public static void ShowOnFirstFrame(EngineContext engine)
    {
        bool built = false;
        engine.Hooks.EndOfFrame.Add(() =>
        {
            if (built) return;
            built = true;
            Build(engine);
        });
    }

    /// <summary>Builds the gallery in the current scene of <paramref name="engine"/> and returns its canvas.</summary>
    public static Canvas Build(EngineContext engine)
    {
        var panel = RoundedSprite(engine, "gallery_panel", 48, 16, Color.White);
        var root = new SceneObject(RootName, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        // Shown over whatever else runs, and kept when that loads its scenes.
        canvas.SortingOrder = 1000;
        SceneObject.DontDestroyOnLoad(root);
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        var background = Element("Background", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        background.SceneObject.AddComponent<Image>().Color = Cream;

        Label(root.Transform, "Title", "喵星时装屋 · 控件一览", 34, new Vector2(0, -40), new Vector2(600, 50), TextAnchor.MiddleCenter);

        // Buttons: usable, pressed state on touch, and disabled (grey).
        var buy = Button(root.Transform, panel, "Buy", "购买", new Vector2(-200, -120), Rose);
        var off = Button(root.Transform, panel, "Disabled", "不可用", new Vector2(0, -120), Rose);
        off.Interactable = false;
        off.GreyWhenDisabled = true;
        var counter = Label(root.Transform, "Clicks", "点击 0 次", 22, new Vector2(200, -120), new Vector2(180, 60), TextAnchor.MiddleCenter);
        int clicks = 0;
        buy.OnClick.AddListener(() => counter.text = $"点击 {++clicks} 次");

        // A toggle group of towns.
        var towns = Element("Towns", root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(600, 50));
        var group = towns.SceneObject.AddComponent<ToggleGroup>();
        string[] names = ["英伦街", "花之都", "樱花町"];
        for (int i = 0; i < names.Length; i++) Toggle(towns, panel, names[i], new Vector2(-200 + 200 * i, 0), group, i == 0);

        // A progress bar and an input field.
        var slider = Slider(root.Transform, panel, new Vector2(-150, -270));
        var input = Input(root.Transform, panel, new Vector2(150, -270));

        // Rich text with the symbols of the game's messages, wrapped.
        var rich = Label(root.Transform, "RichText",
            "<color=#FF6699>粉色</color> <b>粗体</b> <size=30>大字</size> <color=teal>Boutique</color>\n┭┮﹏┭┮ 连接服务器失败 ┭┮﹏┭┮ ♂ ♀ ∞ ● 未知标签照原样显示：<i>斜体</i>，长长的一句话会在边缘换行。",
            22, new Vector2(0, -360), new Vector2(600, 90), TextAnchor.UpperLeft);
        rich.LineSpacing = 1.1f;

        // Typing, looping for ever.
        var bubble = Panel(root.Transform, panel, "Bubble", new Vector2(0, -460), new Vector2(600, 60), Color.White);
        var typed = Label(bubble.Transform, "Typed", "", 24, new Vector2(0, -30), new Vector2(560, 40), TextAnchor.MiddleLeft);
        typed.TweenText("<color=#FF6699>欢迎</color>来到<b>喵星时装屋</b>！今天也要加油哦～", 3f).SetLoops(-1);

        // A scrolling list of a hundred entries with a clipped viewport, and a grid.
        ScrollList(root.Transform, panel, new Vector2(-155, -720), new Vector2(290, 400));
        Grid(root.Transform, panel, new Vector2(155, -620), new Vector2(290, 200));

        // Tweens: a move with an overshoot, a fade and a pulse, all yoyo for ever.
        var mover = Panel(root.Transform, panel, "Mover", new Vector2(40, -780), new Vector2(50, 50), Butter);
        mover.TweenAnchorPosX(270, 1.2f).SetEase(Ease.InOutBack).SetLoops(-1, yoyo: true);
        var fader = Panel(root.Transform, panel, "Fader", new Vector2(100, -850), new Vector2(50, 50), Sky);
        fader.SceneObject.GetComponent<Image>()!.TweenFade(0.15f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        var pulse = Panel(root.Transform, panel, "Pulse", new Vector2(200, -850), new Vector2(50, 50), Mint);
        pulse.Transform.TweenScale(1.3f, 0.6f).SetEase(Ease.OutQuad).SetLoops(-1, yoyo: true);

        // An animator: a looping "idle" wobble and a one-shot "jump" played by a button.
        var cat = Panel(root.Transform, panel, "AnimatedCat", new Vector2(40, -930), new Vector2(60, 60), Rose);
        var animator = cat.SceneObject.AddComponent<Animator>();
        animator.AddState("idle", AnimationClip.FromJson("""
            {"name":"idle","loop":true,"curves":[{"path":"","property":"rotation.z","keys":[[0,-8],[0.5,8],[1,-8]]},
             {"path":"","property":"color.g","keys":[[0,0.59],[0.5,0.8],[1,0.59]]}]}
            """));
        animator.AddState("jump", AnimationClip.FromJson("""
            {"name":"jump","loop":false,"events":[{"time":0.6,"method":"Landed","arg":""}],
             "curves":[{"path":"","property":"scale.y","keys":[[0,1],[0.15,0.7],[0.35,1.3],[0.6,1]]}]}
            """));
        cat.SceneObject.AddComponent<GalleryCat>().Animator = animator;
        animator.Play("idle");
        var jump = Button(root.Transform, panel, "Jump", "跳一下", new Vector2(-40, -1000), Mint);
        jump.OnClick.AddListener(() => animator.Play("jump", 0, 0f));

        // A sliced panel stretched wide, and a faded canvas group.
        var sliced = Panel(root.Transform, panel, "Sliced", new Vector2(170, -980), new Vector2(240, 90), Sky);
        Label(sliced.Transform, "SlicedLabel", "九宫格面板", 22, new Vector2(0, -45), new Vector2(220, 40), TextAnchor.MiddleCenter);
        var faded = Panel(root.Transform, panel, "Group", new Vector2(170, -1080), new Vector2(240, 60), Butter);
        faded.SceneObject.AddComponent<CanvasGroup>().TweenFade(0.3f, 1.5f).SetLoops(-1, yoyo: true);
        Label(faded.Transform, "GroupLabel", "画布组淡入淡出", 22, new Vector2(0, -30), new Vector2(220, 40), TextAnchor.MiddleCenter);
        _ = slider;
        // Scripted runs read the gallery's state: "gallery.Name" is the text of the name field.
        engine.Roots.Register("gallery", () => new GalleryState(input, () => clicks));
        return canvas;
    }

    /// <summary>What a play script can check in the gallery.</summary>
    public sealed class GalleryState(InputField name, Func<int> clicks)
    {
        /// <summary>Text of the name field.</summary>
        public string Name => name.text;

        /// <summary>Whether the name field takes typing.</summary>
        public bool NameFocused => name.IsFocused;

        /// <summary>Taps on the buy button.</summary>
        public int Clicks => clicks();
    }

    /// <summary>Plays the cat's idle state again when a jump ends (an animation event by name).</summary>
    private sealed class GalleryCat : Behaviour
    {
        public Animator? Animator { get; set; }

        private void Landed() => Animator?.Play("idle");
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 at, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return rt;
    }

    // An element pinned to the top centre of its parent, so positions read as offsets from the top.
    private static RectTransform Top(string name, Transform parent, Vector2 at, Vector2 size) =>
        Element(name, parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), at, size);

    private static UI.Text Label(Transform parent, string name, string text, int size, Vector2 at, Vector2 box, TextAnchor alignment)
    {
        var label = Top(name, parent, at, box).SceneObject.AddComponent<UI.Text>();
        label.text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    private static RectTransform Panel(Transform parent, Sprite panel, string name, Vector2 at, Vector2 size, Color color)
    {
        var rt = Top(name, parent, at, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = panel;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return rt;
    }

    private static Button Button(Transform parent, Sprite panel, string name, string caption, Vector2 at, Color color)
    {
        var rt = Panel(parent, panel, name, at, new Vector2(160, 60), color);
        var button = rt.SceneObject.AddComponent<Button>();
        Label(rt, name + "Label", caption, 24, new Vector2(0, -30), new Vector2(150, 50), TextAnchor.MiddleCenter);
        return button;
    }

    private static void Toggle(Transform parent, Sprite panel, string caption, Vector2 at, ToggleGroup group, bool on)
    {
        var rt = Element(caption, parent, new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(180, 50));
        rt.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        var box = Element("Box", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(25, 0), new Vector2(40, 40));
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Sprite = panel;
        boxImage.Type = ImageType.Sliced;
        boxImage.Color = Color.White;
        toggle.TargetGraphic = boxImage;
        var check = Element("Checkmark", box, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(24, 24));
        var checkImage = check.SceneObject.AddComponent<Image>();
        checkImage.Color = Rose;
        toggle.Graphic = checkImage;
        var label = Element("Label", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(120, 40)).SceneObject.AddComponent<UI.Text>();
        label.text = caption;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
    }

    private static Slider Slider(Transform parent, Sprite panel, Vector2 at)
    {
        var rt = Panel(parent, panel, "Slider", at, new Vector2(280, 30), new Color(230, 215, 200));
        var fill = Element("Fill", rt, Vector2.Zero, new Vector2(0.6f, 1), Vector2.Zero, Vector2.Zero);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = panel;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Mint;
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 0.6f;
        Label(rt, "SliderLabel", "60%", 20, new Vector2(0, -15), new Vector2(260, 30), TextAnchor.MiddleCenter);
        return slider;
    }

    private static InputField Input(Transform parent, Sprite panel, Vector2 at)
    {
        var rt = Panel(parent, panel, "NameInput", at, new Vector2(280, 50), Color.White);
        var field = rt.SceneObject.AddComponent<InputField>();
        field.CharacterLimit = 6;
        var text = Label(rt, "Text", "", 24, new Vector2(0, -25), new Vector2(250, 40), TextAnchor.MiddleLeft);
        var hint = Label(rt, "Placeholder", "给猫咪起个名字", 24, new Vector2(0, -25), new Vector2(250, 40), TextAnchor.MiddleLeft);
        hint.Color = new Color(180, 160, 150);
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    private static void ScrollList(Transform parent, Sprite panel, Vector2 at, Vector2 size)
    {
        var view = Panel(parent, panel, "ScrollView", at, size, Color.White);
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = Element("Content", view, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 0), new Vector2(0.5f, 1));
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 10, 10);
        layout.Spacing = 6;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Color[] tints = [Rose, Mint, Sky, Butter];
        for (int i = 0; i < 100; i++)
        {
            var entry = Panel(content, panel, $"Entry{i}", Vector2.Zero, new Vector2(0, 50), tints[i % tints.Length]);
            entry.SceneObject.AddComponent<Button>();
            Label(entry, "Label", $"第 {i + 1} 件 · 时装 {(char)('A' + i % 26)}", 22, new Vector2(0, -25), new Vector2(250, 40), TextAnchor.MiddleCenter);
        }
        scroll.Content = content;
    }

    private static void Grid(Transform parent, Sprite panel, Vector2 at, Vector2 size)
    {
        var area = Panel(parent, panel, "Grid", at, size, new Color(245, 235, 225));
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 60);
        grid.Spacing = new Vector2(8, 8);
        grid.Padding = new RectOffset(10, 10, 20, 10);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        Color[] tints = [Rose, Mint, Sky, Butter];
        for (int i = 0; i < 8; i++) Panel(area, panel, $"Cell{i}", Vector2.Zero, Vector2.Zero, tints[i % 4]);
    }

    // A white rounded square with a soft edge, sliced at its corners; drawn on the GPU when there is one.
    private static Sprite RoundedSprite(EngineContext engine, string name, int size, int radius, Color color)
    {
        Texture2D? native = null;
        if (engine.Render.Device is { } device)
        {
            var pixels = new Color[size * size];
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float dx = MathF.Max(0, MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                    float dy = MathF.Max(0, MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    float a = Math.Clamp(radius - d, 0f, 1f);
                    float edge = d > radius - 3 ? 0.82f : 1f; // a darker rim reads as an outline
                    pixels[y * size + x] = new Color(color.ToVector3() * edge * a) { A = (byte)(a * 255) };
                }
            }
            native = new Texture2D(device, size, size);
            native.SetData(pixels);
        }
        var texture = new Rendering.Texture(name, size, size, native);
        return new Sprite(name, texture, new Rectangle(0, 0, size, size), new Vector2(0.5f), new Vector4(radius, radius, radius, radius));
    }
}
