namespace CatBoutique.App.CommandLine;

/// <summary>
/// One option of the game's command line. Every implementation in this assembly with a parameterless constructor
/// is found by <see cref="OptionRegistry"/>: adding an option is adding one file.
/// </summary>
public interface ICommandLineOption
{
    /// <summary>The option as typed, with its dashes ("--frames").</summary>
    string Name { get; }

    /// <summary>Name of the value in help ("N", "DIR"); null for a flag that takes none.</summary>
    string? ValueName { get; }

    /// <summary>One line of help.</summary>
    string Help { get; }

    /// <summary>Records the option; throws <see cref="CommandLineException"/> for a bad value.</summary>
    void Apply(LaunchSettings settings, string? value);
}
