namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// A panel view with a view of its own inside (the lottery's prize pools, a detail page): the back key first asks
/// it to go back one level, the way its own "返回" does, and closes the panel only when it is at its top level.
/// </summary>
public interface IBackKeyLevel
{
    /// <summary>Goes back one level inside the panel; false when the panel is at its top level already.</summary>
    bool GoBack();
}
