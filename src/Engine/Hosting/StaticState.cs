using System.Reflection;

namespace Rivet.Hosting;

/// <summary>Finds and runs the <see cref="ResetForNewRunAttribute"/> methods of the loaded assemblies.</summary>
public static class StaticState
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every reset method of the assemblies that reference the engine.</summary>
    public static IReadOnlyList<MethodInfo> FindResetMethods()
    {
        var engine = typeof(StaticState).Assembly.GetName().Name;
        var methods = new List<MethodInfo>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            var name = assembly.GetName().Name;
            if (name != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engine)) continue;
            foreach (var type in LoadableTypes(assembly))
            {
                foreach (var method in type.GetMethods(AnyStatic))
                {
                    if (method.GetCustomAttribute<ResetForNewRunAttribute>() is null) continue;
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked as a reset but takes parameters or is generic.");
                    methods.Add(method);
                }
            }
        }
        return methods;
    }

    /// <summary>Runs every reset method; a failing reset is an error worth stopping for.</summary>
    public static void ResetAll()
    {
        foreach (var method in FindResetMethods())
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
