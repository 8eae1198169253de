namespace Redoz.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next step (mass × acceleration).</summary>
    Force = 0,
    /// <summary>An instant change of momentum (mass × velocity change).</summary>
    Impulse = 1,
}
