/*
 * Registers every embedded .wav and the mixer with the catalogue as factories, so a clip is opened
 * and decoded only when its factory runs, not during Register.
 */
using Rivet.Assets;
using Rivet.Audio;

namespace ScrewGame.Content.Audio;

/// <summary>The game's clips, each under its file name, and the mixer "Game" with its two groups.</summary>
internal static class AudioContent
{
    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var path in ContentFiles.List("Audio", ".wav"))
        {
            // Folders and extension drop out of the key: "Audio/bgm.wav" is registered as "bgm".
            var key = Path.GetFileNameWithoutExtension(path);
            catalogue.Register(key, () =>
            {
                // The stream is disposed when the factory returns, and Load has finished by then
                // because it runs synchronously.
                using var stream = ContentFiles.Open(path);
                return Task.FromResult<object>(AudioClip.Load(key, stream));
            });
        }
        catalogue.RegisterFactory(SoundController.NAME_MAIN_MIXER, BuildMixer);
    }

    private static AudioMixer BuildMixer()
    {
        var mixer = new AudioMixer(SoundController.NAME_MAIN_MIXER);
        foreach (var name in new[] { SoundController.GroupSoundFx, SoundController.GroupSoundBG })
            mixer.ExposeVolume(mixer.AddGroup(name, mixer.Master), name + "_Volume");
        return mixer;
    }
}
