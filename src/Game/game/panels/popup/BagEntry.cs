using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// What the bag entries share: a shortened name, a quality frame, a small picture and a count, and a tap that
/// opens the line shown in the item pop-up.
/// </summary>
public abstract class BagEntry<TLine> : Behaviour where TLine : class
{
    public Text? title;
    public Image? kuang;
    public Image? sp1;
    public Text? num;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    private TLine? m_data;

    /// <summary>The bag line shown; null before the first <see cref="Init"/>.</summary>
    public TLine? Data => m_data;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(TLine line)
    {
        m_data = line;
        Fill(line);
    }

    public void Click()
    {
        if (m_data is { } line) Request(line).Show();
    }

    protected abstract void Fill(TLine line);

    /// <summary>What the pop-up shows for the line.</summary>
    protected abstract popItem Request(TLine line);
}
