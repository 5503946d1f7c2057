namespace CatBoutique.Engine.Objects;

/// <summary>
/// Runs game callbacks so that an exception is logged with the object's name and the frame goes on: a fault in one
/// behaviour never stops the others or the process.
/// </summary>
internal static class Guard
{
    public static void Run(Behaviour behaviour, string callback, Action<Behaviour> action)
    {
        try
        {
            action(behaviour);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{behaviour}.{callback}");
        }
    }

    public static T? Call<T>(object source, string what, Func<T?> action) where T : class
    {
        try
        {
            return action();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, $"{source}.{what}");
            return null;
        }
    }

    public static void Run(string source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, source);
        }
    }
}
