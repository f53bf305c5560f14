using Vesko.G;

namespace ScrewGame.PlayKit.Description;

/// <summary>One level as its description file gives it.</summary>
public sealed record LevelDescription(string File, LevelTrack Track, int Level, int Time, IReadOnlyList<PlacedHole> Holes, IReadOnlyList<PlacedPlate> Plates, IReadOnlyList<PlacedPiece> Pieces)
{
    public IEnumerable<PlacedPiece> Of(BoardPiece kind) => Pieces.Where(p => p.Kind == kind);

    /// <summary>The catalogue key of the level's text: "data_3", "data_e_3" or "data_b_3".</summary>
    public string Key => Track switch
    {
        LevelTrack.Event => "data_e_" + Level,
        LevelTrack.Boss => "data_b_" + Level,
        _ => "data_" + Level,
    };

    /// <summary>How the description names itself: "level 3", "event 3" or "boss 3".</summary>
    public string Name => Header(Track) + " " + Level;

    public static string Header(LevelTrack track) => track switch
    {
        LevelTrack.Event => "event",
        LevelTrack.Boss => "boss",
        _ => "level",
    };
}
