namespace CatBoutique.Game.Framework.Util;

/// <summary>Something that shows pages by index (a page view a page indicator can drive).</summary>
public interface IRzPage
{
    void ShowPage(int index);
}
