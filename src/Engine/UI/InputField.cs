using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.UI;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused, text committed by the window's text input (Chinese
/// from the input method included) goes in at the caret up to the character limit, Backspace and Delete remove
/// characters, the arrow keys move the caret, and Enter or a tap elsewhere ends the edit. The placeholder shows
/// while the text is empty; a blinking caret shows while focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const float BlinkPeriod = 1f;
    private readonly TextEditBuffer m_edit = new();
    // The text and limit live here too, so a copied field keeps them; the edit buffer is the working copy.
    private string m_text = "";
    private int m_limit;
    [NotCloned] private bool m_focused;
    [NotCloned] private bool m_filled;
    private Image? m_caret;
    private float m_blink;
    private bool m_focusedThisFrame;

    /// <summary>The label showing the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Listeners called with the text after every change.</summary>
    public UICallback<string> OnValueChanged { get; } = new();

    /// <summary>Listeners called with the text when an edit ends.</summary>
    public UICallback<string> OnEndEdit { get; } = new();

    /// <summary>Characters allowed, 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => m_limit;
        set
        {
            m_limit = Math.Max(0, value);
            Buffer.CharacterLimit = m_limit;
        }
    }

    /// <summary>The text; setting it applies the limit and notifies when it changes.</summary>
    public string text
    {
        get => Buffer.Text;
        set
        {
            var before = Buffer.Text;
            Buffer.Text = value ?? "";
            m_text = Buffer.Text;
            Show();
            if (Buffer.Text != before) OnValueChanged.Invoke(Buffer.Text);
        }
    }

    /// <summary>Caret position in the text.</summary>
    public int CaretPosition => Buffer.Caret;

    /// <summary>Whether the field takes typing now.</summary>
    public bool IsFocused
    {
        get => m_focused;
        private set => m_focused = value;
    }

    // The working copy, filled from the fields on first use (a copied field starts with an empty one).
    private TextEditBuffer Buffer
    {
        get
        {
            if (!m_filled)
            {
                m_filled = true;
                m_edit.CharacterLimit = m_limit;
                m_edit.Text = m_text;
            }
            return m_edit;
        }
    }

    /// <summary>Focuses the field, caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        m_focusedThisFrame = true;
        m_blink = 0;
        Buffer.CaretToEnd();
        Show();
    }

    /// <summary>Ends the edit and notifies the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Show();
        OnEndEdit.Invoke(Buffer.Text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc />
    protected override void Start() => Show();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsFocused) return;
        var input = SceneObject.World.Context.Input;
        bool justFocused = m_focusedThisFrame;
        m_focusedThisFrame = false;
        if (!justFocused && input.PointerDown && !UIRect.ContainsScreenPoint(UISystem.EnsureRect(SceneObject), input.PointerPosition))
        {
            DeactivateInputField();
            return;
        }

        bool changed = false, ended = false, typedBack = false;
        var typed = input.TextThisFrame;
        int run = 0;
        for (int i = 0; i <= typed.Length && !ended; i++)
        {
            // Plain text goes in as whole runs, so a surrogate pair is never split by the limit.
            bool control = i < typed.Length && char.IsControl(typed[i]);
            if (i < typed.Length && !control) continue;
            if (i > run) changed |= Buffer.Insert(typed[run..i]);
            run = i + 1;
            if (i == typed.Length) break;
            if (typed[i] == '\b')
            {
                changed |= Buffer.Backspace();
                typedBack = true;
            }
            else if (typed[i] is '\r' or '\n')
            {
                ended = true;
            }
        }
        // Hosts that report keys without text characters still get the editing keys.
        if (!typedBack && input.GetKeyDown(Keys.Back)) changed |= Buffer.Backspace();
        if (input.GetKeyDown(Keys.Delete)) changed |= Buffer.Delete();
        if (input.GetKeyDown(Keys.Left)) Buffer.MoveCaret(-1);
        if (input.GetKeyDown(Keys.Right)) Buffer.MoveCaret(1);
        if (input.GetKeyDown(Keys.Home)) Buffer.CaretToEnd(false);
        if (input.GetKeyDown(Keys.End)) Buffer.CaretToEnd();
        ended |= input.GetKeyDown(Keys.Enter);

        m_text = m_edit.Text;
        m_blink = (m_blink + SceneObject.World.Context.Time.UnscaledDeltaTime) % BlinkPeriod;
        Show();
        if (changed) OnValueChanged.Invoke(Buffer.Text);
        if (ended) DeactivateInputField();
    }

    // Puts the text, placeholder and caret on show for the current state.
    private void Show()
    {
        if (TextComponent != null && !TextComponent.IsDestroyed)
        {
            TextComponent.SupportRichText = false;
            TextComponent.text = Buffer.Text;
        }
        if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.Enabled = Buffer.Text.Length == 0 && !IsFocused;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (TextComponent == null || TextComponent.IsDestroyed) return;
        if (m_caret == null || m_caret.IsDestroyed)
        {
            if (!IsFocused) return;
            var obj = new SceneObject("Caret", typeof(RectTransform));
            obj.Transform.SetParent(TextComponent.Transform, false);
            m_caret = obj.AddComponent<Image>();
            m_caret.RaycastTarget = false;
        }
        m_caret.Enabled = IsFocused && m_blink < BlinkPeriod / 2;
        if (!IsFocused) return;

        var layout = TextComponent.Layout;
        var size = UIRect.Size(TextComponent.RectTransform);
        float lineHeight = UISystem.For(SceneObject.World.Context).Fonts.LineHeight(TextComponent.FontSize);
        var fonts = UISystem.For(SceneObject.World.Context).Fonts;
        var typed = Buffer.Text;
        float x = 0, y = 0;
        var glyphs = layout.Glyphs;
        int caret = Buffer.Caret;
        int i = 0;
        while (i < glyphs.Count && glyphs[i].Index < caret) i++;
        if (i < glyphs.Count)
        {
            x = glyphs[i].Position.X;
            y = glyphs[i].Position.Y;
        }
        else
        {
            // After the last drawn character: spaces are not drawn, so their widths are added here.
            int from = 0;
            if (glyphs.Count > 0)
            {
                var last = glyphs[^1];
                x = last.Position.X + last.Advance;
                y = last.Position.Y;
                from = last.Index + last.Length;
            }
            else
            {
                float hx = (int)TextComponent.Alignment % 3 * 0.5f, vy = (int)TextComponent.Alignment / 3 * 0.5f;
                x = size.X * hx;
                y = (size.Y - lineHeight) * vy;
            }
            for (int k = from; k < caret && k < typed.Length; k++) x += fonts.Advance(TextComponent.FontSize, typed[k]);
        }
        var rt = (RectTransform)m_caret.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(2, lineHeight);
        rt.AnchoredPosition = new Vector2(x, -y);
        m_caret.Color = TextComponent.Color;
    }
}
