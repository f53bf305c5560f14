using System.Numerics;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;
using ScrewGame.PlayKit.Description;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>
/// Lays a description out as pieces and has the game's level writer save them: the board frame (every level
/// has one), the holes, the screws, the plates, then the locks, keys, ad covers, magnets, tutorial markers and
/// hint labels, each kind in description order.
/// </summary>
public static class LevelAuthoring
{
    /// <summary>Locks and keys draw above the plates and bombs, below the screws.</summary>
    public const int CoverOrder = 40;

    public static string Write(LevelDescription level)
    {
        // Written beside a running game (a test's play session), the pieces are laid out in an engine of their
        // own that leaves the game's static state alone and gives the thread back to the running engine.
        var running = GameEngine.HasCurrent && !GameEngine.Current.IsDisposed ? GameEngine.Current : null;
        string text;
        using (new HeadlessHost(new HeadlessHostOptions { ResetStaticState = running is null })) text = LayOut(level);
        running?.MakeCurrent();
        return text;
    }

    private static string LayOut(LevelDescription level)
    {
        var pieces = new List<ISavable> { Piece<SavableObject>(BoardPieces.Frame.Key, Vector2.Zero, 0f) };
        foreach (var hole in level.Holes) pieces.Add(Hole(hole));
        foreach (var hole in level.Holes.Where(h => h.HasScrew)) pieces.Add(Piece<SavableObject>(BoardPieces.Screw.Key, hole.Position, 0f));
        foreach (var plate in level.Plates) pieces.Add(Plate(plate));
        foreach (var kind in BoardPieces.All)
        {
            foreach (var piece in level.Of(kind)) pieces.Add(Other(piece));
        }
        return new LevelMapDataConvert().ToJson(pieces, level.Time, level.Level);
    }

    private static AuthoredHole Hole(PlacedHole hole)
    {
        var piece = Piece<AuthoredHole>(BoardPieces.Hole.Key, hole.Position, 0f);
        piece.HasNail = hole.HasScrew;
        return piece;
    }

    private static AuthoredPlate Plate(PlacedPlate plate)
    {
        var piece = Piece<AuthoredPlate>(plate.Shape.TemplateKey, plate.Position, plate.Rotation);
        var renderer = piece.GameObject.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = plate.Layer;
        renderer.Color = plate.Color;
        piece.sr = renderer;
        if (plate.Bomb is { } offset)
        {
            // The bomb is written with its board placement; it turns with its plate.
            piece.bomb = new GameObject(BoardPieces.Bomb.Key).Transform;
            piece.bomb.Position = new Vector3(plate.ToBoard(offset), 0f);
            piece.bomb.LocalEulerAngles = new Vector3(0f, 0f, plate.Rotation);
        }
        return piece;
    }

    /// <summary>Lays a piece out as the kind of record its row names, so the level writer writes that record.</summary>
    private static ISavable Other(PlacedPiece piece)
    {
        var key = piece.Kind.Key;
        switch (piece.Kind.RecordKind)
        {
            case LevelMapDataConvert.KindSprite:
                var tinted = Piece<SavableSprite>(key, piece.Position, 0f);
                var renderer = tinted.GameObject.AddComponent<SpriteRenderer>();
                renderer.SortingOrder = CoverOrder;
                renderer.Color = piece.Colour;
                tinted.sr = renderer;
                return tinted;
            case LevelMapDataConvert.KindMagnet:
                var magnet = Piece<AuthoredMagnet>(key, piece.Position, 0f);
                var range = new GameObject("range").Transform;
                range.SetParent(magnet.Transform, worldPositionStays: false);
                range.LocalScale = new Vector3(piece.Number);
                return magnet;
            case LevelMapDataConvert.KindTut:
                var marker = Piece<AuthoredMarker>(key, piece.Position, 0f);
                marker.Step = (int)piece.Number;
                return marker;
            case LevelMapDataConvert.KindHint:
                var hint = Piece<AuthoredHint>(key, piece.Position, 0f);
                hint.HintId = (int)piece.Number;
                return hint;
            default:
                return Piece<SavableObject>(key, piece.Position, 0f);
        }
    }

    private static T Piece<T>(string key, Vector2 position, float rotation) where T : Component, new()
    {
        var go = new GameObject(key);
        go.Transform.Position = new Vector3(position, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return go.AddComponent<T>();
    }
}
