using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Main;

/// <summary>
/// The view of the main game panel: the widgets the controller drives, bound from the template by name, plus what
/// the view does itself — the hide-UI mode, the speech bubble's open and closed look, and the two arrows that
/// scroll the scene camera to either end of the room.
/// </summary>
public sealed class MainGamePanel : UIBaseView, IBackKeyLevel
{
    /// <summary>The room both scenes share runs from x −3.6 to 10.8; the arrows scroll between its ends.</summary>
    public const float RoomLeft = -3.6f;
    public const float RoomRight = 10.8f;

    private const float HideSeconds = 0.2f;
    private const float ScrollSeconds = 0.2f;

    public Button? LevelBtn;
    public Slider? EXPSlider;
    public Text? Style;

    /// <summary>The shop level, written on the level button.</summary>
    public Text? LevelTxt;

    public Text? fishNum;
    public Text? shitNum;

    public Button? SetBtn;
    public Button? TaskBtn;
    public Button? MMBtn;
    public Button? StoreBtn;
    public Button? BagBtn;
    public Button? GiftlBtn;
    public Button? HandBookBtn;
    public Button? BacklayordBtn;

    /// <summary>The scene switch's caption: where a tap leads.</summary>
    public Text? BacklayordTxt;

    /// <summary>The "!" on the tutorial cat while a step's goal is reached and its reward waits to be claimed.</summary>
    public SceneObject? GuidMark;

    /// <summary>The tutorial cat on <see cref="MMBtn"/>.</summary>
    public Animator? xiaowuAnim;

    /// <summary>Scene-switch icons: <see cref="main"/> in the backyard (back to the shop), <see cref="back"/> in the shop.</summary>
    public Sprite? main;
    public Sprite? back;

    /// <summary>The cat-poop icon that flies when a cat is fed.</summary>
    public Sprite? maoshiSp;

    /// <summary>Moved out of view in hide-UI mode.</summary>
    public RectTransform? RTRect;
    public RectTransform? DBtnRect;
    public RectTransform? RLBtnRect;

    /// <summary>Moved aside while another panel is open.</summary>
    public RectTransform? fishRect;
    public RectTransform? shitRect;
    public RectTransform? RTBtnRect;

    /// <summary>The feeding prompt, shown once a sleeping cat was tapped.</summary>
    public SceneObject? fish2shitGobj;
    public Button? touweiBtn;

    /// <summary>Puts the feeding prompt away until the next sleeping cat is tapped.</summary>
    public Button? touweiCloseBtn;

    /// <summary>Shown only in hide-UI mode; brings the UI back.</summary>
    public Button? HidUIBtn;

    public SceneObject? duihua;
    public Text? duihuaTxt;
    public SceneObject? openDuihua;
    public SceneObject? hideDuihua;

    /// <summary>
    /// The "while you were away" card and its lines. The first tap anywhere puts it away and still reaches what it
    /// landed on: the card takes no touches, so it never holds up the player (or a play script) after a restart.
    /// </summary>
    public SceneObject? AwayCard;
    public Text? AwayLines;

    /// <summary>The bouncing arrow over what the tutorial cat talks about, until the player taps that.</summary>
    public RectTransform? GuidArrow;

    /// <summary>How far the open bubble steps up while what it talks about lies under it.</summary>
    public float duihuaLift = 330f;

    /// <summary>Camera x of the room's left and right ends, for the arrows.</summary>
    public float min;
    public float max;

    public Button? LBtn;
    public Button? RBtn;

    // Heights of the scroll arrows above the screen's middle: in the shop low on the floor, below the stands and
    // clear of the desk row at every level; in the backyard over the fence, clear of the sleeping cats.
    private const float ShopArrowY = -212, YardArrowY = 48;

    /// <summary>Puts the scroll arrows where they cover nothing of the scene now shown.</summary>
    public void PlaceArrows(bool shop)
    {
        foreach (var arrow in new[] { LBtn, RBtn })
            if (arrow?.SceneObject.Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, shop ? ShopArrowY : YardArrowY);
    }

    private static readonly Vector2 Home = Vector2.Zero;

    // Screen pixels around the pointed object within which a tap counts as tapping it.
    private const float TapReach = 90f;
    private const float ArrowGap = 60f;

    private SceneObject? m_pointed;
    private float m_bob;
    private bool m_lifted;
    private Vector2 m_duihuaHome;
    private Vector2 m_homeMin;
    private Vector2 m_homeMax;

    /// <summary>What the arrow points at now; null while it is hidden.</summary>
    public SceneObject? Pointed => m_pointed;

    /// <summary>Points the arrow at <paramref name="target"/> (an object of the scene shown), or hides it with null.</summary>
    public void PointAt(SceneObject? target)
    {
        m_pointed = target;
        GuidArrow?.SceneObject.SetActive(target != null);
        if (target == null) Lift(false);
    }

