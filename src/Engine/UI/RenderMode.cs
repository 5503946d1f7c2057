namespace CatBoutique.Engine.UI;

/// <summary>How a canvas is placed on the screen.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels scaled by the canvas scaler.</summary>
    ScreenSpaceOverlay,

    /// <summary>In front of the game camera, sorted with the scene's sprites by sorting layer and order.</summary>
    ScreenSpaceCamera,
}
