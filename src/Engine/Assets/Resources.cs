using Rivet.Assets;
using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's built-in texts (see <see cref="BuiltInResources"/>).</summary>
public static class Resources
{
    public static TextAsset? LoadText(string path) => GameEngine.Current.Resources.LoadText(path);

    public static Task<TextAsset?> LoadTextAsync(string path) => GameEngine.Current.Resources.LoadTextAsync(path);
}