    protected override void Awake()
    {
        LBtn?.OnClick.AddListener(() => CameraMove(0));
        RBtn?.OnClick.AddListener(() => CameraMove(1));
        HidUIBtn?.OnClick.AddListener(ShowUI);
        LumoEventManager.SP.AddEvent(LumoEvent.H_HideMainUI, (_, args) => hideHandle(args.Length > 0 && args[0] is true), this);
    }

    protected override void Start() => RefreshLimits();

    protected override void Update()
    {
        if (AwayCard is { ActiveSelf: true } && Input.GetMouseButtonDown(0)) AwayCard.SetActive(false);
        if (Camera.Main is not { } camera) return;
        FollowPointed(camera);
        RefreshLimits();
        var atRightEnd = camera.Transform.Position.X >= max - 3.6f;
        RBtn?.SceneObject.SetActive(!atRightEnd);
        LBtn?.SceneObject.SetActive(atRightEnd);
    }

    protected override void OnDestroy()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        base.OnDestroy();
    }

    /// <summary>The back key puts the "while you were away" card away before it asks to quit.</summary>
    public bool GoBack()
    {
        if (AwayCard is not { ActiveSelf: true }) return false;
        AwayCard.SetActive(false);
        return true;
    }

    /// <summary>Slides the button groups out of view (the settings' hide-UI switch) or back.</summary>
    public void hideHandle(bool hide)
    {
        if (hide)
        {
            DBtnRect?.TweenAnchorPos(new Vector2(0, -400), HideSeconds);
            RLBtnRect?.TweenAnchorPos(new Vector2(0, 400), HideSeconds);
            RTRect?.TweenAnchorPos(new Vector2(400, 0), HideSeconds);
        }
        else
        {
            ShowGroups();
        }
        HidUIBtn?.SceneObject.SetActive(hide);
    }

    /// <summary>The tap on <see cref="HidUIBtn"/>: the settings switch is reset and the UI comes back.</summary>
    public void ShowUI()
    {
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_HideMainUIRefreshSet);
        hideHandle(false);
    }

    /// <summary>Brings the three button groups back to their places.</summary>
    public void ShowGroups()
    {
        DBtnRect?.TweenAnchorPos(Home, HideSeconds);
        RLBtnRect?.TweenAnchorPos(Home, HideSeconds);
        RTRect?.TweenAnchorPos(Home, HideSeconds);
    }

    /// <summary>The speech bubble open (text showing) or closed.</summary>
    public void ShowDuihua(bool show)
    {
        openDuihua?.SetActive(show);
        hideDuihua?.SetActive(!show);
    }

    /// <summary>Scrolls the scene camera to the room's left end (0) or right end (1).</summary>
    public void CameraMove(int index)
    {
        if (Camera.Main is not { } camera) return;
        RefreshLimits();
        camera.Transform.TweenMoveX(index == 1 ? max : min, ScrollSeconds);
    }

    // The arrow bobs over the pointed object and goes once the player taps it; the open bubble steps up while the
    // object lies under it, so the words never hide what they talk about.
    private void FollowPointed(Camera camera)
    {
        if (m_pointed is null) return;
        if (m_pointed.IsDestroyed || !m_pointed.ActiveInHierarchy || GuidArrow is null || Canvas.Of(GuidArrow) is not { } canvas)
        {
            PointAt(null);
            return;
        }
        var world = camera.WorldToScreenPoint(m_pointed.Transform.Position);
        var screen = new Vector2(world.X, world.Y);
        if (Input.GetMouseButtonDown(0) && Vector2.Distance(Input.MouseChangePosition, screen) < TapReach)
        {
            PointAt(null);
            return;
        }
        m_bob += CatBoutique.Engine.Time.DeltaTime;
        GuidArrow.AnchoredPosition = canvas.ScreenToCanvas(screen) + new Vector2(0, ArrowGap + 14 * MathF.Abs(MathF.Sin(m_bob * 4)));
        Lift(openDuihua is { ActiveInHierarchy: true } && UnderBubble(screen));
    }

    private bool UnderBubble(Vector2 screen)
    {
        if (duihua?.Transform is not RectTransform bubble) return false;
        if (!m_lifted)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            UIRect.ScreenCorners(bubble, corners);
            (m_homeMin, m_homeMax) = (corners[0], corners[2]);
            m_duihuaHome = bubble.AnchoredPosition;
        }
        return screen.X >= m_homeMin.X && screen.X <= m_homeMax.X && screen.Y >= m_homeMin.Y - TapReach && screen.Y <= m_homeMax.Y;
    }

    private void Lift(bool lift)
    {
        if (lift == m_lifted || duihua?.Transform is not RectTransform bubble) return;
        m_lifted = lift;
        bubble.AnchoredPosition = lift ? m_duihuaHome + new Vector2(0, duihuaLift) : m_duihuaHome;
    }

    // The camera may change with each scene and each window size, so the ends are worked out when needed.
    private void RefreshLimits()
    {
        if (Camera.Main is not { } camera) return;
        var halfWidth = camera.OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);
        min = halfWidth + RoomLeft;
        max = RoomRight - halfWidth;
    }
}
