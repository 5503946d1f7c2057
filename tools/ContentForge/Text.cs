namespace CatBoutique.ContentForge;

/// <summary>One text of the language table in Simplified Chinese, Traditional Chinese and English.</summary>
internal sealed record Text(string Zh, string Tw, string En);
