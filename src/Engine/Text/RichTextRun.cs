using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Text;

/// <summary>
/// A stretch of visible characters that share one style after rich-text tags are taken out.
/// Start and Length index the parser's visible text; a null colour or size means "the widget's own".
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, Color? Color, bool Bold, int? Size);
