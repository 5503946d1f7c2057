namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// Tags of the UI events on the bus. Argument 0 is the boxed panel id; the remaining arguments become the
/// controller's user data.
/// </summary>
public static class UIEvent
{
    public static readonly string UICreate = "UICreate";
    public static readonly string UIShow = "UIShow";
    public static readonly string UIHide = "UIHide";
    public static readonly string UIDestory = "UIDestory";
    public static readonly string UIDestoryAll = "UIDestoryAll";
    public static readonly string UIAddCanvas = "UIAddCanvas";
    public static readonly string UIRemoveCanvas = "UIRemoveCanvas";
    public static readonly string HideAllUI = "HideAllUI";
}
