namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The game's shared identifiers: asset kinds (factory ids), table ids, atlas ids, text ids of the language table,
/// pop-up message kinds, task focus ids, fly-effect names, names of scene objects found by name, and scene names.
/// </summary>
public static class LumoDefine
{
    // Asset kinds: the factory id under which the asset list registers an asset.
    public const int HObjectAssetID = 1;
    public const int HAtlasAssetID = 2;
    public const int HSpriteAssetID = 3;
    public const int HConfigAssetID = 4;
    public const int HAudioAssetID = 5;
    public const int HGuestPfbAssetID = 6;
    public const int HCatPfbAssetID = 7;
    public const int HUIPfbAssetID = 8;

    // Configuration tables; a table's text is the asset with the same id.
    public const int CatCfgID = 4001;
    public const int GuestCfgID = 4002;
    public const int ItemCfgID = 4003;
    public const int DecorateCfgID = 4004;
    public const int ClothingCfgID = 4005;
    public const int TaskCfgID = 4006;
    public const int LevelCfgID = 4007;
    public const int LanguageCfgID = 4008;
    public const int CatEXPCfgID = 4009;
    public const int ClothingBuffCfgID = 4010;
    public const int PrayCfgID = 4011;
    public const int PhotoCfgID = 4012;
    public const int StoryID = 4013;
    public const int DDID = 4014;
    public const int TodayID = 4015;
    public const int GuidID = 4016;
    public const int NPCID = 4017;
    public const int QDID = 4018;
    public const int GiftID = 4019;
    public const int SignID = 4020;

    // Sprite atlases (asset ids).
    public const int catMax = 2001;
    public const int catMid = 2002;
    public const int catMin = 2003;
    public const int catbaby = 2004;
    public const int djui = 2005;
    public const int clothingMax = 2006;
    public const int clothingMid = 2007;
    public const int clothingMin = 2008;
    public const int decoratemid = 2009;
    public const int decoratemin = 2010;
    public const int cashdeskMax = 2011;
    public const int displayMax = 2012;
    public const int doorMax = 2013;
    public const int ditanMax = 2014;
    public const int plantMax = 2015;
    public const int wallMax = 2016;
    public const int lvyou = 2017;
    public const int npc = 2018;

    // Keys of the language table.
    public const int StoreLV = 1;
    public const int CatLV = 2;
    public const int up = 3;
    public const int nextTxt = 4;
    public const int nextReward = 5;
    public const int close = 6;
    public const int catAllLV = 7;

    // Pop-up message kinds: a travel return and a plain message.
    public const string TravelBack = "T";
    public const string PutonggPop = "PT";

    // Task focus ids; each names the counter a task watches.
    public const string T_QF = "T_QF";
    public const string T_QD = "T_QD";
    public const string T_CS = "T_CS";
    public const string T_LY = "T_LY";
    public const string T_SCYF = "T_SCYF";
    public const string T_CJ = "T_CJ";
    public const string T_MYF = "T_MYF";
    public const string T_ZQ = "T_ZQ";
    public const string T_Today = "T_Today";
    public const string T_GG = "T_GG";
    public const string T_JSYF = "T_JSYF";
    public const string T_JSPTYF = "T_JSPTYF";
    public const string T_JSZJYF = "T_JSZJYF";
    public const string T_JSGJYF = "T_JSGJYF";
    public const string T_JSDJYF = "T_JSDJYF";
    public const string T_JShls = "T_JShls";
    public const string T_JSyms = "T_JSyms";
    public const string T_JSt = "T_JSt";
    public const string T_JSqy = "T_JSqy";
    public const string T_JSzwy = "T_JSzwy";
    public const string T_JSgk = "T_JSgk";
    public const string T_MJJ = "T_MJJ";

    // Names of the collect fly effects.
    public const string A_fish = "A_fish";
    public const string A_Shit = "A_Shit";
    public const string A_FishSP = "A_FishSP";
    public const string A_ShitSP = "A_ShitSP";

    // Scene objects the fly effects head for, found by name.
    public const string A_ShitPoint = "shitFlyPoint";
    public const string A_FishPoint = "fishUIPoint";
    public const string A_BagPoint = "BagFlyPoint";

    // Scenes.
    public const string MainScene = "GameMain";
    public const string BackScene = "GameBackyard";
}
