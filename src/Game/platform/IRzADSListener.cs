namespace CatBoutique.Game.Platform;

/// <summary>What the platform's advertising reports back, per ad unit; the calls may come from any thread.</summary>
public interface IRzADSListener
{
    void onAdLoaded(string adsID);

    void onAdFailedToLoad(string adsID, string errorReason);

    void onAdStarted(string adsID);

    void onAdOpened(string adsID);

    void onAdClosed(string adsID);

    void onAdLeftApplication(string adsID);

    /// <summary>The video's result; <paramref name="type"/> "complete" means watched to the end.</summary>
    void onAdRewarded(string adsID, string type, float amount);

    void onAdCompleted(string adsID);

    void onAdClicked(string adsID);
}
