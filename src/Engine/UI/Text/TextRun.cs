using Rivet.Rendering;

namespace Rivet.UI.Text;

/// <summary>A piece of one line in one colour; <see cref="Offset"/> is its top-left corner in pixels from the
/// label rectangle's top-left corner, y down. A null colour is the label's own.</summary>
internal readonly record struct TextRun(string Text, Vector2 Offset, Color? Color);
