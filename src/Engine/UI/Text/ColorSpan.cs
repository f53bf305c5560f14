using Rivet.Rendering;

namespace Rivet.UI.Text;

/// <summary>A stretch of shown text in one colour; a null colour is the label's own.</summary>
internal readonly record struct ColorSpan(int Start, int Length, Color? Color)
{
    public int End => Start + Length;
}
