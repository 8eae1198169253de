namespace Redoz;

/// <summary>The measures an enemy's body is built to: its hit box, its feet, its two sensor circles and where its bar and numbers sit.</summary>
public sealed record EnemyBodyShape
{
    public float width { get; init; } = 0.5f;
    public float height { get; init; } = 1.25f;
    public float footWidth { get; init; } = 0.34f;
    /// <summary>Height of the point bullets aim at and the sensors are centred on.</summary>
    public float centerY { get; init; } = 0.7f;
    public float farRadius { get; init; } = 6f;
    public float nearRadius { get; init; } = 2.2f;
    /// <summary>How far ahead of the body the wall and ledge probes start.</summary>
    public float probeAhead { get; init; } = 0.34f;
    public float barWidth { get; init; } = 0.8f;
}
