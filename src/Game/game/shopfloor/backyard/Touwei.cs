using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// The tap target of one sleep spot in the backyard: while a cat sleeps there, a tap tells the main panel where
/// the player wants to feed, so it can show its feeding prompt.
/// </summary>
public sealed class Touwei : Behaviour
{
    public bool canClick;

    private readonly object[] m_spot = new object[2];

    /// <summary>Whether a cat sleeps here; an empty spot also takes no hits, so taps reach what lies behind.</summary>
    public bool CanClick
    {
        get => canClick;
        set
        {
            canClick = value;
            if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = value;
        }
    }

    protected override void Awake()
    {
        RzEventTriggerListener.Get(SceneObject).OnClick += (_, _) => Click();
        CanClick = canClick;
    }

    /// <summary>Raises "H_touwei" with the spot's world x and y.</summary>
    public void Click()
    {
        if (!canClick) return;
        var position = Transform.Position;
        m_spot[0] = position.X;
        m_spot[1] = position.Y;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_touwei, m_spot);
    }
}
