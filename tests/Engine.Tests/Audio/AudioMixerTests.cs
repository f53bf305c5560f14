/*
 * Checks how volumes in decibels become the linear gain at which a source is heard. Groups form a
 * tree below the mixer's root, and a source's gain is its own volume times the gain of each group
 * on the way up. The tests also set volumes through exposed names, look groups up by path and
 * provoke the errors for wrong content. Most of them start from the small mixer built at the end
 * of the class.
 */
using Rivet.Audio;

namespace Rivet.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The gain is 10^(dB / 20): -20 gives 0.1 and 6.0206 gives 2. At -80 the formula would still
    /// give 0.0001, but the result is cut to exactly 0. The row at -79.9 shows that the formula
    /// holds right up to that edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_turn_into_linear_gain_with_silence_at_minus_80(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToGain(decibels), 5);
    }

    [Fact]
    public void A_source_is_heard_at_its_volume_times_every_group_up_to_the_root()
    {
        using var host = new HeadlessHost();
        var mixer = GameMixer();
        var effects = mixer.AddGroup("Clicks", mixer.GetGroup("SoundFx"));
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.OutputGroup = effects;
        source.Volume = 0.5f;

        mixer.Master.Volume = -6.0206f;
        effects.Volume = -20f;
        // The factors are the source 0.5, Clicks 0.1, SoundFx 1 and the root 0.5, which make
        // 0.025.
        Assert.Equal(0.5f * 0.1f * 1f * 0.5f, source.OutputGain, 5);

        // The silenced group sits in the middle of the chain, so the source falls silent though
        // its own group and volume are unchanged.
        Assert.True(mixer.SetFloat("SoundFx_Volume", Decibels.Silence));
        Assert.Equal(0f, source.OutputGain);
        Assert.Equal(0.5f, mixer.GetGroup("SoundBG")!.TotalGain, 5); // a sibling only follows the root
    }

    [Fact]
    public void Exposed_volumes_are_set_and_read_by_name_and_unknown_names_change_nothing()
    {
        var mixer = GameMixer();

        Assert.True(mixer.SetFloat("SoundBG_Volume", -20f));
        Assert.True(mixer.GetFloat("SoundBG_Volume", out var music));
        Assert.Equal(-20f, music);
        Assert.Equal(0.1f, mixer.GetGroup("SoundBG")!.Gain, 5);

        Assert.False(mixer.SetFloat("Music_Volume", -80f));
        Assert.False(mixer.GetFloat("Music_Volume", out var unknown));
        Assert.Equal(0f, unknown);
        // A refused name must not have written its -80 to some other group.
        Assert.All(mixer.Groups, g => Assert.NotEqual(-80f, g.Volume));
    }

    /// <summary>
    /// An empty path matches all groups, root first. A piece may match inside the path or span the
    /// slash, but the case must agree.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "Master", "SoundFx", "SoundBG" })]
    [InlineData("Sound", new[] { "SoundFx", "SoundBG" })]
    [InlineData("Master/SoundBG", new[] { "SoundBG" })]
    [InlineData("soundfx", new string[0])]
    public void Groups_are_found_by_a_piece_of_their_path(string path, string[] names)
    {
        var mixer = GameMixer();

        Assert.Equal(names, mixer.FindMatchingGroups(path).Select(g => g.Name));
    }

    [Fact]
    public void Content_mistakes_in_a_mixer_are_refused_with_the_reason()
    {
        var mixer = GameMixer();
        var other = new AudioMixer("Other");

        Assert.Contains("has a group named 'SoundFx' already", Assert.Throws<ArgumentException>(() => mixer.AddGroup("SoundFx")).Message);
        Assert.Contains("cannot hold '/'", Assert.Throws<ArgumentException>(() => mixer.AddGroup("Sound/Fx")).Message);
        Assert.Contains("belongs to the mixer 'Other'", Assert.Throws<ArgumentException>(() => mixer.AddGroup("Voices", other.Master)).Message);
        Assert.Contains("exposes a parameter named 'SoundFx_Volume' already", Assert.Throws<ArgumentException>(() => mixer.ExposeVolume(mixer.Master, "SoundFx_Volume")).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.SetFloat("SoundFx_Volume", float.NaN));
    }

    /// <summary>The mixer the game's content builds: effects and music below the root, each with its volume exposed.</summary>
    private static AudioMixer GameMixer()
    {
        // Groups added without a parent go directly below the root, which gives paths such as
        // "Master/SoundBG".
        var mixer = new AudioMixer("Game");
        mixer.ExposeVolume(mixer.AddGroup("SoundFx"), "SoundFx_Volume");
        mixer.ExposeVolume(mixer.AddGroup("SoundBG"), "SoundBG_Volume");
        return mixer;
    }
}
