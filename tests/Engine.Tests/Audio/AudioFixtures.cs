using System.Runtime.CompilerServices;

namespace Rivet.Tests.Audio;

/// <summary>Sound files made for these tests (see Fixtures/README.md), read from beside this source file.</summary>
internal static class AudioFixtures
{
    public static byte[] Read(string fileName) => File.ReadAllBytes(Path.Combine(FixtureFolder(), fileName));

    private static string FixtureFolder([CallerFilePath] string sourceFile = "") => Path.Combine(Path.GetDirectoryName(sourceFile)!, "Fixtures");
}
