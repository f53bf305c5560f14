namespace Rivet.UI;

/// <summary>Raises <see cref="OnClick"/> when released over itself after a press on itself, while interactable.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on each click, after the press look has gone.</summary>
    public UIEvent OnClick { get; } = new();

    private protected override void Clicked() => OnClick.Invoke();
}
