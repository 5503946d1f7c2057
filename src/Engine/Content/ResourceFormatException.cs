namespace CatBoutique.Engine.Content;

/// <summary>A resource file exists but cannot be read as what was asked for; the message names the file and the place.</summary>
public sealed class ResourceFormatException(string message, Exception? inner = null) : Exception(message, inner);
