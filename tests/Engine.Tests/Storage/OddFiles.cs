using System.Diagnostics;

namespace Rivet.Tests.Storage;

/// <summary>What a person, or an attack, may leave where the game expects one of its files.</summary>
internal static class OddFiles
{
    /// <summary>The kinds <see cref="Make"/> knows, but "too large".</summary>
    public static readonly string[] NotFiles = ["named pipe", "folder", "link to /dev/zero", "link to /dev/urandom"];

    /// <summary>Puts a thing of the given <paramref name="kind"/> at <paramref name="path"/>; "too large" is a file of <paramref name="limit"/> + 1 bytes.</summary>
    public static void Make(string kind, string path, int limit = 0)
    {
        switch (kind)
        {
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "too large":
                File.WriteAllBytes(path, new byte[limit + 1]);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }
}
