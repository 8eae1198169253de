using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.Progression;

namespace Redoz.Tests.battle.autoplay;

/// <summary>Where the bot's boss tactics send the soldier: out of the plant's laser and pool, out from under the professor's pulse, under the edge of its drones' ring, and how it meets a shot by its height.</summary>
[Collection("GameData")]
public sealed class BossTacticSpotTests : IDisposable
{
    private readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    // Plant at the right, its sweep ending at 88.5 in an arena from 86 to 104: 1.5 beyond, inside the walls.
    [InlineData(100f, 88.5f, 86f, 104f, 87f)]
    // Mirrored: plant at the left.
    [InlineData(2f, 14f, -2f, 16f, 15.5f)]
    // The sweep's end too near the wall: held off the wall.
    [InlineData(3.6f, -7f, -7.5f, 7.5f, -7f)]
    public void The_plant_is_fought_from_beyond_its_laser_s_far_end_and_its_pool(float plantX, float furthestX, float left, float right, float expected)
    {
        var venom = new GameObject("Plant").AddComponent<BossVenom>();
        venom.transform.position = new Vector3(plantX, 0f, 0f);
        venom.furthestLaserPoint = new Vector2(furthestX, 0f);
        float x = VenomTactic.StandX(venom, left, right);
        Assert.Equal(expected, x, 3);
        Assert.InRange(x, left + VenomTactic.WALL_CLEARANCE, right - VenomTactic.WALL_CLEARANCE);
        // Wherever he stops within his tolerance, his body is clear of the pool the sweep leaves at its end.
        float nearEdge = MathF.Abs(x - furthestX) - VenomTactic.STAND_TOLERANCE - VenomTactic.BODY_HALF_WIDTH;
        if (MathF.Abs(x - (furthestX + MathF.Sign(furthestX - plantX) * VenomTactic.STAND_BEYOND_LASER)) < 1e-3f)
            Assert.True(nearEdge > BossVenom.POOL_HALF_WIDTH);
    }

    [Theory]
    [InlineData(0.6f, VenomTactic.SpitPath.Low)]
    [InlineData(0f, VenomTactic.SpitPath.Low)]
    [InlineData(1f, VenomTactic.SpitPath.Head)]
    [InlineData(1.5f, VenomTactic.SpitPath.Over)]
    public void A_shot_is_jumped_ducked_or_let_pass_by_the_height_it_crosses_at(float height, VenomTactic.SpitPath expected)
    {
        Assert.Equal(expected, VenomTactic.PathOf(height));
    }

    [Theory]
    // Over the soldier to the right of its base: the sweep runs left, so he goes right of the beam.
    [InlineData(3f, 0.5f, -7.5f, 7.5f, 1f)]
    // To the left of its base: the sweep runs right, so he goes left.
    [InlineData(-3f, 0.5f, -7.5f, 7.5f, -1f)]
    // Against the right wall with no room beside the beam: out beyond the sweep's far end, to the left.
    [InlineData(6.8f, 0.5f, -7.5f, 7.5f, -1f)]
    public void Under_the_pulse_he_leaves_to_where_its_sweep_never_comes(float professorX, float baseX, float left, float right, float side)
    {
        var professor = new GameObject("Professor").AddComponent<BossProfessor>();
        professor.transform.position = new Vector3(professorX, 4f, 0f);
        professor.basePosition = new Vector2(baseX, 4f);
        float x = ProfessorTactic.SafeFromPulseX(professor, left, right);
        Assert.Equal(side, MathF.Sign(x - professorX));
        Assert.InRange(x, left, right);
        float towardBase = MathF.Sign(baseX - professorX);
        float reach = BossProfessorEnergyPulse.HALF_WIDTH + VenomTactic.BODY_HALF_WIDTH;
        // Beside the beam on the far side from the base, or past the sweep's far end towards it.
        bool besideAway = side != towardBase && MathF.Abs(x - professorX) > reach;
        bool beyondSweep = side == towardBase && MathF.Abs(x - professorX) > BossProfessor.PULSE_SWEEP + reach;
        Assert.True(besideAway || beyondSweep, $"x {x} is within the pulse's reach");
    }

    [Theory]
    // He stands left of the professor: the ring's left edge.
    [InlineData(0.5f, -2f, -7.5f, 7.5f, -1f)]
    // Right of it: the right edge.
    [InlineData(0.5f, 3f, -7.5f, 7.5f, 1f)]
    // Near the right wall the right edge is out of reach: the left one, though he stands right.
    [InlineData(6.5f, 7f, -7.5f, 7.5f, -1f)]
    // Near the left wall, mirrored.
    [InlineData(-6.5f, -7f, -7.5f, 7.5f, 1f)]
    public void Under_the_drones_he_shoots_up_at_the_edge_of_their_ring_clear_of_the_pod(float professorX, float feetX, float left, float right, float side)
    {
        var professor = new GameObject("Professor").AddComponent<BossProfessor>();
        professor.transform.position = new Vector3(professorX, 4f, 0f);
        float x = ProfessorTactic.OrbitEdgeX(professor, feetX, left, right);
        Assert.Equal(side, MathF.Sign(x - professorX));
        Assert.InRange(x, left + VenomTactic.WALL_CLEARANCE, right - VenomTactic.WALL_CLEARANCE);
        float across = MathF.Abs(x - professorX);
        // Inside the ring by less than a drone's size, so every drone crosses his line, and his shot, wherever he
        // stops, passes beside the pod rather than into its shield.
        Assert.InRange(across, BossProfessorTemplate.SATELLITE_RING - BossProfessorTemplate.SATELLITE_RADIUS, BossProfessorTemplate.SATELLITE_RING);
        Assert.True(across - ProfessorTactic.SPOT_TOLERANCE > BossProfessorTemplate.BODY_SIZE.X / 2f, $"his shot at {x} meets the pod");
    }

    [Fact]
    public void With_no_room_under_either_edge_of_the_ring_there_is_no_such_spot()
    {
        var professor = new GameObject("Professor").AddComponent<BossProfessor>();
        professor.transform.position = new Vector3(0f, 4f, 0f);
        Assert.True(float.IsNaN(ProfessorTactic.OrbitEdgeX(professor, 0.5f, -2f, 2f)));
    }
}
