using System.Numerics;
using LevelWriter.Description;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;
using Vesko.G;

namespace LevelWriter.Authoring;

/// <summary>
/// Lays a description out as pieces and has the game's level writer save them: the holes first, then the
/// screws (template "nail"), then the plates, each kind in description order.
/// </summary>
internal static class LevelAuthoring
{
    public const string HoleKey = "slot";
    public const string ScrewKey = "nail";
    public const string BombKey = "bom";

    public static string Write(LevelDescription level)
    {
        using var host = new HeadlessHost();
        var pieces = new List<ISavable>();
        foreach (var hole in level.Holes) pieces.Add(Hole(hole));
        foreach (var hole in level.Holes.Where(h => h.HasScrew)) pieces.Add(Piece<SavableObject>(ScrewKey, hole.Position, 0f));
        foreach (var plate in level.Plates) pieces.Add(Plate(plate));
        return new LevelMapDataConvert().ToJson(pieces, level.Time, level.Level);
    }

    private static AuthoredHole Hole(PlacedHole hole)
    {
        var piece = Piece<AuthoredHole>(HoleKey, hole.Position, 0f);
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
        // Without a bomb the property stays null. The bomb is not parented to the plate, so its
        // position and angle are worked out here in board terms.
        if (plate.Bomb is { } offset)
        {
            // The bomb is written with its board placement; it turns with its plate.
            piece.bomb = new GameObject(BombKey).Transform;
            piece.bomb.Position = new Vector3(plate.ToBoard(offset), 0f);
            piece.bomb.LocalEulerAngles = new Vector3(0f, 0f, plate.Rotation);
        }
        return piece;
    }

    private static T Piece<T>(string key, Vector2 position, float rotation) where T : Component, new()
    {
        // The pose is set before the component is added; z stays 0 and the rotation is in degrees
        // about z.
        var go = new GameObject(key);
        go.Transform.Position = new Vector3(position, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return go.AddComponent<T>();
    }
}
