/*
 * Renders single notes of the drum and tone instruments into a SynthBuffer and measures the
 * samples. Play takes the buffer, a start time, a gate length, a frequency, a velocity and a seed,
 * and the tests compare what it wrote with the timing and level the instrument's settings promise.
 * Buffers are made longer than the note, so sound that overruns its end would be caught.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class InstrumentTests
{
    private const int Rate = 22050;

    public static TheoryData<string> Drums => new() { "kick", "snare", "closed hat", "open hat", "crash", "tom", "clap" };

    /// <summary>
    /// A name without an arm of its own falls through to the clap, so a drum added to the list
    /// above needs an arm here too, or the clap is tested under its name.
    /// </summary>
    private static DrumInstrument Drum(string name) => name switch
    {
        "kick" => DrumInstrument.Kick(),
        "snare" => DrumInstrument.Snare(),
        "closed hat" => DrumInstrument.ClosedHat(),
        "open hat" => DrumInstrument.OpenHat(),
        "crash" => DrumInstrument.Crash(),
        "tom" => DrumInstrument.Tom(),
        _ => DrumInstrument.Clap(),
    };

    [Theory]
    [MemberData(nameof(Drums))]
    public void EveryDrum_HitsAndDiesAwayWithinItsDuration(string name)
    {
        var drum = Drum(name);
        float duration = drum.Duration(0.1f);
        var b = SynthBuffer.OfSeconds(duration + 0.5f, Rate);
        drum.Play(b, 0, 0.1f, drum.defaultFrequency, 1f, 5);
        var span = b.data.AsSpan();
        Assert.True(Signal.AllFinite(span));
        Assert.InRange(Signal.Peak(span), 0.05f, 1.5f);
        // Two samples of leeway absorb the rounding from seconds to an index. Beyond them the
        // spare half second must be exactly zero.
        int end = b.IndexOf(duration) + 2;
        Assert.Equal(0f, Signal.Peak(span[end..]));
        // Its first sample rises from silence, so a hit on a loop's first step does not click.
        Assert.True(MathF.Abs(span[0]) < 0.01f);
        // Most of the energy is in the hit, not the tail.
        Assert.True(Signal.Rms(span[..(end / 4)]) > Signal.Rms(span[(end / 2)..end]));
    }

    [Fact]
    public void ATone_PlaysItsPitch_ForItsGatePlusRelease()
    {
        var tone = new ToneInstrument { waveform = Waveform.Sine, envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.1f), gain = 0.5f };
        var b = SynthBuffer.OfSeconds(1f, Rate);
        tone.Play(b, 0, 0.5f, 220f, 1f, 1);
        // The second argument is a length, so this window runs from 0.1 s to 0.4 s, after attack
        // and decay and before the gate ends at 0.5 s.
        var held = b.data.AsSpan(b.IndexOf(0.1f), b.IndexOf(0.3f));
        // 220 Hz over 0.3 s makes 66 cycles, with two either way for where the window cuts the
        // wave. The peak below is sustain times gain, 0.8 * 0.5 = 0.4.
        Assert.InRange(Signal.RisingCrossings(held), 64, 68);
        Assert.InRange(Signal.Peak(held), 0.38f, 0.42f);
        // Gate plus release end at 0.6 s, so the rest of the buffer is silent from just after
        // that.
        Assert.Equal(0f, Signal.Peak(b.data.AsSpan(b.IndexOf(0.61f))));
        Assert.True(Signal.Peak(b.data.AsSpan(b.IndexOf(0.52f), b.IndexOf(0.05f))) > 0.05f, "the release rings on after the gate");
    }

    [Fact]
    public void Velocity_ScalesLoudness_AndTheSameNoteRendersTheSame()
    {
        // Detune, noise, filter envelope, vibrato and drive are all switched on, so any of them
        // that varied between runs would break the equality below.
        var lead = new ToneInstrument { waveform = Waveform.Saw, detuneCents = 8f, noiseMix = 0.1f, cutoff = 2000f, filterEnvelopeAmount = 2f, vibratoSemitones = 0.3f, drive = 1.5f };
        float[] Render(float velocity, uint seed)
        {
            var b = SynthBuffer.OfSeconds(0.6f, Rate);
            lead.Play(b, 0, 0.4f, 330f, velocity, seed);
            return b.data;
        }
        Assert.Equal(Render(1f, 3), Render(1f, 3));
        Assert.NotEqual(Render(1f, 3), Render(1f, 4));
        // Half the velocity gives exactly half the level even with drive on. A velocity applied
        // ahead of the distortion would alter its shape and miss this ratio.
        Assert.Equal(0.5f, Signal.Rms(Render(0.5f, 3)) / Signal.Rms(Render(1f, 3)), 3);
    }
}
