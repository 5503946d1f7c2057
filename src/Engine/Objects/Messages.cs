/*
 * Looks through the target's undestroyed behaviours for a method of the given name with
 * MethodCache, and invokes each match through Guard, so a receiver that throws is logged and the
 * rest still run.
 */
namespace CatBoutique.Engine.Objects;

/// <summary>Delivers engine messages by method name to the behaviours of one object.</summary>
internal static class Messages
{
    public static bool Send(SceneObject target, string methodName, object? argument)
    {
        var delivered = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            var type = behaviour.GetType();
            var withArgument = MethodCache.Find(type, methodName, 1);
            // A one-parameter method wins over a parameterless one of the same name, and gets the
            // argument even when that is null.
            var method = withArgument ?? MethodCache.Find(type, methodName, 0);
            if (method == null) continue;
            delivered = true;
            var args = withArgument != null ? new[] { argument } : null;
            Guard.Run($"{behaviour}.{methodName}", () => method.Invoke(behaviour, args));
        }
        if (!delivered) EngineLog.Warning($"Message '{methodName}' has no receiver on '{target.Name}'.");
        return delivered;
    }
}
