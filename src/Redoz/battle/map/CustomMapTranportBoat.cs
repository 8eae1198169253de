using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A boat ride section of a map on foot, as the map file places it: a trigger box where the boat
/// waits and the point where it stops. The ride itself belongs to the boat; until the game has a boat
/// template the section says so in the log, once, and the soldier stays on foot.
/// </summary>
public sealed class CustomMapTranportBoat : Component
{
    /// <summary>The boat's template; none until the game has a boat to ride.</summary>
    public Template? boatPrefab;
    public Transform? stopPoint;
    /// <summary>The boat placed at the section at start.</summary>
    public GameObject? boat;

    protected override void Start()
    {
        if (boatPrefab == null)
            Log.Error($"The boat section at x {transform.position.X:0.##} has no boat to ride; the soldier stays on foot");
        else
            boat = Instantiate(boatPrefab, transform.position, transform.rotation);
    }
}
