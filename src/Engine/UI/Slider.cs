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

    /// <summary>The stretching fill.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle, placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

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
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(f, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(f, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(f, HandleRect.AnchorMax.Y);
        }
    }
}
