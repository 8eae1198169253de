namespace Redoz;

/// <summary>What the bot is about this frame, for tuning and tests.</summary>
public enum AutoPilotIntent
{
    /// <summary>No soldier in control yet, or he is dead or celebrating.</summary>
    Idle,
    /// <summary>Walking on towards the map's end.</summary>
    Advance,
    /// <summary>An enemy is in range: aiming at it and holding fire.</summary>
    Fight,
    /// <summary>At the shut exit of a zone with nobody in range: holding position.</summary>
    WaitAtWall,
    /// <summary>At the shut exit of a zone or on an arena, walking towards an enemy still out of range.</summary>
    Hunt,
    /// <summary>On an arena with nobody to fight: standing in its middle, waiting for the next wave.</summary>
    Hold,
    /// <summary>Low on health with an enemy close: backing off for a moment.</summary>
    Retreat,
    /// <summary>Hurt, walking to a health pack lying in the zone.</summary>
    FetchPack,
    /// <summary>The target stands on a platform he is not on: jumping up onto it.</summary>
    Climb,
    /// <summary>In the boat: driving on, hopping what floats ahead, firing at what comes.</summary>
    Ride,
    /// <summary>On a lift going up: standing at its middle till it stops at the top.</summary>
    RideLift,
    /// <summary>Before a shuttle lift that is up its shaft: waiting for it to come down.</summary>
    WaitForLift,
    /// <summary>Meeting a boss's attack: out of its marked spot, over its charge.</summary>
    Dodge,
}
