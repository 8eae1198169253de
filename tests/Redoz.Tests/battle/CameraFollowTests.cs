/*
 * Exercises CameraFollow in a headless battle: how it follows a target, clamps to margins, shakes,
 * exposes its edges, blocks bodies at its sides and judges where enemies may enter. Tests usually
 * set the margins or padding, hand over a bare Target transform, run frames and read the position
 * back through CameraAt. Following closes only part of the distance per frame, so tests of a
 * resting position run a second or more first. Expected values are written in terms of HALF_WIDTH
 * and HALF_HEIGHT, the half view at the world's camera size.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>The battle camera: following inside the margins, shaking, its edges and where enemies enter.</summary>
[Collection("GameData")]
public class CameraFollowTests
{
    private const float HALF_HEIGHT = BattleWorld.CAMERA_SIZE;
    private const float HALF_WIDTH = BattleWorld.CAMERA_SIZE * CameraFollow.ASPECT;

    private static Vector2 CameraAt(CameraFollow camera) => new(camera.transform.position.X, camera.transform.position.Y);

    /// <summary>
    /// An object without a body, so nothing moves it and the camera has a fixed point to settle on.
    /// </summary>
    private static Transform Target(Vector2 at)
    {
        var t = new GameObject("Target").transform;
        t.position = new Vector3(at, 0f);
        return t;
    }

    private static void SetMargins(CameraFollow camera, float left, float right, float bottom, float top)
    {
        camera.SetMarginLeft(left);
        camera.SetMarginRight(right);
        camera.SetMarginBottom(bottom);
        camera.SetMarginTop(top);
    }

    /// <summary>
    /// The margins span 0 to 40 by 0 to 20. A target at (20, 10) is centred. One at (1, 1) would
    /// show space past the left and bottom margins, so the camera stops half a view inside them,
    /// and (39, 19) does the same at the other corner. The last case clamps each axis to a
    /// different side.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 20f, 10f)]
    [InlineData(1f, 1f, HALF_WIDTH, HALF_HEIGHT)]
    [InlineData(39f, 19f, 40f - HALF_WIDTH, 20f - HALF_HEIGHT)]
    [InlineData(-50f, 30f, HALF_WIDTH, 20f - HALF_HEIGHT)]
    public void Follow_SettlesOnTheTarget_HeldInsideTheMarginsByHalfTheView(float targetX, float targetY, float cameraX, float cameraY)
    {
        using var world = BattleWorld.Start();
        SetMargins(world.camera, 0f, 40f, 0f, 20f);
        world.camera.SetTarget(Target(new Vector2(targetX, targetY)));
        world.host.RunSeconds(2f);
        var at = CameraAt(world.camera);
        Assert.Equal(cameraX, at.X, 3);
        Assert.Equal(cameraY, at.Y, 3);
        Assert.Equal(CameraFollow.CAMERA_Z, world.camera.transform.position.Z);
    }

    /// <summary>
    /// A target just inside a margin lets the view pass that margin. At 0.2 the camera stands at
    /// HALF_WIDTH - TARGET_EDGE_ROOM + 0.2, which puts the view's left edge exactly
    /// TARGET_EDGE_ROOM to the left of the target. At -0.5 the target is outside the margin and the
    /// plain clamp to HALF_WIDTH holds.
    /// </summary>
    [Theory]
    [InlineData(0.2f, HALF_WIDTH - CameraFollow.TARGET_EDGE_ROOM + 0.2f)]
    [InlineData(39.9f, 40f - HALF_WIDTH + CameraFollow.TARGET_EDGE_ROOM - 0.1f)]
    [InlineData(-0.5f, HALF_WIDTH)]
    public void ATargetPressedAgainstAMargin_StaysInView_WithRoomToItsSide(float targetX, float cameraX)
    {
        using var world = BattleWorld.Start();
        SetMargins(world.camera, 0f, 40f, 0f, 20f);
        world.camera.SetTarget(Target(new Vector2(targetX, 10f)));
        world.host.RunSeconds(2f);
        var at = CameraAt(world.camera);
        Assert.Equal(cameraX, at.X, 3);
        // The room is owed only to a target inside the margins, so the case at -0.5 is left out.
        // The small tolerance covers what following has not yet closed.
        if (targetX >= 0f) Assert.InRange(targetX, at.X - HALF_WIDTH + CameraFollow.TARGET_EDGE_ROOM - 1e-3f, at.X + HALF_WIDTH - CameraFollow.TARGET_EDGE_ROOM + 1e-3f);
    }

    [Fact]
    public void TheBattle_FramesTheLandedSoldierWithTheGroundInTheLowerThirdOfTheView()
    {
        using var world = modes.CampaignWorld.Start("1.1", Difficulty.Normal);
        world.Deliver();
        world.host.RunSeconds(2f);
        var camera = CameraFollow.Current!;
        float feet = world.Soldier.transform.position.Y;
        float viewBottom = camera.transform.position.Y - camera.vertExtent;
        // The height of the feet above the view's bottom as a share of the whole view: with the
        // bottom at -2, the feet at 0 and an extent of 4, it is 2 / 8 = 0.25.
        float fromBottom = (feet - viewBottom) / (2f * camera.vertExtent);
        Assert.True(world.Soldier.isGrounded);
        Assert.InRange(fromBottom, 0.2f, 1f / 3f);
    }

    [Fact]
    public void Follow_ClosesAShareOfTheDistanceEachFrame_AndAddsThePadding()
    {
        using var world = BattleWorld.Start();
        world.camera.paddingHorizontal = 2f;
        world.camera.paddingVertical = 1f;
        world.camera.SetTarget(Target(new Vector2(10f, 0f)));
        var before = CameraAt(world.camera);
        world.host.RunFrame();
        // Worked out after the frame, because deltaTime must be that frame's own. The clamp to 1
        // means a long frame lands on the target instead of passing it.
        float share = Math.Clamp(world.camera.followSpeed * Time.deltaTime, 0f, 1f);
        // The goal is the target plus the padding, (10 + 2, 0 + 1), and the camera covers only its
        // share of the way there.
        var expected = before + (new Vector2(12f, 1f) - before) * share;
        Assert.Equal(expected.X, CameraAt(world.camera).X, 3);
        Assert.Equal(expected.Y, CameraAt(world.camera).Y, 3);
    }

    /// <summary>
    /// A span of 6 is less than the view's width, so the two clamps would contradict each other.
    /// The camera takes the midpoint, 3, and ignores the target's X of 5.
    /// </summary>
    [Fact]
    public void MarginsNarrowerThanTheView_CentreTheCamera()
    {
        using var world = BattleWorld.Start();
        SetMargins(world.camera, 0f, 6f, 0f, 20f);
        world.camera.SetTarget(Target(new Vector2(5f, 5f)));
        world.host.RunSeconds(1f);
        Assert.Equal(3f, CameraAt(world.camera).X, 3);
    }

    [Fact]
    public void Shake_JoltsAroundTheFramingPoint_AndDiesDownInItsTime()
    {
        using var world = BattleWorld.Start();
        world.camera.SetTarget(Target(new Vector2(0f, 0f)));
        // Settling on the origin first makes the camera's position equal to the shake's offset in
        // the checks below.
        world.host.RunSeconds(1f);
        world.camera.AddShake(0.5f, 0.5f);
        float largest = 0f;
        for (int i = 0; i < 20; i++)
        {
            world.host.RunFrame();
            var offset = CameraAt(world.camera);
            // The bound is the shake remaining after this frame, not the starting strength, so the
            // jolts have to shrink as it dies down.
            Assert.True(MathF.Abs(offset.X) <= world.camera.shakeAmount + 1e-4f && MathF.Abs(offset.Y) <= world.camera.shakeAmount + 1e-4f,
                "the jolt stays within the shake left");
            largest = MathF.Max(largest, offset.Length());
        }
        Assert.True(largest > 0.05f, "the camera moved");
        world.host.RunSeconds(0.3f);
        Assert.Equal(0f, world.camera.shakeAmount);
        world.host.RunSeconds(0.5f);
        // Exact equality: once the shake is over, the camera must be back on its framing point
        // with no drift left.
        Assert.Equal(Vector2.Zero, CameraAt(world.camera));
    }

    [Fact]
    public void Edges_AndAirEntries_SitOnAndOutsideTheView()
    {
        using var world = BattleWorld.Start();
        world.camera.SetInitialPoint(Target(new Vector2(10f, 2f)));
        world.camera.SetCameraSize(5f);
        // The size is half the view's height, so around a centre of (10, 2) the top is at 7 and
        // the bottom at -3. The air entries lie 2 units outside the sides at Y 5, above the centre
        // but below the top.
        float half = 5f * CameraFollow.ASPECT;
        Assert.Equal(new Vector2(10f - half, 2f), Flat(world.camera.left.position));
        Assert.Equal(new Vector2(10f + half, 2f), Flat(world.camera.right.position));
        Assert.Equal(new Vector2(10f, 7f), Flat(world.camera.top.position));
        Assert.Equal(new Vector2(10f, -3f), Flat(world.camera.bottom.position));
        Assert.Equal(new Vector2(10f - half - 2f, 5f), Flat(world.camera.pointAirSpawnLeft.position));
        Assert.Equal(new Vector2(10f + half + 2f, 5f), Flat(world.camera.pointAirSpawnRight.position));
    }

    /// <summary>
    /// With no lift the runner is within the view's height. With the lift the camera rises while
    /// the runner stays, so the walls must reach below the view's bottom to stop him.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(CameraFollow.SOLDIER_FRAMING_LIFT)]
    public void TheSideWalls_StopABodyOnTheGroundUnderALiftedView(float lift)
    {
        using var world = BattleWorld.Start();
        world.camera.paddingVertical = lift;
        world.camera.SetCameraSize(HALF_HEIGHT);
        world.camera.SetInitialPoint(Target(new Vector2(0f, lift)));
        // Standing where the target stands, just under the view's bottom when the camera frames high above it.
        float feet = -HALF_HEIGHT + 0.3f;
        var runner = new GameObject("Runner") { layer = BattleLayers.REDOZ };
        // He starts 1.5 units inside the right edge at 6 units a second, so with no wall one
        // second would carry him about 4.5 units past it.
        runner.transform.position = new Vector3(HALF_WIDTH - 1.5f, feet, 0f);
        var body = runner.AddComponent<Rigidbody2D>();
        // Without gravity he stays at the tested height although there is no floor.
        body.gravityScale = 0f;
        runner.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        body.velocity = new Vector2(6f, 0f);
        world.host.RunSeconds(1f);
        Assert.True(runner.transform.position.X < HALF_WIDTH, $"the body ran out of the view to {runner.transform.position.X}");
    }

    /// <summary>
    /// The limit lies between 0.4 and 0.6 units past an edge: at 0.4 the enemy still counts as on
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0.4f, false)]
    [InlineData(-1f, 0f, 0.6f, true)]
    [InlineData(1f, 0f, 0.6f, true)]
    [InlineData(0f, 1f, 0.4f, false)]
    [InlineData(0f, 1f, 0.6f, true)]
    [InlineData(0f, -1f, 0.6f, true)]
    public void IsOutOfScreen_WhenHalfAUnitPastAnEdge(float sideX, float sideY, float beyond, bool outside)
    {
        using var world = BattleWorld.Start();
        var enemy = world.SpawnEnemy(Vector2.Zero);
        // A side of 0 leaves that axis at the centre, so each case crosses one edge only.
        var at = new Vector2(sideX * (HALF_WIDTH + beyond), sideY * (HALF_HEIGHT + beyond));
        enemy.transform.position = new Vector3(at, 0f);
        Assert.Equal(outside, enemy.IsOutOfScreen());
    }

    public enum Ground { Present, Missing, BehindAWall }

    [Theory]
    [InlineData(Ground.Present, true)]
    [InlineData(Ground.Missing, false)]
    [InlineData(Ground.BehindAWall, false)]
    public void WalkingEnemies_EnterFromASideOnlyOverGroundAndWithNoWallInTheWay(Ground ground, bool allowed)
    {
        using var world = BattleWorld.Start();
        float edge = -HALF_WIDTH;
        // The floor runs from 3.5 to 0.5 units outside the left edge, below the entry height.
        if (ground != Ground.Missing) Box(new Vector2(edge - 2f, -1.5f), new Vector2(3f, 0.5f));
        // The wall stands on the ground layer from Y -1 to 1, across the entry height of 0.
        if (ground == Ground.BehindAWall) Box(new Vector2(edge - 1f, 0f), new Vector2(0.3f, 2f));
        // No frame runs between placing the boxes and asking, so the physics world is brought up
        // to date by hand.
        Physics2D.SyncTransforms();

        Assert.Equal(allowed, world.camera.IsCanSpawnGroundEnemyFromLeft());
        // The entry point is the same whether or not entry is allowed, so a caller has to ask for
        // permission separately.
        Assert.Equal(new Vector2(edge - CameraFollow.GROUND_SPAWN_OFFSET, 0f), world.camera.GetPointGroundSpawnLeft());
        Assert.False(world.camera.IsCanSpawnGroundEnemyFromRight(), "no ground on the right");
    }

    [Fact]
    public void MoveCameraToNewZone_GlidesToThePlayer_ThenClearsTheZoneOnce()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.ClearZone);
        // The player has to be set before the event is posted, as he is the one the camera glides
        // to.
        world.controller.SetPlayer(world.SpawnSoldier(new Vector2(5f, 0f)));
        EventDispatcher.Instance.PostEvent(EventID.MoveCameraToNewZone, world.controller, 3);
        world.host.RunSeconds(0.25f);
        // A quarter of a second in, the camera is about halfway from 0 to 5, and the zone must not
        // be cleared yet.
        Assert.InRange(CameraAt(world.camera).X, 2f, 3f);
        Assert.Empty(log.posts);
        world.host.RunSeconds(0.5f);
        Assert.Equal(5f, CameraAt(world.camera).X);
        // Comparing the whole list checks both that the event came once and that it carried the
        // posted zone, 3.
        Assert.Equal(new object[] { 3 }, log.posts.Select(p => p.param!).ToArray());
    }

    /// <summary>
    /// Serves as floor or as wall depending on its size, since both are solids on the ground layer.
    /// </summary>
    private static void Box(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Ground") { layer = BattleLayers.GROUND };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    /// <summary>
    /// Drops Z, so that edge points compare by their place in the view alone.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
