using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Gift;

/// <summary>
/// One entry of the gift panel: a pack (its next reward and today's count) or, as the first entry, the sign-in
/// gift (tomorrow's sign-in reward; a tap opens the sign-in). An item reward opens its card when tapped.
/// </summary>
public sealed class GiftItem : Behaviour
{
    public Image? itemimg;
    public Text? itemNum;
    public Text? title;
    /// <summary>Collects the pack, or opens the sign-in.</summary>
    public Button? btn;
    public Text? btnTxt;
    /// <summary>The reward's picture: a tap shows an item's card.</summary>
    public Button? itembtn;

    public GiftCfg? m_cfg;
    public SceneObject? m_root;
    public ItemCfg? m_itemcfg;
    /// <summary>The reward is an item with a card to show.</summary>
    public bool iscanSee;

    private Action<GiftItem>? m_click;

    protected override void Awake()
    {
        btn?.OnClick.AddListener(Click);
        itembtn?.OnClick.AddListener(ShowItem);
    }

    /// <summary>Shows a reward: its picture and amount; only an item can be looked at.</summary>
    public void ShowReward(string itemID, int amount)
    {
        m_itemcfg = itemID is RewardFlight.FishID or RewardFlight.ShitID ? null : ItemCfgMgr.SP.GetConfig(itemID);
        iscanSee = m_itemcfg is not null;
        if (itemimg != null && RewardFlight.Sprite(itemID) is { Length: > 0 } sprite)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(itemimg, LumoDefine.djui, sprite));
        if (itemNum != null) itemNum.text = "X" + amount;
    }

    /// <summary>Sets the title, the button's word, the pack shown (none for the sign-in gift) and what a tap on the button does.</summary>
    public void Init(string titleText, string buttonText, GiftCfg? pack, SceneObject root, Action<GiftItem> click)
    {
        if (title != null) title.text = titleText;
        if (btnTxt != null) btnTxt.text = buttonText;
        m_cfg = pack;
        m_root = root;
        m_click = click;
    }

    public void Click() => m_click?.Invoke(this);

    /// <summary>The item's card, as the store shows it.</summary>
    public void ShowItem()
    {
        if (!iscanSee || m_itemcfg is not { } item) return;
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.PopItemPanel,
            new popItem { pType = PopItemType.dj, Name = item.name, price = item.price, itemSps = [item] });
    }
}
