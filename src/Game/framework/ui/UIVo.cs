namespace CatBoutique.Game.Framework.UI;

/// <summary>The registration record of one panel: its id, and whether its view lives in a scene instead of a template.</summary>
public sealed class UIVo
{
    public int UIID;
    public bool IsLink;

    public static UIVo Create(int id, bool isLink) => new() { UIID = id, IsLink = isLink };
}
