namespace Redoz;

/// <summary>A unit that carries the player soldier: who rides it, how it rests, and getting in and out.</summary>
public abstract class Vehicle : BaseUnit
{
    /// <summary>The unit riding it, or null when it is empty.</summary>
    public abstract BaseUnit? Player { get; }

    public abstract void GetIn(Redoz redoz);

    public abstract void GetOut();
}
