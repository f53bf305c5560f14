using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace ScrewGame.Tests.Core;

/// <summary>
/// Compares the static fields of loaded classes with those of a copy of their assemblies loaded afresh, as a
/// new process would see them. The copy lives in a collectible load context of its own and shares every other
/// assembly (the engine, the libraries) with the running tests.
/// </summary>
/// <remarks>
/// Values are compared by what a reset can be seen to have done: simple values (numbers, text, enums, times)
/// by value, collections by their count and their elements in order, structs field by field, delegates by the
/// number of handlers; any other object by its class alone (null or not, and which class), since its insides
/// are its own instance state and classes of the two copies are never the same.
/// </remarks>
public static class FreshStatics
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every static field of <paramref name="types"/> (and of the closed generic classes they derive
    /// from) whose value differs from a fresh copy's, as "Class.field: now ≠ fresh".</summary>
    public static List<string> Differences(IReadOnlyCollection<Type> types)
    {
        var assemblies = types.Select(t => t.Assembly).Distinct().ToList();
        var context = new FreshCopy(assemblies);
        try
        {
            var fresh = assemblies.ToDictionary(a => a, context.Load);
            return Compare(types, assemblies, fresh);
        }
        finally
        {
            context.Unload();
        }
    }

    private static List<string> Compare(IReadOnlyCollection<Type> types, List<Assembly> assemblies, Dictionary<Assembly, Assembly> fresh)
    {
        Type ToFresh(Type live)
        {
            if (live.IsConstructedGenericType) return ToFresh(live.GetGenericTypeDefinition()).MakeGenericType(live.GetGenericArguments().Select(ToFresh).ToArray());
            return fresh.TryGetValue(live.Assembly, out var copy) ? copy.GetType(live.FullName!, throwOnError: true)! : live;
        }

        var differences = new List<string>();
        foreach (var type in WithClosedBases(types, assemblies))
        {
            var freshType = ToFresh(type);
            foreach (var field in type.GetFields(AnyStatic).Where(f => !f.IsLiteral))
            {
                var now = Describe(field.GetValue(null));
                var then = Describe(freshType.GetField(field.Name, AnyStatic)!.GetValue(null));
                if (now != then) differences.Add($"{type.FullName}.{field.Name}: {now} ≠ {then}");
            }
        }
        return differences;
    }

    /// <summary>The classes themselves, less generic definitions (they hold no statics) and the compiler's
    /// classes (they cache lambdas made once, the same in every run), plus the closed forms of
    /// the game's generic classes that they derive from (each closed form has statics of its own).</summary>
    private static IEnumerable<Type> WithClosedBases(IEnumerable<Type> types, List<Assembly> assemblies)
    {
        var all = new HashSet<Type>();
        foreach (var type in types.Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute))))
        {
            for (var t = type; t is not null && assemblies.Contains(t.Assembly); t = t.BaseType) all.Add(t);
        }
        return all.OrderBy(t => t.FullName, StringComparer.Ordinal);
    }

    /// <summary>A value written out in the terms the class remarks give, so two copies compare as text.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        Delegate handlers => $"{handlers.GetInvocationList().Length} handler(s)",
        Enum choice => $"{choice.GetType().Name}.{choice}",
        IFormattable simple when value.GetType().IsPrimitive || value is decimal or DateTime or TimeSpan or DateTimeOffset
            => simple.ToString(null, CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        IEnumerable items when IsCollection(value.GetType()) => $"[{string.Join(", ", items.Cast<object?>().Select(Describe))}]",
        _ when value.GetType().IsValueType => $"{{{string.Join(", ", value.GetType().GetFields(AnyInstance).Select(f => Describe(f.GetValue(value))))}}}",
        _ => $"a {value.GetType().FullName}",
    };

    // A collection class of the runtime, whose enumeration only reads; an enumerable of the game may compute.
    private static bool IsCollection(Type type)
        => type.IsArray || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;

    private sealed class FreshCopy(List<Assembly> copied) : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        private readonly Dictionary<string, Assembly> _loaded = [];

        public Assembly Load(Assembly live) => Load(live.GetName())!;

        // Only the copied assemblies are loaded again; everything else is shared with the running tests.
        protected override Assembly? Load(AssemblyName name)
        {
            if (_loaded.TryGetValue(name.Name!, out var loaded)) return loaded;
            var live = copied.FirstOrDefault(a => a.GetName().Name == name.Name);
            if (live is null) return null;
            loaded = LoadFromAssemblyPath(live.Location);
            _loaded[name.Name!] = loaded;
            return loaded;
        }
    }
}
