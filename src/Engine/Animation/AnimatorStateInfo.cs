namespace CatBoutique.Engine.Animation;

/// <summary>What an animator plays now: the state, how far in, and the clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Whether the playing state has this name.</summary>
    public bool IsName(string name) => Name == name;
}
