namespace CatBoutique.Game.Platform.Ads;

/// <summary>What a request to show an advertisement answered.</summary>
public enum RzAdsCode
{
    None = 0,
    /// <summary>No ad unit with that id.</summary>
    Null = 1,
    NoPermission = 2,
    NoReady = 3,
    OK = 4,
    /// <summary>Advertising is not started.</summary>
    Error = 5,
}
