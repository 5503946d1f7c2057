using System.Collections;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Routines;

/// <summary>
/// A running routine of a behaviour. Yield it from another routine to wait for it; pass it to StopRoutine to end it.
/// </summary>
public sealed class RoutineHandle
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal RoutineHandle(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        _stack.Push(body);
        StartedName = name;
        Root = body;
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Root { get; }
    internal string? StartedName { get; }
    internal object? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal int ResumeFrame { get; set; }
    internal Stack<IEnumerator> Stack => _stack;

    /// <summary>The method name the routine came from: the name it was started by, or the iterator's method.</summary>
    public string Name => StartedName ?? IteratorMethodName(Root);

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    // Compiler-made iterators are named "<Method>d__N"; the part in angle brackets is the method.
    private static string IteratorMethodName(IEnumerator e)
    {
        var typeName = e.GetType().Name;
        var close = typeName.IndexOf('>');
        return typeName.StartsWith('<') && close > 1 ? typeName[1..close] : typeName;
    }
}
