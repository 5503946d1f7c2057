namespace CatBoutique.Game.Platform;

/// <summary>Named calls into the platform's further services (real-name check, game centres); the base does nothing.</summary>
public class RzOtherSDKPlugin
{
    public virtual void CustomMethod(string sdkName, string methodName, string[]? methodArg) { }
}
