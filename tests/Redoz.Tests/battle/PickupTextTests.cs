/*
 * Pins down the exact wording of PickupText's three makers, then checks that asking again for an
 * amount hands back the same string object. The wording tests cover zero and large amounts, and
 * the last test covers reuse.
 */
namespace Redoz.Tests.battle;

/// <summary>The pickup, heal and revive texts read as before and are made once per amount, so showing them again allocates nothing.</summary>
public sealed class PickupTextTests
{
    [Theory]
    [InlineData(5f, "+5")]
    [InlineData(0f, "+0")]
    [InlineData(4095f, "+4095")]
    [InlineData(5000f, "+5000")]
    public void Plus_reads_the_amount(float amount, string expected) => Assert.Equal(expected, PickupText.Plus(amount));

    /// <summary>
    /// The expected text is formatted at run time, so the decimal separator matches the machine's
    /// culture.
    /// </summary>
    [Fact]
    public void Plus_of_a_part_amount_reads_as_the_amount_did() => Assert.Equal("+" + 2.5f, PickupText.Plus(2.5f));

    [Theory]
    [InlineData(12, "+12 HP")]
    [InlineData(0, "+0 HP")]
    [InlineData(100000, "+100000 HP")]
    public void PlusHp_reads_the_hit_points(int hp, string expected) => Assert.Equal(expected, PickupText.PlusHp(hp));

    [Theory]
    [InlineData(50, "+50% HP")]
    [InlineData(0, "+0% HP")]
    [InlineData(100, "+100% HP")]
    [InlineData(150, "+150% HP")]
    public void PlusPercentHp_reads_the_revives_heal(int percent, string expected) => Assert.Equal(expected, PickupText.PlusPercentHp(percent));

    [Fact]
    public void A_shown_amount_comes_back_without_allocating()
    {
        // These first calls may create the strings, so they stay outside the measured part.
        var first = PickupText.Plus(37f);
        var heal = PickupText.PlusHp(64);
        var revive = PickupText.PlusPercentHp(50);
        string? again = null, healAgain = null, reviveAgain = null;
        long allocated = AllocationMeter.LeastOverWindows(() =>
        {
            again = PickupText.Plus(37f);
            healAgain = PickupText.PlusHp(64);
            reviveAgain = PickupText.PlusPercentHp(50);
        });
        // Compares references: an equal text in a new string would fail here.
        Assert.Same(first, again);
        Assert.Same(heal, healAgain);
        Assert.Same(revive, reviveAgain);
        Assert.Equal(0, allocated);
    }
}
