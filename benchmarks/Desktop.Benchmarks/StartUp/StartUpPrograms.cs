using System.Diagnostics;

namespace Rivet.Desktop.Benchmarks.StartUp;

/// <summary>The programs the start-up benchmark starts, built or published from the repository as its README says.</summary>
internal static class StartUpPrograms
{
    /// <summary>Builds <paramref name="project"/> (a path from the repository's root) in Release; its executable.</summary>
    public static string Build(string project)
    {
        Dotnet("build", project, "-c", "Release");
        return Path.ChangeExtension(Dotnet("msbuild", project, "-p:Configuration=Release", "-getProperty:TargetPath"), null);
    }

    /// <summary>Publishes the game with the README's command into <paramref name="folder"/>; its executable.</summary>
    public static string PublishPlayersCopy(DirectoryInfo folder)
    {
        Dotnet("publish", "src/ScrewGame", "-c", "Release", "-r", "linux-x64", "-o", folder.FullName);
        return Path.Combine(folder.FullName, "ScrewGame");
    }

    private static string Dotnet(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = RepositoryRoot() };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"dotnet {string.Join(' ', arguments)} failed:\n{output}");
        return output.Trim();
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ScrewGame.slnx"))) return folder.FullName;
        throw new InvalidOperationException($"No ScrewGame.slnx above {AppContext.BaseDirectory}.");
    }
}
