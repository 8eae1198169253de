namespace Redoz.Engine;

/// <summary>Surface properties shared by colliders: friction (0 slides freely) and bounciness (0 to 1).</summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(float friction, float bounciness)
    {
        this.friction = friction;
        this.bounciness = bounciness;
    }

    public float friction { get; set; } = 0.4f;
    public float bounciness { get; set; }
}
