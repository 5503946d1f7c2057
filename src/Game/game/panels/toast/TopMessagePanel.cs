using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Panels.Toast;

/// <summary>
/// Shows the "H_POPMessage" toasts at the top of the screen, one at a time, in two independent queues: plain
/// messages ("PT", one every <see cref="speed"/> seconds) and cats back from a trip ("T", five times as long each).
/// Lives on the persistent UI canvas, above the panels.
/// </summary>
public sealed class TopMessagePanel : Behaviour
{
    /// <summary>What follows a cat's name when it is back from a trip.</summary>
    public const string TravelBackSuffix = "旅游回来了";

    private const int TravelLengthFactor = 5;

    public SceneObject? messageTemplate;
    public SceneObject? maomiLvxing;
    public float speed = 1.5f;
    public Transform? putongTF;
    public Transform? lvyouTF;

    private readonly List<object[]> ptlis = new();
    private readonly List<object[]> lylis = new();
    private bool isDoPT;
    private bool isDoLY;

    /// <summary>Plain messages waiting or on screen, oldest first.</summary>
    public IReadOnlyList<object[]> PlainQueue => ptlis;

    /// <summary>Travel messages waiting or on screen, oldest first.</summary>
    public IReadOnlyList<object[]> TravelQueue => lylis;

    protected override void Awake() => LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, PopMessage, this);

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    private void PopMessage(string tag, object[] args)
    {
        if (args.Length < 2) return;
        switch (args[0] as string)
        {
            case LumoDefine.TravelBack:
                lylis.Add(args);
                if (!isDoLY) StartRoutine(Play(lylis, travel: true));
                break;
            case LumoDefine.PutonggPop:
                ptlis.Add(args);
                if (!isDoPT) StartRoutine(Play(ptlis, travel: false));
                break;
        }
    }

    private IEnumerator Play(List<object[]> queue, bool travel)
    {
        SetPlaying(travel, true);
        while (queue.Count > 0)
        {
            Show(queue[0], travel);
            yield return new WaitForSeconds(travel ? speed * TravelLengthFactor : speed);
            queue.RemoveAt(0);
        }
        SetPlaying(travel, false);
    }

    private void SetPlaying(bool travel, bool playing)
    {
        if (travel) isDoLY = playing;
        else isDoPT = playing;
    }

    private void Show(object[] message, bool travel)
    {
        var container = travel ? lvyouTF : putongTF;
        var template = travel ? maomiLvxing : messageTemplate;
        if (container is null || template is null) return;
        var text = travel ? message[1] + TravelBackSuffix : message[1]?.ToString() ?? "";

        var item = FirstInactiveChild(container) ?? SceneObject.Instantiate(template, container);
        if (item.GetComponent<TopMessagepfb>() is { txt: { } label }) label.text = text;
        item.SetActive(true);
    }

    private static SceneObject? FirstInactiveChild(Transform container)
    {
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).SceneObject;
            if (!child.ActiveSelf) return child;
        }
        return null;
    }
}
