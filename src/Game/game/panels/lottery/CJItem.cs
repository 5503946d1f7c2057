using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>One item won in a draw: its picture in the frame of its quality and "x" with the count.</summary>
public sealed class CJItem : Behaviour
{
    public Image? itemImg;
    public Text? itemNum;
    public Image? itemKuang;
    /// <summary>The frames by quality; set in the template.</summary>
    public Sprite? chuji;
    public Sprite? zhongji;
    public Sprite? gaoji;
    public Sprite? dingjian;

    public void Init(string itemID, int count)
    {
        var cfg = ItemCfgMgr.SP.GetConfig(itemID);
        if (cfg is not null && itemImg is not null)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(itemImg, LumoDefine.djui, cfg.minSprite));
        if (cfg is not null && itemKuang is not null && FrameOf(cfg.quality) is { } frame) itemKuang.OverrideSprite = frame;
        if (itemNum is not null) itemNum.text = "x" + count;
        SceneObject.SetActive(true);
    }

    private Sprite? FrameOf(string quality) => quality switch
    {
        ClothingQuality.Putong => chuji,
        ClothingQuality.Zhongji => zhongji,
        ClothingQuality.Gaoji => gaoji,
        ClothingQuality.Dingjian => dingjian,
        _ => null,
    };
}
