using System.Reflection;

namespace Rivet.Tests.Hosting;

public class EngineDependencyTests
{
    [Fact]
    public void No_subsystem_keeps_the_engine_object_it_belongs_to()
    {
        // A host owns its engine and an object belongs to one; the services are given what they use instead.
        Type[] allowed = [typeof(GameEngine), typeof(HeadlessHost), typeof(GameObject)];
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var holders = typeof(GameEngine).Assembly.GetTypes()
            .Where(type => !allowed.Contains(type) && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .Where(type => type.GetFields(instance).Any(field => field.FieldType == typeof(GameEngine)))
            .Select(type => type.FullName)
            .ToList();

        Assert.True(holders.Count == 0, "These keep the engine: " + string.Join(", ", holders));
    }
}
