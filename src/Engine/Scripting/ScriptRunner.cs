using System.Globalization;
using System.Text.Json;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.Scripting;

/// <summary>
/// Plays a script against a running engine, one step after another, advanced once per frame by the host:
/// tap an object (by path, waiting up to "timeout" simulated seconds for it to appear) or a point, drag, press a
/// key, type text, wait simulated seconds, take a screenshot, assert a value read from a named root, log a line.
/// The first failing step ends the script with its index and reason.
/// </summary>
public sealed class ScriptRunner
{
    private const int DragFrames = 8;
    private const double DefaultTimeout = 5;
    private readonly EngineContext _engine;
    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly TextWriter _output;
    private int _current;
    private int _phase;
    private double _stepStarted = -1;
    private Vector2 _from;
    private Vector2 _to;

    public ScriptRunner(EngineContext engine, IReadOnlyList<ScriptStep> steps, TextWriter output)
    {
        _engine = engine;
        _steps = steps;
        _output = output;
    }

    /// <summary>Takes a screenshot to a file; null when there is no window (the step is then skipped with a note).</summary>
    public Func<string, bool>? TakeScreenshot { get; set; }

    public bool IsFinished => _current >= _steps.Count || Failure != null;

    /// <summary>"step N (kind): reason" once a step failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Runs what the script can do now; called by the host after each frame. An input step ends one frame after
    /// its last event was queued, so the step after it sees the input handled.
    /// </summary>
    public void Tick()
    {
        // Several instant steps (assert, log) may run in one frame; input steps need frames between them.
        while (!IsFinished)
        {
            var step = _steps[_current];
            if (_stepStarted < 0) _stepStarted = _engine.Time.Elapsed;
            bool done;
            try
            {
                done = Run(step);
            }
            catch (Exception e)
            {
                // A bad step, or game code that throws while a value is read, fails the step, not the run.
                Fail(step, (e as System.Reflection.TargetInvocationException)?.InnerException?.Message ?? e.Message);
                return;
            }
            if (Failure != null || !done) return;
            _current++;
            _phase = 0;
            _stepStarted = -1;
        }
    }

    private bool Run(ScriptStep step) => step.Kind switch
    {
        "tap" => Tap(step),
        "drag" => Drag(step),
        "key" => Key(step),
        "type" => TypeText(step),
        "wait" => _engine.Time.Elapsed + TimeState.DueMargin >= _stepStarted + step.Json.GetProperty("wait").GetDouble(),
        "screenshot" => Screenshot(step),
        "assert" => Assert(step),
        "log" => Log(step),
        _ => throw new InvalidOperationException($"unknown step kind '{step.Kind}'"),
    };

    private bool Tap(ScriptStep step)
    {
        if (_phase == 0)
        {
            if (!TryPoint(step, step.Json.GetProperty("tap"), out _from)) return false;
            _engine.Input.QueuePointer(_from, true);
            _phase = 1;
            return false;
        }
        if (_phase == 1)
        {
            _engine.Input.QueuePointer(_from, false);
            _phase = 2;
            return false;
        }
        return true;
    }

    private bool Drag(ScriptStep step)
    {
        if (_phase == 0)
        {
            if (!TryPoint(step, step.Json.GetProperty("drag"), out _from)) return false;
            if (!step.Json.TryGetProperty("to", out var to)) throw new FormatException("a drag needs \"to\"");
            if (!TryPoint(step, to, out _to)) return false;
            _engine.Input.QueuePointer(_from, true);
            _phase = 1;
            return false;
        }
        if (_phase <= DragFrames)
        {
            _engine.Input.QueuePointer(Vector2.Lerp(_from, _to, _phase / (float)DragFrames), true);
            _phase++;
            return false;
        }
        if (_phase == DragFrames + 1)
        {
            _engine.Input.QueuePointer(_to, false);
            _phase++;
            return false;
        }
        return true;
    }

    private bool Key(ScriptStep step)
    {
        var name = step.Json.GetProperty("key").GetString() ?? "";
        if (!Enum.TryParse<Keys>(name, true, out var key)) throw new FormatException($"unknown key '{name}'");
        if (_phase < 2) _engine.Input.QueueKey(key, _phase == 0);
        _phase++;
        return _phase == 3;
    }

    private bool TypeText(ScriptStep step)
    {
        if (_phase == 0) _engine.Input.QueueText(step.Json.GetProperty("type").GetString() ?? "");
        return _phase++ == 1;
    }

