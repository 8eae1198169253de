/*
 * Picks the generator Layers.Noise draws each sample from, White being the fallback.
 */
namespace Redoz.Engine.Synth;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
