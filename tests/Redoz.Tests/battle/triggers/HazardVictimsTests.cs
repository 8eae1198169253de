namespace Redoz.Tests.battle.triggers;

/// <summary>A unit with several colliders in a hazard counts once, and leaves with its last collider.</summary>
[Collection("GameData")]
public class HazardVictimsTests
{
    [Theory]
    // Steps: + a collider of the unit enters, - one leaves, x the unit dies. Expected: was it in after each step.
    [InlineData("+", "1")]
    [InlineData("++", "11")]
    [InlineData("++-", "111")]
    [InlineData("++--", "1110")]
    [InlineData("+-+", "101")]
    [InlineData("++x", "110")]
    [InlineData("++x-", "1100")]
    [InlineData("-+", "01")]
    public void AUnitIsInFromItsFirstColliderToItsLast(string steps, string expected)
    {
        using var world = new TriggerWorld();
        var victims = new HazardVictims();
        var unit = world.soldier;
        var seen = "";
        foreach (char step in steps)
        {
            if (step == '+') victims.Enter(unit);
            if (step == '-') victims.Exit(unit);
            if (step == 'x') victims.Remove(unit);
            seen += victims.Contains(unit) ? "1" : "0";
            Assert.True(victims.Count <= 1, "a unit is listed once");
        }
        Assert.Equal(expected, seen);
    }
}
