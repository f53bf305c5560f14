namespace ScrewGame.Content.Level;

/// <summary>The root of a level, "Level_Sample": the builder that spawns the level's pieces under it.</summary>
internal static class LevelSampleTemplate
{
    public static ObjectTemplate Create() => new(MyKeys.Prefabs.Level_Sample, go => go.AddComponent<LevelMap>());
}
