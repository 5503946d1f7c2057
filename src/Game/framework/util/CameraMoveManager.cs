using CatBoutique.Engine;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// A swipe detector for the main camera: a press followed by a move longer than 5 % of the screen width is
/// classified as "left", "right", "up" or "down" and written to the debug log. It works once <see cref="Init"/>
/// has found the main camera, for whoever drives <see cref="Update"/>.
/// </summary>
public sealed class CameraMoveManager : Singleton<CameraMoveManager>
{
    public const int FINGER_STATE_NULL = 0;
    public const int FINGER_STATE_TOUCH = 1;
    public const int FINGER_STATE_ADD = 2;

    private Camera? m_camera;
    public float fingerActionSensitivity = Screen.Width * 0.05f;
    public float fingerBeginX;
    public float fingerBeginY;
    public float fingerCurrentX;
    public float fingerCurrentY;
    public float fingerSegmentX;
    public float fingerSegmentY;
    public int fingerTouchState = FINGER_STATE_NULL;

    /// <summary>The direction of the last swipe, or null before the first.</summary>
    public string? LastSwipe { get; private set; }

    /// <summary>Picks up the scene's main camera; without one the detector stays idle.</summary>
    public void Init() => m_camera = Camera.Main;

    public void Update()
    {
        if (m_camera is null) return;
        var position = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            fingerBeginX = position.X;
            fingerBeginY = position.Y;
        }

        if (fingerTouchState == FINGER_STATE_TOUCH)
        {
            fingerCurrentX = position.X;
            fingerCurrentY = position.Y;
            fingerSegmentX = fingerCurrentX - fingerBeginX;
            fingerSegmentY = fingerCurrentY - fingerBeginY;
            var length = MathF.Sqrt(fingerSegmentX * fingerSegmentX + fingerSegmentY * fingerSegmentY);
            if (length > fingerActionSensitivity)
            {
                fingerTouchState = FINGER_STATE_ADD;
                LastSwipe = Classify(fingerSegmentX, fingerSegmentY);
                EngineLog.Debug($"swipe {LastSwipe}");
            }
        }

        if (Input.GetMouseButtonUp(0)) fingerTouchState = FINGER_STATE_NULL;
    }

    private static string Classify(float x, float y)
    {
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? "right" : x < 0 ? "left" : "down";
        return y > 0 ? "up" : "down";
    }
}
