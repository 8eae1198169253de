/*
 * Renders short songs and checks them as loops: exact length, repeatable output, mastered level
 * and a join without a click. A Song is given its tempo and bar count, tracks are added with Track
 * and filled by Play, and Render mixes them all, while RenderTrack gives a single one. The low
 * sample rate keeps rendering quick.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class SongTests
{
    private const int Rate = 11025;

    /// <summary>
    /// The melody spells out 32 steps, the full two bars, while the drum patterns have 16 and
    /// repeat in the second bar. A new song is built on each call, so renders that are compared
    /// share no state.
    /// </summary>
    private static Song Groove()
    {
        var song = new Song(bpm: 120, bars: 2);
        song.Track(new ToneInstrument { waveform = Waveform.Saw, envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.4f) })
            .Play("A3 .*7 C4 .*7 E4 .*7 G4 .*7").Echo(0.5f, 0.4f, 0.3f);
        song.Track(DrumInstrument.Kick()).Play("X - - - x - - - X - - - x - - -");
        song.Track(DrumInstrument.ClosedHat()).Play("x o x o x o x o x o x o x o x o");
        return song;
    }

    [Fact]
    public void ASong_IsWholeBarsLong()
    {
        var song = Groove();
        // At 120 beats a minute a beat lasts 0.5 s, so two bars of four beats take 4 s. Release
        // and echo tails must not lengthen the buffer.
        Assert.Equal(4f, song.lengthSeconds, 5);
        Assert.Equal(4 * Rate, song.Render(Rate).length);
    }

    [Fact]
    public void Rendering_IsTheSameEveryTime_AndTheSeedChangesOnlyTheDetail()
    {
        var a = Groove().Render(Rate, seed: 9).data;
        var b = Groove().Render(Rate, seed: 9).data;
        var c = Groove().Render(Rate, seed: 10).data;
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.True(Signal.AllFinite(a));
    }

    [Fact]
    public void TheMix_IsMasteredBelowFullScale()
    {
        var mix = Groove().Render(Rate, peak: 0.85f);
        // The loudest sample lands on the requested peak itself, not merely somewhere below it.
        Assert.Equal(0.85f, mix.Peak(), 3);
        Assert.True(Signal.Rms(mix.data) > 0.05f);
    }

    [Fact]
    public void TheLoop_JoinsWithoutAStep()
    {
        var mix = Groove().Render(Rate);
        var (seam, typical) = Signal.SeamAndStepQuantile(mix.data, 0.99);
        // The seam is compared with steps the music itself makes: it may be no larger than the
        // 99th percentile, so the jump back to the start does not stand out as a click.
        Assert.True(seam <= typical, $"step across the seam {seam} against the 99th percentile step {typical}");
    }

    [Fact]
    public void ANoteRingingPastTheEnd_SoundsAtTheStart()
    {
        var song = new Song(bpm: 120, bars: 1);
        // Fifteen rests put the note on the last sixteenth, at 1.875 s of a 2 s bar. Its 0.6 s
        // release runs past the end, and that part is expected at the start of the buffer.
        song.Track(new ToneInstrument { waveform = Waveform.Sine, envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.6f) }).Play("-*15 A4");
        var part = song.RenderTrack(0, Rate);
        Assert.True(Signal.Peak(part.data.AsSpan(0, Rate / 4)) > 0.1f, "the release of the last note belongs at the top of the loop");
        // Looks at 1 s to 1.5 s, after the wrapped tail has died and before the note begins.
        Assert.True(Signal.Peak(part.data.AsSpan(Rate, Rate / 2)) < 1e-6f, "the middle of the bar stays silent");
    }

    [Fact]
    public void ShorterTracksRepeat_AndLongerOnesAreRefused()
    {
        var song = new Song(bpm: 120, bars: 2);
        song.Track(DrumInstrument.Kick()).Play("X -*15");
        var part = song.RenderTrack(0, Rate).data;
        // Bar 2 starts at 2 s, and 200 samples are about 18 ms, enough to catch the hit. The
        // pattern fills only bar 1, so a kick here must come from the repeat.
        Assert.True(Signal.Peak(part.AsSpan(2 * Rate, 200)) > 0.1f, "the one-bar pattern plays again in bar 2");

        var tooLong = new Song(bpm: 120, bars: 1);
        // Seventeen steps do not fit a bar of sixteen. Play accepts the pattern, and the refusal
        // is expected from Render.
        tooLong.Track(DrumInstrument.Kick()).Play("x -*16");
        Assert.ThrowsAny<Exception>(() => tooLong.Render(Rate));
    }
}
