namespace SoundSynth.Recipes;

/// <summary>How one of the game's clips is made. <see cref="Name"/> is its catalogue key and file name.</summary>
public interface IClipRecipe
{
    string Name { get; }

    SoundClip Render();
}
