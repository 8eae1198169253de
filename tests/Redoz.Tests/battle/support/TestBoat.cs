using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>Stands in for the racing boat: a unit that keeps running when the battle stops the others.</summary>
public sealed class TestBoat : TestSoldier
{
    public static readonly Template boatTemplate = new("Tests/test_boat", () => Build<TestBoat>("Test Boat"));

    public override bool KeepsRunningWhenUnitsStop => true;
}
