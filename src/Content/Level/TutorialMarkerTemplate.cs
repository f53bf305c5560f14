namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>The tutorial markers: a pointing hand, "tut_hand", whose fingertip is on the marker's place, and a
    /// ring around a hole, "tut_ring". Both draw above the screws and breathe while they show; they are drawn
    /// larger than their pictures' own size, so that they read at a glance on a whole board.</summary>
    internal static readonly PieceTemplate TutorialHandTemplate = Marker(BoardPieces.TutorialHand, size: 1.8f, growth: 0.1f);

    internal static readonly PieceTemplate TutorialRingTemplate = Marker(BoardPieces.TutorialRing, size: 1.3f, growth: 0.2f);

    private static PieceTemplate Marker(BoardPiece row, float size, float growth) => new(row, (go, art) =>
    {
        // The picture breathes on a child, so the scale a level gives the marker stays its own.
        var shown = new GameObject("picture");
        shown.Transform.SetParent(go.Transform, worldPositionStays: false);
        shown.Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
        var picture = Picture(shown, art.Of(row), BoardSorting.Marker);
        picture.Enabled = false;
        shown.AddComponent<MarkerPulse>().growth = growth;
        go.AddComponent<SavableTut>()._spriteRenderer = picture;
    });
}
