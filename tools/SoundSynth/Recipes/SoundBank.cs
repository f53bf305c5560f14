namespace SoundSynth.Recipes;

/// <summary>Every clip the game's catalogue names, in the order they are written.</summary>
public static class SoundBank
{
    public static IReadOnlyList<IClipRecipe> All { get; } =
    [
        new ClickButtonRecipe(),
        new BackgroundMusicRecipe(),
        new MetalRecipe(),
        new ScrewRecipe(),
        new BoomRecipe(),
        new LoseRecipe(),
        new WinRecipe(),
        new BossRecipe(),
    ];
}
