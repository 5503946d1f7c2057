namespace CatBoutique.Game.Framework.Events;

/// <summary>The tags of the game's own events on <see cref="LumoEventManager"/> (UI, application and advertising
/// tags live with their systems).</summary>
public static class LumoEvent
{
    public const string H_POPMessage = "H_POPMessage";
    public const string H_ShowOtherUI = "H_ShowOtherUI";
    /// <summary>Saves could not be written (true) or can be again (false); raised on the main thread on each change.</summary>
    public const string H_SaveWriteFailed = "H_SaveWriteFailed";
    public const string H_RefreshFish = "H_RefreshFish";
    public const string H_RefreshShit = "H_RefreshShit";
    public const string H_RefreshOffsetDesk = "H_RefreshOffsetDesk";
    public const string H_StoreExp = "H_StoreExp";
    public const string H_AddBackyard = "H_AddBackyard";
    public const string H_RefreshShop = "H_RefreshShop";
    public const string H_RefreshShop_Cat = "H_RefreshShop_Cat";
    public const string H_RefreshShop_Clothing = "H_RefreshShop_Clothing";
    public const string H_SoldOut = "H_SoldOut";
    public const string H_refreshClothing = "H_refreshClothing";
    public const string H_refreshnTuzhi = "H_refreshnTuzhi";
    public const string H_refreshPopItem = "H_refreshPopItem";
    public const string H_AddNewClothingTujian = "H_AddNewClothingTujian";
    public const string H_AddNewAdultCat = "H_AddNewAdultCat";
    public const string H_CatUP = "H_CatUP";
    public const string H_CatRename = "H_CatRename";
    public const string H_RefreshCatState = "H_RefreshCatState";
    public const string H_RefreshCatSleepPoint = "H_RefreshCatSleepPoint";
    public const string H_RefreshCatLove = "H_RefreshCatLove";
    /// <summary>Kittens grew up or were born; the tag text is the older name of the event.</summary>
    public const string H_RefreshMiniCat = "H_GrowUPOver";
    public const string H_UseBohe = "H_UseBohe";
    /// <summary>A cat-poop spot in the backyard changed; the tag text is the older name of the event.</summary>
    public const string H_RefreshChanbaba = "H_RefreshBABA";
    public const string H_ChangeStyle = "H_ChangeStyle";
    public const string H_Changethedecoration = "H_Changethedecoration";
    public const string H_BuyNewDecorate = "H_BuyNewDecorate";
    public const string H_RefreshLiuzhe = "H_RefreshLiuzhe";
    public const string H_RefreshJiangchi = "H_RefreshJiangchi";
    public const string H_RefreshQifu = "H_RefreshQifu";
    public const string H_RefreshQF = "H_RefreshQF";
    public const string H_Expedite = "H_Expedite";
    public const string H_RefreshProduct = "H_RefreshProduct";
    public const string H_RefreshMoon = "H_RefreshMoon";
    public const string H_RefreshPhoto = "H_RefreshPhoto";
    public const string H_cansaiOver = "H_cansaiOver";
    public const string H_RefreshStory = "H_RefreshStory";
    public const string dianjitujian = "dianjitujian";
    public const string H_ScenceChange = "H_ScenceChange";
    public const string H_SetMove = "H_SetMove";
    public const string H_touwei = "H_touwei";
    public const string H_HideMainUI = "H_HideMainUI";
    public const string H_HideMainUIRefreshSet = "H_HideMainUIRefreshSet";
    public const string H_refreshSingleTask = "H_refreshSingleTask";
    public const string H_missioComplete = "H_missioComplete";
    public const string H_RefreshGuid = "H_RefreshGuid";
    public const string H_refreshDD = "H_refreshDD";
    public const string H_refrshALLToday = "H_refrshALLToday";
    public const string H_RefreshQD = "H_RefreshQD";
    public const string H_RefreshGift = "H_RefreshGift";
    /// <summary>Reserved for red-dot badges; nothing raises or listens to it yet.</summary>
    public const string H_RefreshRedPoint = "H_RefreshRedPoint";
    /// <summary>A "while you were away" report waits in <c>AwayNews.SP.Pending</c> (no arguments).</summary>
    public const string H_AwayReport = "H_AwayReport";
}
