/*
 * Checks how notes become sample positions and how buses sum the sounds laid on them. The low rate
 * of 1000 samples a second keeps positions easy to work out by hand. A stub instrument answers
 * each note with a single sample, so a note's start and velocity can be read straight from the
 * mixed output.
 */
using SoundSynth.Instruments;
using SoundSynth.Mixing;
using SoundSynth.Sequencing;

namespace Tools.Tests.SoundSynth;

public sealed class SequencerTests
{
    [Fact]
    public void Notes_land_on_their_beats_at_their_pitch_and_velocity()
    {
        var bus = MixBus.OneShot(1000);
        var instrument = new ClickInstrument();

        // 120 beats a minute at 1000 samples a second: a beat is 500 samples.
        Sequencer.Play(bus, Phrase.Parse("C4:1 -:1 E4:0.5@0.5"), instrument, new Tempo(120), startBeat: 0.5);

        var samples = bus.ToArray();
        // The first note starts at 0.5 beats, sample 250; the second comes 2 beats later, at 2.5 ×
        // 500 = 1250.
        Assert.Equal(1f, samples[250]);
        Assert.Equal(0.5f, samples[1250]);
        Assert.Equal(2, samples.Count(s => s != 0));
        Assert.Equal([Pitch.Frequency(60), Pitch.Frequency(64)], instrument.Frequencies);
        // Gates are in seconds: at 120 beats a minute, one beat is 0.5 s and half a beat 0.25 s.
        Assert.Equal([0.5, 0.25], instrument.Gates);
    }

    [Fact]
    public void A_sound_that_runs_past_the_end_of_a_loop_comes_back_at_its_start()
    {
        var loop = MixBus.Loop(1000, 1000);

        loop.Add(900, Enumerable.Repeat(1f, 300).ToArray());
        // A start beyond the loop wraps as well: 2500 lands on 500, two whole turns later.
        loop.Add(2500, [0.5f]);

        var samples = loop.ToArray();
        Assert.Equal(1000, samples.Length);
        Assert.All(samples[900..], s => Assert.Equal(1f, s));
        Assert.All(samples[..200], s => Assert.Equal(1f, s));
        Assert.Equal(0.5f, samples[500]);
        Assert.Equal(1, samples[200..900].Count(s => s != 0));
    }

    [Fact]
    public void A_one_shot_bus_grows_to_the_end_of_its_last_sound()
    {
        var bus = MixBus.OneShot(1000);

        bus.Add(0, [1f, 1f]);
        bus.Add(20, [0.5f, 0.5f, 0.5f], gain: 2);
        bus.Add(1, [1f]);

        // Sample 1 is 2 because two sounds overlap there. Samples 2 to 19 are the silent gap, and
        // the last three are 0.5 doubled by the gain.
        Assert.Equal([1f, 2f, .. new float[18], 1f, 1f, 1f], bus.ToArray());
    }

    [Fact]
    public void Buses_that_would_not_line_up_are_not_mixed()
    {
        var loop = MixBus.Loop(1000, 1000);

        // Each refused bus differs from the loop in just one argument, so both mismatches are
        // checked separately.
        Assert.Throws<ArgumentException>(() => loop.Add(MixBus.Loop(1000, 999)));
        Assert.Throws<ArgumentException>(() => loop.Add(MixBus.Loop(2000, 1000)));
    }

    /// <summary>Answers every note with one sample at its velocity and remembers what it was asked to play.</summary>
    private sealed class ClickInstrument : IInstrument
    {
        public List<double> Frequencies { get; } = [];
        public List<double> Gates { get; } = [];

        public float[] Play(PlayedNote note)
        {
            Frequencies.Add(note.Frequency);
            Gates.Add(note.GateSeconds);
            return [note.Velocity];
        }
    }
}
