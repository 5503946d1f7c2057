namespace CatBoutique.Engine.Scenes;

/// <summary>A template or scene file that cannot be built as written: names the file, the object path and the field.</summary>
public sealed class TemplateException(string message, Exception? inner = null) : Exception(message, inner);
