using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// The desktop's rewarded video: "短片", a short film of the shop's cats chasing a ball of yarn, drawn by the game
/// itself over everything, with a countdown and a close button. Closing before the end means not watched; at the
/// end it says so and closes by itself a moment later (or at once on a tap), and only then reports the video as
/// watched, so the reward is paid where the player can see it.
/// </summary>
public sealed class DesktopVideoPlayer : DesktopOverlay
{
    public const string TemplateName = "RzVideoPlayer";
    /// <summary>How long the end card stands before the film closes by itself.</summary>
    public const float EndCardSeconds = 1.2f;
    public const string CloseText = "关闭";
    public const string WatchedCloseText = "领取奖励";

    private const float StageHalfWidth = 230f;
    private const float Floor = -125f;

    /// <summary>The whole seconds left.</summary>
    public Text? countdown;
    public Slider? progress;
    public Button? closeBtn;
    public Text? closeTxt;
    /// <summary>The ball of yarn rolling to and fro.</summary>
    public RectTransform? yarn;
    /// <summary>The cat chasing it.</summary>
    public RectTransform? chaser;
    /// <summary>The cat peeking out of the box.</summary>
    public RectTransform? peeker;
    /// <summary>Shown once the film has run to its end.</summary>
    public SceneObject? endCard;

    private Action<bool>? m_over;
    private float m_length = DesktopPlatformSettings.ShortestVideo;
    private float m_elapsed;
    private int m_shownSeconds = -1;
    private bool m_ended;
    private float m_endAt;

    /// <summary>The film now playing, if any.</summary>
    public static DesktopVideoPlayer? Current { get; private set; }

    /// <summary>Seconds the film has played.</summary>
    public float Elapsed => m_elapsed;

    /// <summary>The film has run to its end.</summary>
    public bool Ended => m_ended;

    /// <summary>Plays a film of <paramref name="seconds"/>; <paramref name="over"/> hears once whether it was watched to the end.</summary>
    public static DesktopVideoPlayer? Open(float seconds, Action<bool> over)
    {
        var player = Make<DesktopVideoPlayer>(TemplateName);
        if (player is null)
        {
            over(false);
            return null;
        }
        player.m_over = over;
        player.m_length = seconds;
        Current = player;
        player.Advance(0);
        return player;
    }

    /// <summary>The close button: before the end the film was not watched.</summary>
    public void ClickClose() => Finish(m_ended);

    public override void OnBack() => ClickClose();

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(ClickClose);
        endCard?.SetActive(false);
    }

    protected override void Update() => Advance(Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        // Taken away by anything else (the game quitting), the film was not watched.
        Finish(false, close: false);
    }

    private void Advance(float dt)
    {
        if (m_over is null) return;
        m_elapsed += dt;
        if (!m_ended && m_elapsed >= m_length)
        {
            m_ended = true;
            m_endAt = m_elapsed;
            endCard?.SetActive(true);
            if (closeTxt != null) closeTxt.text = WatchedCloseText;
        }
        if (m_ended && m_elapsed - m_endAt >= EndCardSeconds)
        {
            Finish(true);
            return;
        }
        var left = (int)MathF.Ceiling(MathF.Max(0, m_length - m_elapsed));
        if (left != m_shownSeconds && countdown != null)
        {
            m_shownSeconds = left;
            // Digits only, between the fixed "还剩" and "秒": the ticking label makes no text.
            countdown.SetNumber(left);
        }
        if (progress != null) progress.Value = MathF.Min(1f, m_elapsed / m_length);
        Animate(MathF.Min(m_elapsed, m_length));
    }

    // The film: the yarn rolls across the stage and back, the orange cat bounds after it, a second cat peeks out
    // of its box every few seconds; at the end both sit still beside the yarn.
    private void Animate(float t)
    {
        const float lap = 2.6f;
        var phase = t / lap % 2f;
        var forward = phase < 1f;
        var along = forward ? phase : 2f - phase;
        var eased = along * along * (3f - 2f * along);
        var x = -StageHalfWidth + 2f * StageHalfWidth * eased;
        if (m_ended) x = 60f;
        if (yarn != null)
        {
            yarn.AnchoredPosition = new Vector2(x, Floor + (m_ended ? 0 : MathF.Abs(MathF.Sin(t * 5f)) * 18f));
            yarn.LocalRotation = m_ended ? 0 : (forward ? -1f : 1f) * t * 240f;
        }
        if (chaser != null)
        {
            var behind = forward ? -120f : 120f;
            var hop = m_ended ? 0 : MathF.Abs(MathF.Sin(t * 7f)) * 36f;
            chaser.AnchoredPosition = new Vector2(m_ended ? -60f : Math.Clamp(x + behind, -StageHalfWidth + 20f, StageHalfWidth - 20f), Floor + 50f + hop);
        }
        if (peeker != null)
        {
            var peek = m_ended ? 1f : MathF.Max(0f, MathF.Sin(t * 1.6f));
            peeker.AnchoredPosition = new Vector2(peeker.AnchoredPosition.X, -30f + peek * 70f);
        }
    }

    private void Finish(bool watched, bool close = true)
    {
        var over = m_over;
        m_over = null;
        if (over is null) return;
        over(watched);
        if (close) Close();
    }
}
