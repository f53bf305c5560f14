using System.Reflection;
using System.Text.Json;

namespace Rivet.Desktop.Tests;

/// <summary>The entry point of a window process: <c>Rivet.Desktop.Tests SCENE FOLDER</c> runs the scene marked
/// <see cref="WindowSceneAttribute"/> with that name and writes what it saw and its screenshot to FOLDER. The test
/// runner never calls it.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var scenes = Scenes();
        if (args is not [var scene, var folder] || !scenes.TryGetValue(scene, out var run))
        {
            Console.Error.WriteLine($"Usage: Rivet.Desktop.Tests {string.Join('|', scenes.Keys.Order(StringComparer.Ordinal))} FOLDER");
            return 2;
        }
        var facts = run.Invoke(null, [Path.Combine(folder, WindowProcess.ScreenshotFile)])
            ?? throw new InvalidOperationException($"The scene '{scene}' saw nothing.");
        File.WriteAllBytes(Path.Combine(folder, WindowProcess.FactsFile), JsonSerializer.SerializeToUtf8Bytes(facts, facts.GetType()));
        return 0;
    }

    // Each marked scene's Run(string screenshotFile), by the scene's name.
    private static Dictionary<string, MethodInfo> Scenes()
        => typeof(Program).Assembly.GetTypes()
            .Select(type => (Scene: type.GetCustomAttribute<WindowSceneAttribute>(), Type: type))
            .Where(marked => marked.Scene is not null)
            .ToDictionary(
                marked => marked.Scene!.Name,
                marked => marked.Type.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
                    ?? throw new InvalidOperationException($"The window scene {marked.Type.Name} has no public static Run(string screenshotFile)."));
}
