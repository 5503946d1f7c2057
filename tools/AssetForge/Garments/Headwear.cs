namespace CatBoutique.AssetForge.Garments;

/// <summary>What a garment puts on or around the head: a hat, a crown, or an animal's hood around the face.</summary>
public enum Headwear
{
    None, NewsboyCap, Crown, TopHat, Beret, Nightcap, MaidBand, CaptainHat, Headset, UnicornHorn, PhoenixCrown,
    Antennae, MopHead, Broccoli, StrawHat, Veil, ScholarCap, OfficialHat,
    BearHood, BunnyHood, PenguinHood, FoxHood, DeerHood, PandaHood, DinoHood, SharkHood,
}
