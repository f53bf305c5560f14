using ScrewGame.PlayKit.Authoring;
using ScrewGame.PlayKit.Description;

namespace ScrewGame.PlayKit;

/// <summary>A level text written from a description in the level language (see tools/LevelWriter/README.md),
/// the way the level writer writes the shipped levels: for the levels that tests and benchmarks open.</summary>
public static class DescribedLevel
{
    public static string Text(string description) => LevelAuthoring.Write(DescriptionReader.Read("a described level", description));
}
