using System.Reflection;
using Vesko.G;

namespace DataImport;

/// <summary>The tables of the data root that the command line names, in the root's field order, or why the names do not fit.</summary>
internal sealed record TableSelection(IReadOnlyList<IDataGSheet> Tables, string? Error)
{
    public static TableSelection Parse(D root, IReadOnlyCollection<string> names)
    {
        var refillable = typeof(D).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => (f.Name, Table: f.GetValue(root) as IDataGSheet))
            .Where(f => f.Table is not null)
            .ToList();
        var unknown = names.Where(n => !refillable.Any(f => string.Equals(f.Name, n, StringComparison.OrdinalIgnoreCase))).ToList();
        if (unknown.Count > 0)
            return new TableSelection([], $"No refillable table named {string.Join(", ", unknown)}; name some of {string.Join(", ", refillable.Select(f => f.Name))}.");
        var chosen = refillable.Where(f => names.Any(n => string.Equals(f.Name, n, StringComparison.OrdinalIgnoreCase))).Select(f => f.Table!).ToList();
        return new TableSelection(chosen, null);
    }
}
