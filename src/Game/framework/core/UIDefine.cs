/*
 * Compile-time integer constants, consecutive from 8001 to 8026, give each panel a distinct
 * number; const values are copied into the code that uses them, so a changed number reaches other
 * assemblies only when they are recompiled.
 */
namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// Panel ids. A panel's object template is the asset with the same id; UI events carry the id as argument 0.
/// </summary>
public static class UIDefine
{
    /// <summary>
    /// Renumbering a panel means giving its template asset the same new id, or the two no longer
    /// match.
    /// </summary>
    public const int StorePanel = 8001;
    public const int setPanel = 8002;
    public const int MainGamePanel = 8003;
    public const int GuidPanel = 8004;
    public const int TaskPanel = 8005;
    public const int LoadingPanel = 8006;
    public const int ShopPanel = 8007;
    public const int LevelPanel = 8008;
    public const int ProductClothingPanel = 8009;
    public const int BagPanel = 8010;
    public const int HandbookPanel = 8011;
    public const int CatPhotoPanel = 8012;
    public const int CatLovePanel = 8013;
    public const int LotteryPanel = 8014;
    public const int PopItemPanel = 8015;
    public const int CatTravelPanel = 8016;
    public const int ItemByePanel = 8017;
    public const int prayPanel = 8018;
    public const int CJJGPanel = 8019;
    public const int AlltzPanel = 8020;
    public const int CatNamePanel = 8021;
    public const int StoryPanel = 8022;
    public const int QDPanel = 8023;
    public const int GiftPanel = 8024;
    public const int SignPanel = 8025;
    /// <summary>
    /// Highest id in this list; the compiler accepts two constants with equal values, so a new
    /// panel's number must be checked against those above.
    /// </summary>
    public const int reLinePanel = 8026;
}
