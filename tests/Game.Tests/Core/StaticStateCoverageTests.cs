/*
 * Scans the game's assemblies by reflection and fails with a list of the classes whose static
 * state has no reset method. MutableStatics picks out the fields that can change and SourceName
 * turns them back into the names used in source, while HasReset looks for a method marked
 * ResetForNewRunAttribute. The small nested classes feed the same MutableStatics, one for each way
 * of writing static state, so that the scan itself is tested.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Rivet.Hosting;

namespace ScrewGame.Tests.Core;

/// <summary>Every run must start as a new process would: a class of the game that keeps mutable static
/// state has to say how that state returns to its start, or one test would leak into the next.</summary>
public class StaticStateCoverageTests
{
    /// <summary>
    /// DeclaredOnly reports a static on the class that declares it, and makes that same class
    /// supply the reset. NonPublic is needed because the fields behind properties and events are
    /// private.
    /// </summary>
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A readonly field of one of these types still counts as mutable, since its contents can
    /// change. A readonly field of another type is taken as fixed.
    /// </summary>
    private static readonly Type[] MutableCollections =
        [typeof(List<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>), typeof(HashSet<>)];

    [Fact]
    public void Every_class_with_mutable_static_state_can_be_reset_for_a_new_run()
    {
        var assemblies = new[] { typeof(PlayerData).Assembly, typeof(Content.GameContent).Assembly };
        var missing = new List<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            // Types made by the compiler, such as those for lambdas, hold static caches that no
            // source class could reset.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            var mutable = MutableStatics(type);
            if (mutable.Count == 0 || HasReset(type)) continue;
            missing.Add($"{type.FullName}: {string.Join(", ", mutable)}");
        }
        Assert.True(missing.Count == 0, "Static state without a reset:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData(typeof(WithField), "Count")]
    [InlineData(typeof(WithAutoProperty), "Current")]
    [InlineData(typeof(WithEvent), "Changed")]
    [InlineData(typeof(WithReadonlyList), "Seen")]
    [InlineData(typeof(WithFixedValues), null)]
    public void Static_state_is_seen_in_every_form_it_is_written_in(Type type, string? name)
    {
        Assert.Equal(name is null ? [] : [name], MutableStatics(type));
    }

    /// <summary>The names of a class's mutable statics as its source spells them: a field, or the auto-property
    /// or field-like event whose compiler-made field holds the state.</summary>
    private static List<string> MutableStatics(Type type)
    {
        // The field behind a field-like event has the event's own name but is marked as
        // compiler-made, so the names are needed to tell it from other generated fields.
        var events = type.GetEvents(AnyStatic).Select(e => e.Name).ToHashSet();
        return type.GetFields(AnyStatic).Where(IsMutable).Select(f => SourceName(f, events)).OfType<string>().ToList();
    }

    private static string? SourceName(FieldInfo field, HashSet<string> events)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || events.Contains(field.Name)) return field.Name;
        const string backing = ">k__BackingField";
        // "<Current>k__BackingField" loses its first character and the suffix, which leaves
        // "Current". Other generated fields give null and are dropped by OfType.
        return field.Name.StartsWith('<') && field.Name.EndsWith(backing, StringComparison.Ordinal) ? field.Name[1..^backing.Length] : null;
    }

    private static bool IsMutable(FieldInfo field)
    {
        // Constants can't change and ordinary statics can; only a readonly field needs a look at
        // its type.
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());
    }

    private static bool HasReset(Type type)
        => type.GetMethods(AnyStatic).Any(m => m.IsDefined(typeof(ResetForNewRunAttribute)));

    private static class WithField
    {
        public static int Count = 1;
    }

    private static class WithAutoProperty
    {
        public static string? Current { get; set; }
    }

    private static class WithEvent
    {
        public static event Action? Changed;

        public static void Tell() => Changed?.Invoke();
    }

    private static class WithReadonlyList
    {
        public static readonly List<int> Seen = [];
    }

    /// <summary>
    /// Each member passes for its own reason: a constant, a readonly field that is no collection,
    /// and a get-only property, whose backing field is readonly.
    /// </summary>
    private static class WithFixedValues
    {
        public const int Most = 3;
        public static readonly string Name = "fixed";

        public static int Least { get; } = 1;
    }
}
