namespace Rivet.Desktop.Tests;

/// <summary>
/// Marks a scene that runs in a window process of its own (see <see cref="WindowProcess"/>): <see cref="Program"/>
/// finds it by <see cref="Name"/> and calls its <c>public static TFacts Run(string screenshotFile)</c>, so a new
/// window test is its own file and nothing more.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class WindowSceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
