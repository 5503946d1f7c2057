namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The framework's root: owns the persistent host object, the configurations and the framework singletons, sets
/// up every scene's camera, loads scenes and runs the framework tick once per frame.
/// </summary>
public sealed class RzDirector
{
    public static readonly string Application_EnterBackground = "Application_EnterBackground";
    public static readonly string Application_EnterForeground = "Application_EnterForeground";
    public static readonly string Application_Exite = "Application_Exite";

    private static SceneIsReadyHandle? s_sceneIsReady;
    private static EscapeButtonHandle? s_escapeButton;

    /// <summary>Callbacks run each time a new scene is active and its camera is ready. Safe to change from any thread.</summary>
    public static event SceneIsReadyHandle SceneIsReadyMethod
    {
        add => Combine(ref s_sceneIsReady, value);
        remove => Remove(ref s_sceneIsReady, value);
    }

    /// <summary>Callbacks run when the back key (Escape) goes down. Safe to change from any thread.</summary>
    public static event EscapeButtonHandle EscapeButtonMethod
    {
        add => Combine(ref s_escapeButton, value);
        remove => Remove(ref s_escapeButton, value);
    }

    // Lock-free: retry until no other thread changed the field between our read and our swap.
    private static void Combine<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, wanted;
        do
        {
            seen = Volatile.Read(ref field);
            wanted = (T?)Delegate.Combine(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, wanted, seen), seen));
    }

    private static void Remove<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, wanted;
        do
        {
            seen = Volatile.Read(ref field);
            wanted = (T?)Delegate.Remove(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, wanted, seen), seen));
    }

    internal static void RaiseSceneIsReady() => Volatile.Read(ref s_sceneIsReady)?.Invoke();

    internal static void RaiseEscapeButton() => Volatile.Read(ref s_escapeButton)?.Invoke();
}
