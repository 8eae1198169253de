/*
 * Selects which output StateVariableFilter.Process returns from its one shared update.
 */
namespace Redoz.Engine.Synth;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
