namespace ScrewGame.Content.Level;

/// <summary>The tutorial markers: a pointing hand, "tut_hand", whose fingertip is on the marker's place, and a
/// ring around a hole, "tut_ring". Both draw above the screws and breathe while they show.</summary>
internal static class TutorialMarkerTemplate
{
    // Drawn larger than the pictures' own size, so that they read at a glance on a whole board.
    public static ObjectTemplate Hand(LevelArt art) => Create(BoardPieces.TutorialHand.Key, art.TutorialHand, size: 1.8f, growth: 0.1f);

    public static ObjectTemplate Ring(LevelArt art) => Create(BoardPieces.TutorialRing.Key, art.TutorialRing, size: 1.3f, growth: 0.2f);

    private static ObjectTemplate Create(string key, Sprite sprite, float size, float growth) => new(key, go =>
    {
        // The picture breathes on a child, so the scale a level gives the marker stays its own.
        var shown = new GameObject("picture");
        shown.Transform.SetParent(go.Transform, worldPositionStays: false);
        shown.Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
        var picture = shown.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = BoardSorting.Marker;
        picture.Enabled = false;
        shown.AddComponent<MarkerPulse>().growth = growth;
        go.AddComponent<SavableTut>()._spriteRenderer = picture;
    });
}
