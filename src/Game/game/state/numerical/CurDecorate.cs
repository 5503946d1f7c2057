using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

/// <summary>The decoration in use in each of the shop's seven slots, by decoration id.</summary>
public sealed class CurDecorate
{
    public string wall = "21";
    public string door = "61";
    public string diban = "1";
    public string ditan = "11";
    public string cashDesk = "41";
    public string zhantai = "31";
    public string plant = "51";

    /// <summary>The decoration is the one in use in its slot.</summary>
    public bool HaveDes(DecorateCfg cfg) => GetSlot(cfg.decType) == cfg.ID;

    /// <summary>The id in the slot that takes decorations of <paramref name="decType"/>; null for an unknown type.</summary>
    public string? GetSlot(string decType) => decType switch
    {
        "qiangmian" => wall,
        "men" => door,
        "diban" => diban,
        "ditan" => ditan,
        "guitai" => cashDesk,
        "zhantai" => zhantai,
        "zhiwu" => plant,
        _ => null,
    };

    /// <summary>Puts <paramref name="id"/> into the slot of <paramref name="decType"/>; false for an unknown type.</summary>
    public bool SetSlot(string decType, string id)
    {
        switch (decType)
        {
            case "qiangmian": wall = id; return true;
            case "men": door = id; return true;
            case "diban": diban = id; return true;
            case "ditan": ditan = id; return true;
            case "guitai": cashDesk = id; return true;
            case "zhantai": zhantai = id; return true;
            case "zhiwu": plant = id; return true;
            default: return false;
        }
    }
}
