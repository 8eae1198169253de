namespace Redoz.Engine.Synth;

/// <summary>The periodic shapes an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse whose high part lasts <see cref="Oscillator.duty"/> of the period.</summary>
    Square,
    Saw,
    Triangle,
}
