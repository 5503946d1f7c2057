namespace CatBoutique.App.CommandLine;

/// <summary>An option followed by several values ("--encode-save JSON_FILE OUT"); the parser hands them over together.</summary>
public interface IMultiValueOption : ICommandLineOption
{
    /// <summary>How many arguments after the option are its values.</summary>
    int ValueCount { get; }

    /// <summary>Records the option; throws <see cref="CommandLineException"/> for bad values.</summary>
    void Apply(LaunchSettings settings, IReadOnlyList<string> values);
}
