/*
 * Keeps a stack of deactivated cells: Return hides and pushes them, and Take pops one before it
 * builds another from the template.
 */
using Rivet.Objects;

namespace Rivet.UI.Scrolling;

/// <summary>Cells built from a template and kept, inactive, for reuse once given back.</summary>
public sealed class TemplateCellSource : ICellSource
{
    private readonly ObjectTemplate _template;
    private readonly Stack<GameObject> _idle = new();

    public TemplateCellSource(ObjectTemplate template) => _template = template ?? throw new ArgumentNullException(nameof(template));

    /// <summary>Cells built so far, shown or idle.</summary>
    public int Built { get; private set; }

    public GameObject Take(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        while (_idle.TryPop(out var cell))
        {
            // Idle cells can be destroyed while they wait, so dead ones are dropped until a usable
            // one turns up.
            if (cell.IsDestroyed) continue;
            if (cell.Transform.Parent != parent) cell.Transform.SetParent(parent, worldPositionStays: false);
            cell.SetActive(true);
            return cell;
        }
        Built++;
        return _template.Instantiate(parent);
    }

    public void Return(GameObject cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        // An inactive cell counts as already returned; pushing it twice would let two rows share
        // it.
        if (cell.IsDestroyed || !cell.ActiveSelf) return;
        cell.SetActive(false);
        _idle.Push(cell);
    }
}
