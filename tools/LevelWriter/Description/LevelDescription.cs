namespace LevelWriter.Description;

/// <summary>One level as its description file gives it.</summary>
internal sealed record LevelDescription(string File, int Level, int Time, IReadOnlyList<PlacedHole> Holes, IReadOnlyList<PlacedPlate> Plates, IReadOnlyList<PlacedPiece> Pieces)
{
    public IEnumerable<PlacedPiece> Of(PieceKind kind) => Pieces.Where(p => p.Kind == kind);

    /// <summary>The catalogue key of the level's text ("data_3").</summary>
    public string Key => "data_" + Level;
}
