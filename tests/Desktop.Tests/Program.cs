using System.Text.Json;

namespace Rivet.Desktop.Tests;

/// <summary>The entry point of a window process: <c>Rivet.Desktop.Tests SCENE FOLDER</c> runs the scene and writes
/// what it saw and its screenshot to FOLDER. The test runner never calls it.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [var scene, var folder] || scene is not (PopupScene.Name or DrivenFramesScene.Name or QuickClickScene.Name or QuickKeyScene.Name or ChangedAreasScene.Name))
        {
            Console.Error.WriteLine($"Usage: Rivet.Desktop.Tests {PopupScene.Name}|{DrivenFramesScene.Name}|{QuickClickScene.Name}|{QuickKeyScene.Name}|{ChangedAreasScene.Name} FOLDER");
            return 2;
        }
        var screenshot = Path.Combine(folder, WindowProcess.ScreenshotFile);
        var facts = scene switch
        {
            PopupScene.Name => JsonSerializer.SerializeToUtf8Bytes(PopupScene.Run(screenshot)),
            DrivenFramesScene.Name => JsonSerializer.SerializeToUtf8Bytes(DrivenFramesScene.Run(screenshot)),
            QuickClickScene.Name => JsonSerializer.SerializeToUtf8Bytes(QuickClickScene.Run(screenshot)),
            ChangedAreasScene.Name => JsonSerializer.SerializeToUtf8Bytes(ChangedAreasScene.Run(screenshot)),
            _ => JsonSerializer.SerializeToUtf8Bytes(QuickKeyScene.Run(screenshot)),
        };
        File.WriteAllBytes(Path.Combine(folder, WindowProcess.FactsFile), facts);
        return 0;
    }
}
