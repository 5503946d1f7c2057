using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Framework.Util;

/// <summary>Shows the image next to it in grey while <see cref="IsGray"/> is set (locked items, used-up buttons).</summary>
public sealed class RzImageGray : Behaviour
{
    public bool m_IsGray;
    public Image? m_image;

    public bool IsGray
    {
        get => m_IsGray;
        set
        {
            if (m_IsGray == value) return;
            m_IsGray = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        m_image ??= GetComponent<Image>();
        Apply();
    }

    private void Apply()
    {
        if (m_image is not null) m_image.Grey = m_IsGray;
    }
}
