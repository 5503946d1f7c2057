using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// A progress bar: the fill rectangle stretches from the left to the value's fraction and the handle sits there.
/// Display only; the game sets the value.
/// </summary>
public sealed class Slider : Behaviour
{
    private float m_value;

    /// <summary>Value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>Value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    private RectTransform? m_fill;
    private RectTransform? m_handle;

    /// <summary>The stretching fill; shows the current value as soon as it is set.</summary>
    public RectTransform? FillRect
    {
        get => m_fill;
        set
        {
            m_fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle, placed at the value.</summary>
    public RectTransform? HandleRect
    {
        get => m_handle;
        set
        {
            m_handle = value;
            UpdateVisuals();
        }
    }

    /// <summary>Listeners called with the new value on every change.</summary>
    public UICallback<float> OnValueChanged { get; } = new();

    /// <summary>The value, kept between the ends.</summary>
    public float Value
    {
        get => m_value;
        set
        {
            float clamped = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (clamped == m_value) return;
            m_value = clamped;
            UpdateVisuals();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction from the left end.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (m_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    /// <inheritdoc />
    protected override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        float f = NormalizedValue;
        if (m_fill != null)
        {
            m_fill.AnchorMin = new Vector2(0, m_fill.AnchorMin.Y);
            m_fill.AnchorMax = new Vector2(f, m_fill.AnchorMax.Y);
        }
        if (m_handle != null)
        {
            m_handle.AnchorMin = new Vector2(f, m_handle.AnchorMin.Y);
            m_handle.AnchorMax = new Vector2(f, m_handle.AnchorMax.Y);
        }
    }
}