    private bool Screenshot(ScriptStep step)
    {
        var name = step.Json.GetProperty("screenshot").GetString() ?? throw new FormatException("a screenshot needs a file name");
        if (ScreenshotFile(name) is not { } file)
        {
            Fail(step, $"'{name}' is not a file name below the screenshots folder (relative, without \"..\")");
            return true;
        }
        if (TakeScreenshot == null)
        {
            _output.WriteLine($"step {step.Index} (screenshot): skipped, no window");
            return true;
        }
        if (!TakeScreenshot(file)) Fail(step, $"could not write {file}");
        return true;
    }

    /// <summary>
    /// Where a script's screenshot goes: always inside the data folder's "screenshots", for a relative name that
    /// does not climb out of it; null for any other name. A script must not write files anywhere else.
    /// </summary>
    public string? ScreenshotFile(string name)
    {
        var relative = name.Replace('\\', '/');
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Split('/').Any(s => s is ".." or "")) return null;
        var folder = Path.GetFullPath(Path.Combine(_engine.App.DataDirectory, "screenshots"));
        var file = Path.GetFullPath(Path.Combine(folder, relative));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    private bool Log(ScriptStep step)
    {
        _output.WriteLine(step.Json.GetProperty("log").ToString());
        return true;
    }

    private bool Assert(ScriptStep step)
    {
        var path = step.Json.GetProperty("assert").GetString() ?? "";
        var op = step.Json.TryGetProperty("op", out var o) ? o.GetString() ?? "==" : "==";
        var rootName = path.Split('.')[0];
        if (!_engine.Roots.TryGet(rootName, out var root))
        {
            Fail(step, $"no root named '{rootName}' (known: {string.Join(", ", _engine.Roots.Names)})");
            return true;
        }
        var rest = path.Length > rootName.Length ? path[(rootName.Length + 1)..] : "";
        if (!ValuePath.TryRead(root, rest, out var actual, out var problem))
        {
            Fail(step, $"{path}: {problem}");
            return true;
        }
        var expected = step.Json.TryGetProperty("value", out var v) ? v : default;
        if (Compare(actual, op, expected)) return true;
        // With "within", the step waits (in game seconds) for the value to come true.
        var within = step.Json.TryGetProperty("within", out var w) ? w.GetDouble() : 0;
        if (_engine.Time.Elapsed - _stepStarted < within) return false;
        Fail(step, string.Create(CultureInfo.InvariantCulture, $"{path} is {Describe(actual)}, expected {op} {expected}{(within > 0 ? $" within {within} s" : "")}"));
        return true;
    }

    private static bool Compare(object? actual, string op, JsonElement expected)
    {
        if (op == "contains")
        {
            var needle = expected.ValueKind == JsonValueKind.String ? expected.GetString() : expected.ToString();
            return actual switch
            {
                string s => s.Contains(needle ?? "", StringComparison.Ordinal),
                System.Collections.IEnumerable items => items.Cast<object?>().Any(i => Describe(i) == needle),
                _ => false,
            };
        }
        int order;
        if (expected.ValueKind == JsonValueKind.Number && actual is IConvertible && actual is not string && actual is not bool)
            order = Convert.ToDouble(actual, CultureInfo.InvariantCulture).CompareTo(expected.GetDouble());
        else if (expected.ValueKind is JsonValueKind.True or JsonValueKind.False)
            order = actual is bool b && b == expected.GetBoolean() ? 0 : 1;
        else if (expected.ValueKind == JsonValueKind.Null)
            order = actual == null ? 0 : 1;
        else
            order = string.CompareOrdinal(Describe(actual), expected.ValueKind == JsonValueKind.String ? expected.GetString() : expected.ToString());
        return op switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            ">=" => order >= 0,
            _ => throw new FormatException($"unknown operator '{op}' (==, !=, <, <=, >, >=, contains)"),
        };
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A point from [x, y] or from an object path; false while the object has not appeared yet.</summary>
    private bool TryPoint(ScriptStep step, JsonElement where, out Vector2 point)
    {
        point = default;
        if (where.ValueKind == JsonValueKind.Array)
        {
            point = new Vector2(where[0].GetSingle(), where[1].GetSingle());
            return true;
        }
        var path = where.GetString() ?? throw new FormatException("a target is a path or [x, y]");
        var target = SceneObject.Find(path);
        var located = target == null ? null : _engine.Locators.Locate(target);
        if (located is { } p)
        {
            point = p;
            return true;
        }
        var timeout = step.Json.TryGetProperty("timeout", out var t) ? t.GetDouble() : DefaultTimeout;
        if (_engine.Time.Elapsed - _stepStarted > timeout)
            Fail(step, target == null
                ? string.Create(CultureInfo.InvariantCulture, $"no active object '{path}' after {timeout} s")
                : $"'{path}' has no place on screen");
        return false;
    }

    private void Fail(ScriptStep step, string reason) => Failure = $"step {step.Index} ({step.Kind}): {reason}";
}
