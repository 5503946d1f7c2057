namespace CatBoutique.Game.ShopFloor.Guests;

/// <summary>What a guest is doing; the values are fixed because logs and tools show them as numbers.</summary>
public enum GuestState
{
    /// <summary>Stands still for a while.</summary>
    idle = -1,

    /// <summary>Walks to a shop position and looks at the cat there.</summary>
    cat = 0,

    /// <summary>Walks to a random point of the floor.</summary>
    run = 1,

    /// <summary>Walks to the door and disappears.</summary>
    leave = 2,

    /// <summary>Walks to the queue at the cash desk and waits in it.</summary>
    toPay = 3,

    /// <summary>Pays at the cash desk.</summary>
    paying = 4,
}
