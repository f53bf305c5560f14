using System.Reflection;

namespace Rivet.Hosting;

/// <summary>Finds and runs the <see cref="ResetForNewRunAttribute"/> methods of the loaded assemblies.</summary>
public static class StaticState
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every reset method of the assemblies that reference the engine. A reset declared on a generic
    /// class runs once for every closed form of it that a loaded class derives from, since each closed form
    /// has statics of its own.</summary>
    public static IReadOnlyList<MethodInfo> FindResetMethods()
    {
        var types = EngineAwareAssemblies().SelectMany(LoadableTypes).ToList();
        var methods = new List<MethodInfo>();
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(AnyStatic))
            {
                if (method.GetCustomAttribute<ResetForNewRunAttribute>() is null) continue;
                if (method.GetParameters().Length != 0 || method.IsGenericMethodDefinition)
                    throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked as a reset but takes parameters or type parameters.");
                if (!type.IsGenericTypeDefinition)
                {
                    methods.Add(method);
                    continue;
                }
                foreach (var closed in ClosedFormsInUse(type, types))
                    methods.Add(closed.GetMethod(method.Name, AnyStatic, Type.EmptyTypes)!);
            }
        }
        return methods;
    }

    private static IEnumerable<Assembly> EngineAwareAssemblies()
    {
        var engine = typeof(StaticState).Assembly.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies().Where(a =>
            !a.IsDynamic && (a.GetName().Name == engine || a.GetReferencedAssemblies().Any(r => r.Name == engine)));
    }

    private static IEnumerable<Type> ClosedFormsInUse(Type genericDefinition, IEnumerable<Type> types)
    {
        var closed = new HashSet<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            for (var t = type; t is not null; t = t.BaseType)
            {
                if (t.IsGenericType && t.GetGenericTypeDefinition() == genericDefinition) closed.Add(t);
            }
        }
        return closed;
    }

    private static (int AssemblyCount, IReadOnlyList<MethodInfo> Methods)? _cache;

    /// <summary>Runs every reset method; a failing reset is an error worth stopping for.</summary>
    public static void ResetAll()
    {
        // Scanning every type is slow; the answer only changes when assemblies are loaded.
        var assemblyCount = AppDomain.CurrentDomain.GetAssemblies().Length;
        if (_cache is not { } cache || cache.AssemblyCount != assemblyCount)
        {
            cache = (assemblyCount, FindResetMethods());
            _cache = cache;
        }
        foreach (var method in cache.Methods)
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new InvalidOperationException($"Resetting {method.DeclaringType?.FullName} failed.", e.InnerException);
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
