using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// What the shop floor says about its sales, on a small canvas over the room: each sale rises as "+N 小鱼干" from
/// the cat that sold, with the checkout sound; a cat's level-up shows over it with the level-up sound; a stand
/// whose garment sold out says so with a toast (once, when it happens) and a "缺货" mark over the stand that stays
/// until a garment is on display again — a cat with nothing to show falls asleep, which alone says little.
/// </summary>
public sealed class ShopFeedback : Behaviour
{
    public const string OutOfStock = "缺货";
    public const string SoldOutSuffix = "卖完啦，快去做新的衣服吧~";

    /// <summary>One rising float and one out-of-stock mark per shop position, in position order.</summary>
    public SaleFloat[] floats = [];
    public SceneObject[] soldOutMarks = [];

    /// <summary>The stands the marks stand over: a mark shows only over a stand the shop level put out.</summary>
    public SceneObject[] stands = [];

    private AudioSource? m_saleSound;
    private AudioSource? m_levelSound;
    private Action<Sale>? m_onSold;

    protected override void Start()
    {
        m_saleSound = MakeSound(XAudioEnum.jiezhang);
        m_levelSound = MakeSound(XAudioEnum.shengji);
        m_onSold = OnSold;
        SaleNews.SP.Sold += m_onSold;
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshShop, (_, args) =>
        {
            if (args is [int position, ..]) RefreshMark(position);
        }, this);
        bus.AddEvent(LumoEvent.H_StoreExp, (_, _) => RefreshMarks(), this);
        foreach (var f in floats) f.SceneObject.SetActive(false);
        RefreshMarks();
    }

    protected override void OnDestroy()
    {
        if (m_onSold != null) SaleNews.SP.Sold -= m_onSold;
        LumoEventManager.SP.RemoveAllEvent(this);
    }

    /// <summary>Every mark: shown over a stand that is out, holds a cat and has no garment on display.</summary>
    public void RefreshMarks()
    {
        for (var i = 0; i < soldOutMarks.Length; i++) RefreshMark(i);
    }

    private void RefreshMark(int position)
    {
        if (position < 0 || position >= soldOutMarks.Length) return;
        var standOut = position >= stands.Length || stands[position].ActiveInHierarchy;
        var shop = GameNumericalDataMgr.SP.m_data.GetShop(position);
        soldOutMarks[position].SetActive(standOut && shop is { CatID.Length: > 0, ClothingID.Length: 0 });
    }

    private void OnSold(Sale sale)
    {
        if (sale.ShopIndex >= 0 && sale.ShopIndex < floats.Length) floats[sale.ShopIndex].Show(sale.Earning, sale.NewLevel);
        Play(sale.NewLevel > 0 ? m_levelSound : m_saleSound);
        if (sale.SoldOut)
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, sale.Garment.name + SoldOutSuffix);
    }

    // One source per sound, restarted for each sale: a busy shop's checkouts then cost nothing new each time.
    private AudioSource? MakeSound(int id)
    {
        if ((LumoAssetsMananger.SP.LoadAsset(id) as AudioAsset)?.Asset is not { } clip) return null;
        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static void Play(AudioSource? source)
    {
        var volume = RzAudioManager.SP.SoundVolume;
        if (source == null || volume == 0) return;
        source.Volume = volume * 0.01f;
        source.Play();
    }
}
