using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// The little words that rise from a shop position's cat after a sale: "+12 小鱼干", and above them the cat's new
/// level when the sale lifted it. They float up and fade, then hide until the next sale. Animated by hand each
/// frame and written into reused buffers, so a sale makes no garbage.
/// </summary>
public sealed class SaleFloat : Behaviour
{
    public const string FishSuffix = " 小鱼干";
    public const string LevelPrefix = "升到";
    public const string LevelSuffix = "级啦！";

    /// <summary>The earnings line and the level line.</summary>
    public Text? fishTxt;
    public Text? levelTxt;

    /// <summary>How far (canvas units) and how long (seconds) the words rise.</summary>
    public float rise = 70f;
    public float seconds = 1.4f;

    private float m_elapsed;
    private Color m_fishColor;
    private Color m_levelColor;
    private float m_fishY;
    private float m_levelY;
    private bool m_restTaken;

    /// <summary>Seconds since the words appeared; they are hidden once it reaches <see cref="seconds"/>.</summary>
    public float Elapsed => m_elapsed;

    /// <summary>Shows the words of one sale; a new sale at the same position starts them over.</summary>
    public void Show(int earning, int newLevel)
    {
        TakeRest();
        Span<char> chars = stackalloc char[32];
        if (fishTxt != null) fishTxt.SetText(Compose(chars, "+", earning, FishSuffix));
        if (levelTxt != null)
        {
            levelTxt.SceneObject.SetActive(newLevel > 0);
            if (newLevel > 0) levelTxt.SetText(Compose(chars, LevelPrefix, newLevel, LevelSuffix));
        }
        m_elapsed = 0;
        SceneObject.SetActive(true);
        Step(0);
    }

    protected override void Update()
    {
        m_elapsed += Time.DeltaTime;
        if (m_elapsed >= seconds)
        {
            SceneObject.SetActive(false);
            return;
        }
        Step(m_elapsed / seconds);
    }

    // Rises quickly, then slows; stays opaque for the first half, then fades out.
    private void Step(float t)
    {
        var up = rise * (1 - (1 - t) * (1 - t));
        var alpha = t < 0.5f ? 1f : 1 - (t - 0.5f) * 2;
        Place(fishTxt, m_fishY + up, m_fishColor, alpha);
        Place(levelTxt, m_levelY + up, m_levelColor, alpha);
    }

    private static void Place(Text? label, float y, Color colour, float alpha)
    {
        if (label?.Transform is not RectTransform rect) return;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        label.Color = new Color(colour.R, colour.G, colour.B, (byte)(colour.A * alpha));
    }

    // Where and in which colour the template put the lines: each rise starts there.
    private void TakeRest()
    {
        if (m_restTaken) return;
        m_restTaken = true;
        m_fishColor = fishTxt?.Color ?? Color.White;
        m_levelColor = levelTxt?.Color ?? Color.White;
        m_fishY = (fishTxt?.Transform as RectTransform)?.AnchoredPosition.Y ?? 0;
        m_levelY = (levelTxt?.Transform as RectTransform)?.AnchoredPosition.Y ?? 0;
    }

    private static ReadOnlySpan<char> Compose(Span<char> into, string before, int number, string after)
    {
        before.AsSpan().CopyTo(into);
        number.TryFormat(into[before.Length..], out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        var length = before.Length + digits;
        after.AsSpan().CopyTo(into[length..]);
        return into[..(length + after.Length)];
    }
}
