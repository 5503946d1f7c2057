namespace CatBoutique.App.CommandLine;

/// <summary>A command line the game cannot run with; the message tells the player why.</summary>
public sealed class CommandLineException(string message) : Exception(message);
