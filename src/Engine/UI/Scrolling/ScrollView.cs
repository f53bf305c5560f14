namespace Rivet.UI.Scrolling;

/// <summary>A <see cref="ScrollArea"/> over whatever its content holds (a grid of skins, say); the content's
/// own height (set, or grown by a <see cref="GridLayout"/> that fits its height) bounds the scroll.</summary>
public sealed class ScrollView : ScrollArea
{
    private protected override float ContentHeight => Content.Size.Y;

    private protected override void Scrolled() => PlaceContent(Content.SizeDelta.Y);
}
