using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.Interaction;

/// <summary>The familiar static view of the current engine context's <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>Where the button went down or came up this frame (<see cref="InputState.PointerChangePosition"/>).</summary>
    public static Vector2 MouseChangePosition => State.PointerChangePosition;

    public static int TouchCount => State.TouchCount;

    /// <summary>Only button 0 (the primary button, or the touch) exists.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    public static bool GetKey(Keys key) => State.GetKey(key);
    public static bool GetKeyDown(Keys key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Keys key) => State.GetKeyUp(key);

    public static string InputString => State.TextThisFrame;

    public static float MouseScrollDelta => State.ScrollDelta;
}
