using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.ShopFloor.Cashdesk;

/// <summary>
/// The collect effect: a burst of icons scatters around a start point, rests a moment, then flies in a straight
/// line to a counter, and the completion runs when they land. It lives on a canvas of its own above the panels
/// (template "UICurrencyCollect", kept across scenes) and is made on first use. Points are in the space of that
/// canvas (reference pixels from the screen centre); <see cref="UIPoint"/> turns scene objects and widgets into
/// such points.
/// </summary>
public sealed class UICurrencyCollect : Behaviour
{
    /// <summary>The template of the collector and the name of its object.</summary>
    public const string TemplateName = "UICurrencyCollect";

    /// <summary>Radius of the scatter, in reference pixels.</summary>
    public float range = 90f;

    /// <summary>Seconds the scatter takes.</summary>
    public float timeToBoom = 0.35f;

    /// <summary>Seconds the icons rest between scatter and flight.</summary>
    public float timeToStop = 0.15f;

    /// <summary>Seconds the flight takes.</summary>
    public float timeToCollect = 0.55f;

    /// <summary>The icon image, hidden; each burst clones it.</summary>
    public Image? iconTemplate;

    /// <summary>The group holding one burst's icons, hidden; each burst clones it.</summary>
    public RectTransform? Rectpfb;

    private int m_running;

    /// <summary>The collector of the running game, made from its template when there is none yet.</summary>
    public static UICurrencyCollect? SP
    {
        get
        {
            if (SceneObject.Find(TemplateName)?.GetComponent<UICurrencyCollect>() is { IsDestroyed: false } live) return live;
            if (Resources.Load<ObjectTemplate>(TemplateName) is not { } template)
            {
                EngineLog.Error($"[ERROR] 没有找到{TemplateName}");
                return null;
            }
            var obj = SceneObject.Instantiate(template);
            obj.Name = TemplateName;
            SceneObject.DontDestroyOnLoad(obj);
            return obj.GetComponent<UICurrencyCollect>();
        }
    }

    /// <summary>Bursts now flying.</summary>
    public int Running => m_running;

    /// <summary>The canvas the icons fly on.</summary>
    public Canvas? Canvas => SceneObject.GetComponent<Canvas>();

    protected override void Awake()
    {
        iconTemplate?.SceneObject.SetActive(false);
        Rectpfb?.SceneObject.SetActive(false);
    }

    /// <summary>Plays the effect with <paramref name="count"/> icons of <paramref name="sprite"/> from one scene object or widget to another.</summary>
    public void BoombToCollectCurrency(Sprite? sprite, int count, Transform from, Transform to, FlyAC? ac)
    {
        var canvas = Canvas;
        if (canvas == null)
        {
            ac?.Complete();
            return;
        }
        BoombToCollectCurrency(sprite, count, ToVector3(UIPoint.ToCanvas(from, canvas)), ToVector3(UIPoint.ToCanvas(to, canvas)), ac);
    }

    /// <summary>
    /// Plays the effect with <paramref name="count"/> icons of <paramref name="sprite"/> from <paramref name="from"/>
    /// to <paramref name="to"/> (points of the collector's canvas), then completes <paramref name="ac"/>.
    /// </summary>
    public void BoombToCollectCurrency(Sprite? sprite, int count, Vector3 from, Vector3 to, FlyAC? ac)
    {
        if (iconTemplate == null || Rectpfb == null)
        {
            EngineLog.Error("[ERROR] UICurrencyCollect: the icon or group template is not set");
            ac?.Complete();
            return;
        }
        iconTemplate.Sprite = sprite;
        iconTemplate.OverrideSprite = null;
        if (sprite != null) iconTemplate.SetNativeSize();

        var group = SceneObject.Instantiate(Rectpfb.SceneObject, Transform);
        group.SetActive(true);
        group.Transform.LocalPosition = from;
        var icons = new Transform[Math.Max(0, count)];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = SceneObject.Instantiate(iconTemplate.SceneObject, group.Transform);
            icon.SetActive(true);
            icon.Transform.LocalPosition = Vector3.Zero;
            icons[i] = icon.Transform;
        }
        m_running++;
        StartRoutine(Fly(group, icons, to - from, ac));
    }

    /// <summary>
    /// Flies <paramref name="count"/> icons of <paramref name="sprite"/> from <paramref name="from"/> to the scene
    /// object named <paramref name="counterName"/> and completes <paramref name="landed"/> when they arrive. When the
    /// collector or the counter is missing, logs <paramref name="whenMissing"/> and completes at once: the reward is
    /// paid either way, only the flight is skipped.
    /// </summary>
    public static void FlyToCounter(Sprite? sprite, int count, Transform from, string counterName, FlyAC landed, string whenMissing)
    {
        var collector = SP;
        var counter = SceneObject.Find(counterName);
        if (collector != null && counter != null)
        {
            collector.BoombToCollectCurrency(sprite, count, from, counter.Transform, landed);
        }
        else
        {
            EngineLog.Warning(whenMissing);
            landed.Complete();
        }
    }

    private IEnumerator Fly(SceneObject group, Transform[] icons, Vector3 target, FlyAC? ac)
    {
        try
        {
            var goals = new Vector3[icons.Length];
            for (int i = 0; i < icons.Length; i++)
            {
                var angle = EngineRandom.Range(0f, MathF.Tau);
                var radius = MathF.Sqrt(EngineRandom.Value) * range;
                goals[i] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
            }
            yield return null;

            // Scatter: each frame closes a growing share of the remaining way, so the icons slow down as they spread.
            for (float elapsed = 0; elapsed < timeToBoom;)
            {
                elapsed += Time.DeltaTime;
                var k = Fraction(elapsed, timeToBoom);
                for (int i = 0; i < icons.Length; i++) icons[i].LocalPosition = Vector3.Lerp(icons[i].LocalPosition, goals[i], k);
                yield return null;
            }
            if (timeToStop > 0) yield return new WaitForSeconds(timeToStop);

            for (int i = 0; i < icons.Length; i++) goals[i] = icons[i].LocalPosition;
            for (float elapsed = 0; elapsed < timeToCollect;)
            {
                elapsed += Time.DeltaTime;
                var k = Fraction(elapsed, timeToCollect);
                for (int i = 0; i < icons.Length; i++) icons[i].LocalPosition = Vector3.Lerp(goals[i], target, k);
                yield return null;
            }
            for (int i = 0; i < icons.Length; i++) icons[i].LocalPosition = target;
        }
        finally
        {
            m_running--;
            SceneObject.Destroy(group);
        }
        ac?.Complete();
    }

    private static float Fraction(float elapsed, float duration) => duration <= 0 ? 1f : Math.Min(1f, elapsed / duration);

    private static Vector3 ToVector3(Vector2 point) => new(point.X, point.Y, 0);
}
