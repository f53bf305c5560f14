namespace Rivet.UI;

/// <summary>Settings for an object and everything below it: alpha multiplies down the tree, and
/// <see cref="Interactable"/> and <see cref="BlocksRaycasts"/> must hold at every group on the way up.</summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons, toggles and sliders below do not react (they still take taps).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, taps pass through everything below to whatever lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True when every enabled group from <paramref name="transform"/> up to the root is interactable.</summary>
    internal static bool AllowInteraction(Objects.Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
