namespace Redoz.Engine;

/// <summary>
/// The shape of a tween's or a clip segment's progress over time. "In" starts slow, "Out" ends slow,
/// "InOut" does both; Back overshoots, Bounce bounces at the end (Out) or the start (In), Elastic wobbles.
/// Every ease maps 0 to 0 and 1 to 1 exactly (see <see cref="Easing.Evaluate"/>).
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,
    InOutElastic,
}
