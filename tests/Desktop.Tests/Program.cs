using System.Text.Json;

namespace Rivet.Desktop.Tests;

/// <summary>The entry point of a window process: <c>Rivet.Desktop.Tests SCENE FOLDER</c> runs the scene and writes
/// what it saw and its screenshot to FOLDER. The test runner never calls it.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [PopupScene.Name, var folder])
        {
            Console.Error.WriteLine($"Usage: Rivet.Desktop.Tests {PopupScene.Name} FOLDER");
            return 2;
        }
        var facts = PopupScene.Run(Path.Combine(folder, WindowProcess.ScreenshotFile));
        File.WriteAllBytes(Path.Combine(folder, WindowProcess.FactsFile), JsonSerializer.SerializeToUtf8Bytes(facts));
        return 0;
    }
}
