using System.Reflection;
using System.Runtime.CompilerServices;
using Rivet.Hosting;

namespace ScrewGame.Tests.Core;

/// <summary>Every run must start as a new process would: a class of the game that keeps mutable static
/// state has to say how that state returns to its start, or one test would leak into the next.</summary>
public class StaticStateCoverageTests
{
    private static readonly Type[] MutableCollections =
        [typeof(List<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>), typeof(HashSet<>)];

    [Fact]
    public void Every_class_with_mutable_static_state_can_be_reset_for_a_new_run()
    {
        var assemblies = new[] { typeof(PlayerData).Assembly, typeof(Content.GameContent).Assembly };
        var missing = new List<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            var mutable = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsMutable).Select(f => f.Name).ToList();
            if (mutable.Count == 0 || HasReset(type)) continue;
            missing.Add($"{type.FullName}: {string.Join(", ", mutable)}");
        }
        Assert.True(missing.Count == 0, "Static state without a reset:\n" + string.Join("\n", missing));
    }

    private static bool IsMutable(FieldInfo field)
    {
        if (field.IsLiteral || field.IsDefined(typeof(CompilerGeneratedAttribute))) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());
    }

    private static bool HasReset(Type type)
        => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(m => m.IsDefined(typeof(ResetForNewRunAttribute)));
}
