namespace CatBoutique.Game.Platform;

/// <summary>
/// Calls into the platform's advertising, each naming the ad unit. The base has no advertising: every call does
/// nothing and both queries answer false.
/// </summary>
public class RzADSPlugin
{
    public virtual void Create(string name) { }

    public virtual void LoadAds(string name) { }

    public virtual void ShowAds(string name) { }

    public virtual void HideAds(string name) { }

    public virtual bool AdsIsReady(string name) => false;

    public virtual void ForceUpdatePosition(string name, int x, int y) { }

    public virtual void Destory(string name) { }

    public virtual bool IsPermission(string name) => false;
}
