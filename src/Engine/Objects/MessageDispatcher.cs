using System.Collections.Concurrent;
using System.Reflection;
using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Objects;

/// <summary>
/// Delivers messages by method name to every component of an object. The candidate methods of a
/// component type are looked up once per type and name, with their parameters and an invoker, so that
/// delivering a message allocates nothing beyond what the receiver does. A receiver that returns a task has
/// that task observed, so its failure reaches the engine log.
/// </summary>
internal sealed class MessageDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Cache = new();

    private readonly EngineLog _log;

    public MessageDispatcher(EngineLog log) => _log = log;

    public void Send(GameObject target, string methodName, object? argument, SendMessageOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var received = false;
        if (!target.IsDestroyed && target.ActiveInHierarchy)
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                var method = Pick(Candidates(component.GetType(), methodName), argument);
                if (method is null) continue;
                received = true;
                Invoke(component, method.Value, argument);
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            _log.Error($"SendMessage {methodName} has no receiver on '{target.Name}'.");
    }

    private static Receiver[] Candidates(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Lookup | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // An override found lower in the hierarchy hides the base declaration.
                if (found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return found.ConvertAll(static m => new Receiver(m, m.GetParameters() is [var p] ? p.ParameterType : null, MethodInvoker.Create(m))).ToArray();
    });

    private static Receiver? Pick(Receiver[] candidates, object? argument)
    {
        Receiver? withoutParameter = null;
        foreach (var m in candidates)
        {
            if (m.Parameter is not { } type)
            {
                withoutParameter ??= m;
                continue;
            }
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument))
                return m;
        }
        return withoutParameter;
    }

    private void Invoke(Component component, Receiver receiver, object? argument)
    {
        var method = receiver.Method;
        try
        {
            var result = receiver.Parameter is null ? receiver.Invoker.Invoke(component) : receiver.Invoker.Invoke(component, argument);
            if (result is Task task) task.Forget(_log);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            _log.Exception(e.InnerException, $"message {method.Name} on '{component.GameObject.Name}'");
        }
        catch (Exception e)
        {
            _log.Exception(e, $"message {method.Name} on '{component.GameObject.Name}'");
        }
    }

    private readonly record struct Receiver(MethodInfo Method, Type? Parameter, MethodInvoker Invoker);
}
