namespace CatBoutique.Game.Framework.Core;

/// <summary>Which side of the reference resolution the UI prefers to keep when the screen's shape differs.</summary>
public enum ScreenAdaptationEnum
{
    FixHeight = 0,
    FixWidth = 1,
}
