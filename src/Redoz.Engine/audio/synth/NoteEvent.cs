namespace Redoz.Engine.Synth;

/// <summary>One note of a <see cref="Pattern"/>: the step it starts on, how many steps it is held, its pitch (MIDI, or <see cref="Hit"/> for an unpitched drum hit) and loudness 0..1.</summary>
public readonly record struct NoteEvent(int step, int length, int midi, float velocity)
{
    public const int Hit = -1;
}
