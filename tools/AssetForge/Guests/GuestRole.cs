namespace CatBoutique.AssetForge.Guests;

/// <summary>Who a shopper or story character is; it decides the hat, the glasses and what they carry.</summary>
public enum GuestRole
{
    Shopper, Office, Student, Granny, Kid, Photographer, Athlete, Chef, Painter, Musician, Tourist,
    Streamer, Scholar, Magician, Dancer, Professor,
}
