using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// On every sleeping-cat template: restarts the cat's "sleep" animation after a random pause, so cats lying side
/// by side never breathe in step.
/// </summary>
public sealed class CatAnim : Behaviour
{
    public const string SleepState = "sleep";

    public Animator? anim;
    public bool iscanPlay;

    /// <summary>Seconds until the next restart.</summary>
    public float tempTime;

    /// <summary>Seconds since the last restart.</summary>
    public float t;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        iscanPlay = anim != null;
        tempTime = EngineRandom.Range(5f, 20f);
        t = 0;
    }

    protected override void Update()
    {
        if (!iscanPlay || anim == null) return;
        t += Time.DeltaTime;
        if (t < tempTime) return;
        anim.Play(SleepState, 0, 0f);
        t = 0;
        tempTime = EngineRandom.Range(8f, 20f);
    }
}
