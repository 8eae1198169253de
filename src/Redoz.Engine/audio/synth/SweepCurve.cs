namespace Redoz.Engine.Synth;

public enum SweepCurve
{
    Linear,
    /// <summary>Equal ratios in equal times: how pitch and filter sweeps sound even.</summary>
    Exponential,
}
