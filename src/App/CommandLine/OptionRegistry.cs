/*
 * Turns the argument list into a LaunchSettings. Discover creates the option objects by
 * reflection, the constructor files them by name, and Parse looks up each argument and lets the
 * option found write its own value into the settings. Parse works from left to right, so when two
 * options set the same property the later one stands. Bad definitions throw
 * InvalidOperationException, bad input CommandLineException.
 */
using System.Reflection;
using System.Text;

namespace CatBoutique.App.CommandLine;

/// <summary>
/// The options of the command line, found in this assembly, and the parser over them. Options are
/// "--name value" or "--name=value"; flags take no value.
/// </summary>
public sealed class OptionRegistry
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive, and the sorting gives HelpText its order.
    /// </summary>
    private readonly SortedDictionary<string, ICommandLineOption> _options = new(StringComparer.Ordinal);

    public OptionRegistry(IEnumerable<ICommandLineOption> options)
    {
        foreach (var o in options)
        {
            if (!o.Name.StartsWith("--", StringComparison.Ordinal)) throw new InvalidOperationException($"option '{o.Name}' must start with --");
            if (!_options.TryAdd(o.Name, o)) throw new InvalidOperationException($"option {o.Name} is defined twice");
        }
    }

    public IReadOnlyCollection<ICommandLineOption> Options => _options.Values;

    /// <summary>Every option type of this assembly.</summary>
    public static OptionRegistry Discover() =>
        new(typeof(OptionRegistry).Assembly.GetTypes()
            .Where(t => typeof(ICommandLineOption).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (ICommandLineOption)Activator.CreateInstance(t)!));

    public LaunchSettings Parse(IReadOnlyList<string> args)
    {
        var settings = new LaunchSettings();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--a=b=c" is option "--a" with value "b=c". The bound
            // of 2 demands a name after the dashes: "--=x" stays whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (!_options.TryGetValue(arg, out var option)) throw new CommandLineException($"unknown option '{args[i]}' (see --help)");
            if (option is IMultiValueOption multi && inline == null)
            {
                // The last value sits at i + ValueCount, which must be a valid index: with i = 3
                // and two values, at least six arguments are needed.
                if (i + multi.ValueCount >= args.Count) throw new CommandLineException($"{option.Name} needs {option.ValueName}");
                multi.Apply(settings, args.Skip(i + 1).Take(multi.ValueCount).ToArray());
                i += multi.ValueCount;
                continue;
            }
            string? value = null;
            if (option.ValueName != null)
            {
                // The increment consumes the next argument as the value, even one that begins with
                // dashes. "--name=" yields an empty value, not a missing one.
                value = inline ?? (i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{option.Name} needs a value {option.ValueName}"));
            }
            else if (inline != null)
            {
                throw new CommandLineException($"{option.Name} takes no value");
            }
            option.Apply(settings, value);
        }
        return settings;
    }

    public string HelpText()
    {
        var sb = new StringBuilder("Usage: CatBoutique [options]\n\n");
        foreach (var o in _options.Values)
        {
            var head = o.ValueName == null ? o.Name : $"{o.Name} {o.ValueName}";
            sb.Append("  ").Append(head.PadRight(26)).Append(o.Help).Append('\n');
        }
        return sb.ToString();
    }
}
