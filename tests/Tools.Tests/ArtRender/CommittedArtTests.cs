/*
 * Renders the repository's art sources afresh and compares them with the pictures committed beside
 * them, so that neither can change alone. It also fails on pictures that no source draws.
 */
using ArtRender.Rendering;

namespace Tools.Tests.ArtRender;

public sealed class CommittedArtTests
{
    private static readonly string ArtRoot = FindArtRoot();

    private static string FindArtRoot()
    {
        // Climbs from the test binaries to the folder holding the solution file. Parent is null
        // above the drive root, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ScrewGame.slnx"))) folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No ScrewGame.slnx above the tests."), "src", "Content", "Art");
    }

    [Fact]
    public void Every_committed_picture_is_what_its_source_renders_byte_for_byte()
    {
        var rendered = ArtProject.RenderAll(ArtRoot);

        Assert.NotEmpty(rendered);
        // The existence check comes first so that a missing picture is listed as differing instead
        // of throwing on read.
        var differing = rendered.Where(pair => !File.Exists(pair.Key) || !File.ReadAllBytes(pair.Key).AsSpan().SequenceEqual(pair.Value))
            .Select(pair => Path.GetRelativePath(ArtRoot, pair.Key))
            .ToList();
        Assert.True(differing.Count == 0, $"Run `dotnet run --project tools/ArtRender` and commit: {string.Join(", ", differing)}");
        Assert.Empty(ArtProject.Unsourced(ArtRoot, rendered.Keys));
    }
}
