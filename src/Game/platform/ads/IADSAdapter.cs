/*
 * Lets EXADSManager forward its calls without knowing the ad units; RzAdsToEXAdsAdpater implements
 * it by turning facade ids into unit ids.
 */
using CatBoutique.Engine.Rendering;

namespace CatBoutique.Game.Platform.Ads;

/// <summary>What the advertising facade needs of the layer below it.</summary>
public interface IADSAdapter
{
    void ShowBanner(string adsID);

    /// <summary>
    /// With a null camera, worldX and worldY count as screen pixels, y measured from the bottom.
    /// </summary>
    void ShowBanner(string adsID, float worldX, float worldY, Camera? camera);

    void HideBanner(string adsID);

    void ForceUpdatePosition(string adsID, float x, float y);

    void PreLoadInterstitial();

    void PreLoadRewardedVideo();

    RzAdsCode ShowInterstitial();

    RzAdsCode ShowRewardedVideo();

    bool AdsIsPermission(string adsID);

    bool AdsIsReady(string adsID);
}
