namespace ScrewGame.PlayKit.Description;

/// <summary>A description that cannot become a level; the message names the file and the line ("level_03.level:7: ...").</summary>
public sealed class DescriptionException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
