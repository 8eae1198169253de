using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The scripted player's judgement. Each frame it looks at what a player sees (the soldier, the enemies,
/// the ground ahead, the zone's walls) and answers with a stick position and the buttons to press
/// (<see cref="AutoPilotCommand"/>). It never changes the soldier; <see cref="AutoPlayer"/> applies the
/// command through the player's own controls. Every number it decides by is a constant at the top.
/// </summary>
public sealed class AutoPilot
{
    // ---- shooting ----
    /// <summary>Enemies this near (horizontally) are shot at: a little more than half the view's width.</summary>
    public const float FIRE_RANGE_X = 7.5f;
    public const float FIRE_RANGE_Y = 5f;
    /// <summary>In picking a target, one behind the soldier counts this many times as far as it is.</summary>
    public const float BEHIND_WEIGHT = 2f;
    /// <summary>… and a boss that cannot be hurt just now (shielded) this many times, so what can be hurt comes first.</summary>
    public const float SHIELDED_WEIGHT = 3f;
    /// <summary>A target ahead nearer than this is fought standing; farther, the soldier walks on while firing.</summary>
    public const float HOLD_DISTANCE = 2f;
    public const float TANK_HOLD_DISTANCE = 5f;
    /// <summary>While the boss warning shows he waits this far inside the arena's wall behind him, the boss coming from ahead.</summary>
    public const float BOSS_WAIT_FROM_WALL = 2.5f;
    /// <summary>Closer than the hold distance by this much, he backs away from a tank.</summary>
    public const float TANK_BACK_OFF_SLACK = 1.5f;
    /// <summary>With a wall at his back he runs at the tank and jumps over it from this close, rather than be run down.</summary>
    public const float TANK_VAULT_DISTANCE = 2f;
    /// <summary>Nearer than this a straight shot starts beyond the target (the muzzle is ahead of the body).</summary>
    public const float POINT_BLANK_DISTANCE = 0.8f;
    /// <summary>A straight shot leaves this far above the soldier's body centre.</summary>
    public const float STRAIGHT_SHOT_LIFT = 0.2f;
    /// <summary>A target whose aim point is within this of a straight shot's height is shot straight.</summary>
    public const float STRAIGHT_TOLERANCE = 0.6f;
    /// <summary>A target up to this much above a straight shot is shot from a jump; higher ones are taken along the 45° line.</summary>
    public const float JUMP_SHOT_MAX_DY = 1.2f;
    /// <summary>A jump shot drifts (he may walk on in the air): it is taken only with ground under both sides as far as a whole jump carries him, never near a pit.</summary>
    public const float JUMP_SHOT_DRIFT = 4.5f;
    /// <summary>Within this of the 45° line the soldier steps and stands by turns to stay on it.</summary>
    public const float DIAGONAL_BAND = 0.6f;
    /// <summary>A target above is shot straight up from within this of its x.</summary>
    public const float UNDER_TOLERANCE = 0.25f;

    // ---- grenades ----
    /// <summary>A throw needs this many enemies in the landing window ahead of the soldier, or one heavy (see <see cref="IsHeavy"/>).</summary>
    public const int GRENADE_GROUP_SIZE = 2;
    public const float GRENADE_MIN_X = 1.5f;
    public const float GRENADE_MAX_X = 6.5f;
    public const float GRENADE_RANGE_Y = 2.5f;
    /// <summary>The bot's own pause between throws, on top of the soldier's cooldown.</summary>
    public const float GRENADE_PAUSE_SECONDS = 1f;
    /// <summary>Throws a zone may have at least; beyond that each zone gets its share of what is left, so the last zones still have some.</summary>
    public const int MIN_GRENADES_PER_ZONE = 1;

    // ---- retreat ----
    /// <summary>Below this share of hit points an enemy closer than <see cref="RETREAT_DISTANCE"/> makes the soldier back off.</summary>
    public const float RETREAT_HP_SHARE = 0.3f;
    public const float RETREAT_DISTANCE = 2.5f;
    public const float RETREAT_SECONDS = 0.8f;
    /// <summary>Time after a retreat before the next one, so he fights again instead of running for good.</summary>
    public const float RETREAT_COOLDOWN_SECONDS = 4f;

    // ---- health ----
    /// <summary>Below this share of hit points the Med Kit goes in: late enough that all its 40 % counts, early enough that one more burst does not kill him first.</summary>
    public const float MED_KIT_HP_SHARE = 0.35f;
    /// <summary>Below this share a health pack in reach is fetched even mid-fight: a pack heals most of the bar.</summary>
    public const float PACK_HP_SHARE = 0.4f;
    /// <summary>With nobody in range a pack is fetched below this share: left behind, it is lost with the zone.</summary>
    public const float PACK_TOP_UP_SHARE = 0.9f;
    /// <summary>How far to either side a pack may lie to be worth the walk.</summary>
    public const float PACK_RANGE_X = 12f;
    /// <summary>A pack higher than this above his feet lies on a platform: not worth a climb.</summary>
    public const float PACK_MAX_RISE = 1f;
    /// <summary>A pack lower than this under his feet is down a pit or off the map.</summary>
    public const float PACK_MAX_DROP = 3f;

    // ---- platforms ----
    /// <summary>A platform top higher than this above his feet is beyond a jump (a jump lifts the feet about 2.4).</summary>
    public const float CLIMB_MAX_HEIGHT = 2.3f;
    /// <summary>A platform top lower than this above his feet is walked or jumped onto by the ordinary step logic.</summary>
    public const float CLIMB_MIN_HEIGHT = 0.6f;
    /// <summary>Room between his body and the platform's edge where he takes off: clear of its underside on the way up.</summary>
    public const float CLIMB_EDGE_GAP = 0.3f;
    /// <summary>Within this of the take-off spot he stops walking and jumps.</summary>
    public const float CLIMB_SPOT_TOLERANCE = 0.15f;
    /// <summary>He jumps only once his sideways speed is below this, so momentum does not carry his head under the edge.</summary>
    public const float CLIMB_STILL_SPEED = 0.4f;
    /// <summary>In the air he steers onto the platform once his feet are this far above its top.</summary>
    public const float CLIMB_CLEARANCE = 0.05f;
    /// <summary>Falling faster than this short of the top, the climb is given up (the start of a jump reads about zero).</summary>
    public const float CLIMB_GIVE_UP_FALL_SPEED = -0.5f;
    /// <summary>Heights above the feet of the probes that keep him from pressing into a wall in the air (pressed, he hangs on it): closer together than a platform is thick.</summary>
    public const float AIR_WALL_PROBE_LOW = 0.15f;
    public const float AIR_WALL_PROBE_STEP = 0.35f;
    public const int AIR_WALL_PROBES = 4;
    /// <summary>How far under a unit's feet the probe looks for the platform it stands on.</summary>
    public const float STANDING_PROBE_DEPTH = 0.4f;

    /// <summary>In a boat held by a boss's arena he fires this far ahead: a boss's hull reaches well in front of its centre.</summary>
    public const float BOAT_BOSS_FIRE_RANGE_X = 10f;

    // ---- zones ----
    /// <summary>He stops this far before a shut zone exit and fights from there.</summary>
    public const float WALL_WAIT_DISTANCE = 1.5f;

    // ---- jumping ----
    /// <summary>Height above the feet of the probe that finds a wall or a step ahead: above what a slope lifts in that distance.</summary>
    public const float STEP_PROBE_HEIGHT = 0.35f;
    /// <summary>Riding a lift he stands this close to its middle, well inside its fences.</summary>
    public const float LIFT_CENTRE_TOLERANCE = 0.2f;
    /// <summary>How far past the body's front edge the step probe reaches.</summary>
    public const float STEP_PROBE_AHEAD = 0.35f;
    /// <summary>How far past the body's front edge the ground probe looks down for a gap.</summary>
    public const float GAP_PROBE_AHEAD = 0.45f;
    public const float GAP_PROBE_LIFT = 0.5f;
    /// <summary>Ground farther down than this counts as a gap (a gentle drop is walked).</summary>
    public const float GAP_PROBE_DEPTH = 1.6f;
    /// <summary>
    /// On an arena, in the air, no ground within this under his feet means a pit under him: a whole jump's height
    /// (the feet rise about 2.4) over a gap's depth, so the top of a jump over the floor does not read as a pit.
    /// </summary>
    public const float LEAP_PIT_PROBE_DEPTH = 2.4f + GAP_PROBE_DEPTH;
    /// <summary>Walking but slower than this for <see cref="STUCK_SECONDS"/> means something is in the way: jump.</summary>
    public const float STUCK_SPEED = 0.3f;
    public const float STUCK_SECONDS = 0.4f;
    /// <summary>Making no headway towards a health pack this long, he leaves packs be for <see cref="PACK_IGNORE_SECONDS"/>: it lies where he cannot reach it.</summary>
    public const float PACK_GIVE_UP_SECONDS = 4f;
    public const float PACK_IGNORE_SECONDS = 15f;
    public const float PACK_HEADWAY = 0.5f;
    public const float JUMP_PAUSE_SECONDS = 0.35f;
    /// <summary>
    /// Off the ground and drifting up or down less than this for <see cref="HANG_SECONDS"/>: he hangs on a wall he presses
    /// into. Measured on his feet, not his speed: pressed against a wall the speed flickers while he barely slides.
    /// </summary>
    public const float HANG_DRIFT = 0.05f;
    public const float HANG_SECONDS = 0.3f;

    private static readonly int groundMask = BattleLayers.GroundMask;

    private readonly List<BaseUnit> units = new();
    private readonly MachineSense machines = new();
    private readonly HazardSense hazards = new();
    private readonly List<BaseUnit> enemies = new();
    private readonly BossFight bossFight = new();
    /// <summary>The tactic for the boss being fought, made when that boss first shows; null before any boss.</summary>
    private BossTactic? bossTactic;
    private BaseBoss? tacticBoss;
    private float jumpPause;
    private float grenadePause;
    private float retreatLeft;
    private float retreatCooldown;
    private float retreatSide;
    private float stuckTime;
    private float packStuckTime;
    private float packIgnoreLeft;
    private float packFromX;
    private bool steady;
    private float leapDirection;
    private float hangTime;
    private float hangFromY;
    /// <summary>The platform he is jumping onto, while the jump lasts; null otherwise.</summary>
    private BoxCollider2D? climbPlatform;
    private int climbSide;
    private int grenadeZoneId = -1;
    private int zoneGrenades;
    private int zoneGrenadeBudget;

    /// <summary>
    /// On an arena with no way forward (survival), the x the soldier goes back to when nobody is in range and
    /// nobody is left to hunt; NaN on a stage, where he advances.
    /// </summary>
    public float holdX = float.NaN;
    /// <summary>How far to either side enemies are shot at; an arena's whole width is in view, so survival widens it.</summary>
    public float fireRangeX = FIRE_RANGE_X;
    /// <summary>How far above or below enemies are shot at; on an arena a helicopter hovers near the top of the view, far over his head.</summary>
    public float fireRangeY = FIRE_RANGE_Y;

    public AutoPilotIntent intent { get; private set; }
    /// <summary>The enemy aimed at this frame, or null.</summary>
    public BaseUnit? target { get; private set; }
    /// <summary>Enemies in play this frame (alive, not behind a shut exit).</summary>
    public IReadOnlyList<BaseUnit> Enemies => enemies;

    public void Reset()
    {
        jumpPause = grenadePause = retreatLeft = retreatCooldown = stuckTime = leapDirection = hangTime = hangFromY = packStuckTime = packIgnoreLeft = packFromX = 0f;
        climbPlatform = null;
        climbSide = 0;
        bossTactic = null;
        tacticBoss = null;
        grenadeZoneId = -1;
        zoneGrenades = zoneGrenadeBudget = 0;
        intent = AutoPilotIntent.Idle;
        target = null;
        enemies.Clear();
        units.Clear();
    }

    /// <summary>
    /// The command for this frame. <paramref name="map"/> may be null (a scene without zones);
    /// <paramref name="medKitReady"/> says the HUD's health-booster button can be pressed;
    /// <paramref name="drops"/> holds the pickups lying in the battle (null: none looked at).
    /// </summary>
    public AutoPilotCommand Decide(Redoz soldier, GameController controller, Map? map, float deltaTime, bool medKitReady = false, Transform? drops = null)
    {
        var command = default(AutoPilotCommand);
        jumpPause -= deltaTime;
        grenadePause -= deltaTime;
        retreatCooldown -= deltaTime;
        retreatLeft -= deltaTime;

        var body = soldier.BodyCenterPoint;
        var feet = new Vector2(soldier.transform.position.X, soldier.transform.position.Y);
        var zone = map?.GetCurrentZone();
        int forward = zone != null && zone.wallEndLockDir == CameraLockDirection.Left ? -1 : 1;
        float shutExitX = ShutExitX(zone);
        int zoneId = zone?.id ?? 0;
        if (zoneId != grenadeZoneId)
        {
            grenadeZoneId = zoneId;
            zoneGrenades = 0;
            int zonesLeft = map != null && zone != null ? Math.Max(1, map.mainZones.Count - map.GetZoneIndex(zoneId)) : 1;
            zoneGrenadeBudget = Math.Max(MIN_GRENADES_PER_ZONE, (soldier.numberOfGrenade + zonesLeft - 1) / zonesLeft);
        }
        CollectEnemies(controller, soldier, shutExitX, forward);
        var boss = BossOf(enemies);
        if (boss != null)
        {
            if (!ReferenceEquals(boss, tacticBoss)) BeginBoss(boss);
            KeepToArena();
        }
        bool atShutExit = !float.IsNaN(shutExitX) && forward * (shutExitX - feet.X) < WALL_WAIT_DISTANCE;

        target = Nearest(body, fireRangeX, fireRangeY, forward);
        // On an arena a helicopter hurts most and cannot be walked away from: it is shot down first unless someone is at his throat.
        if (IsOnArena && target != null && target is not BaseEnemyAircraft && !IsClose(body, target))
            target = Nearest(body, fireRangeX, fireRangeY, forward, helicoptersOnly: true) ?? target;
        if (retreatLeft <= 0f && target != null && soldier.isGrounded && soldier.HpPercent < RETREAT_HP_SHARE && retreatCooldown <= 0f
            && IsClose(body, target))
        {
            retreatLeft = RETREAT_SECONDS;
            retreatCooldown = RETREAT_COOLDOWN_SECONDS;
            retreatSide = target.BodyCenterPoint.X >= body.X ? -1f : 1f;
        }

        float hp = soldier.HpPercent;
        command.medKit = medKitReady && hp < MED_KIT_HP_SHARE;
        packIgnoreLeft -= deltaTime;
        float packX = packIgnoreLeft <= 0f && drops != null && hp < (target == null ? PACK_TOP_UP_SHARE : PACK_HP_SHARE) ? NearestPackX(drops, feet, zone, shutExitX, forward) : float.NaN;

        if (climbPlatform != null && !soldier.isGrounded)
        {
            intent = AutoPilotIntent.Climb;
            SteerOntoPlatform(soldier, feet, ref command);
            command.fire = target != null;
        }
        else if (retreatLeft > 0f)
        {
            intent = AutoPilotIntent.Retreat;
            command.horizontal = retreatSide;
        }
        else if (!float.IsNaN(packX))
        {
            intent = AutoPilotIntent.FetchPack;
            command.horizontal = packX >= feet.X ? 1f : -1f;
            // Headway is what he covers, not what his legs do: pressed against something he runs on the spot.
            if (MathF.Abs(feet.X - packFromX) > PACK_HEADWAY)
            {
                packFromX = feet.X;
                packStuckTime = 0f;
            }
            else packStuckTime += deltaTime;
            if (packStuckTime >= PACK_GIVE_UP_SECONDS)
            {
                packIgnoreLeft = PACK_IGNORE_SECONDS;
                packStuckTime = 0f;
            }
            command.fire = target != null;
        }
        else if (target != null)
        {
            var platform = PlatformToClimb(soldier, feet, target);
            if (platform != null) Climb(soldier, feet, platform, ref command);
            else
            {
                intent = AutoPilotIntent.Fight;
                Aim(soldier, body, target, forward, atShutExit, ref command);
            }
            command.fire = true;
            command.grenade = ShouldThrowGrenade(soldier, body);
        }
        else if (UIController.Current?.hudBoss?.warning is { IsShowing: true } && CameraFollow.Current is { } view)
        {
            // The boss comes in from ahead: he meets it from the back of the arena, where its entrance leaves him room.
            intent = AutoPilotIntent.Hold;
            float wait = forward > 0 ? view.marginLeft + BOSS_WAIT_FROM_WALL : view.marginRight - BOSS_WAIT_FROM_WALL;
            if (MathF.Abs(wait - feet.X) > HOLD_DISTANCE / 2f) command.horizontal = wait >= feet.X ? 1f : -1f;
        }
        else if (atShutExit)
        {
            var far = Nearest(body, float.PositiveInfinity, float.PositiveInfinity, forward);
            intent = far != null ? AutoPilotIntent.Hunt : AutoPilotIntent.WaitAtWall;
            if (far != null) command.horizontal = far.BodyCenterPoint.X >= body.X ? 1f : -1f;
        }
        else if (!float.IsNaN(holdX))
        {
            // An arena: hunt whoever is left, else stand in the middle where every entrance is in reach.
            var far = Nearest(body, float.PositiveInfinity, float.PositiveInfinity, forward);
            intent = far != null ? AutoPilotIntent.Hunt : AutoPilotIntent.Hold;
            float goal = far != null ? far.BodyCenterPoint.X : holdX;
            if (MathF.Abs(goal - feet.X) > HOLD_DISTANCE) command.horizontal = goal >= feet.X ? 1f : -1f;
        }
        else
        {
            intent = AutoPilotIntent.Advance;
            command.horizontal = forward;
        }

        var boat = MachineSense.BoatOf(soldier);
        if (boat != null)
        {
            // Riding: the boat goes on (by itself or on the stick), hops what floats ahead, and he keeps firing.
            intent = AutoPilotIntent.Ride;
            // Forward on the stick drives a hand-steered boat and, with up, aims across at what flies ahead.
            command.vertical = target != null && target.BodyCenterPoint.Y > body.Y + STRAIGHT_TOLERANCE ? 1f : 0f;
            if (!boat.isHeldByArena)
            {
                command.horizontal = 1f;
                command.jump = machines.IsObstacleAhead(boat);
            }
            else
            {
                // Steering it himself in a boss's arena: where to be is the boss's tactic's; a boss's long hull is in reach farther off.
                command.horizontal = 0f;
                target ??= Nearest(body, BOAT_BOSS_FIRE_RANGE_X, fireRangeY, forward);
                command.fire = target != null;
            }
            command.grenade = false;
            if (boss != null) SteerAgainstBoss(soldier, boss, feet, deltaTime, ref command);
            return command;
        }
        if (boss != null) SteerAgainstBoss(soldier, boss, feet, deltaTime, ref command);
        // A bomber overhead: never stand still under it; walk on out from under its bombs.
        if (command.horizontal == 0f && soldier.isGrounded && !atShutExit && MachineSense.IsBomberOverhead(enemies, feet)) command.horizontal = forward;

        // Stepping towards a shut exit would only push against it (a fight may still turn him that way).
        if (atShutExit && intent != AutoPilotIntent.Fight && intent != AutoPilotIntent.Climb && command.horizontal * forward > 0f) command.horizontal = 0f;
        if (soldier.isGrounded && intent != AutoPilotIntent.Climb) climbPlatform = null;
        KeepLeapDirection(soldier, feet, deltaTime, ref command);
        int moving = command.horizontal > 0f ? 1 : command.horizontal < 0f ? -1 : 0;
        UpdateStuck(soldier, moving, deltaTime);
        int shell = soldier.isGrounded && jumpPause <= 0f ? machines.IncomingShellDirection(soldier) : 0;
        if (shell != 0)
        {
            // A tank shell flies low at him: over it, leaping back the way it flies, away from the tank.
            command.jump = true;
            command.horizontal = shell;
            leapDirection = shell;
            jumpPause = JUMP_PAUSE_SECONDS;
        }
        else if (moving != 0 && soldier.isGrounded && jumpPause <= 0f && ShouldJump(soldier, feet, moving))
        {
            command.jump = true;
            jumpPause = JUMP_PAUSE_SECONDS;
            stuckTime = 0f;
        }
        if (soldier.isGrounded) RideLiftOrCrossBridge(feet, forward, ref command);
        if (command.grenade)
        {
            grenadePause = GRENADE_PAUSE_SECONDS;
            zoneGrenades++;
        }
        return command;
    }

    // ---- seeing ----

    /// <summary>The x of the current zone's exit while it is shut, else NaN.</summary>
    private static float ShutExitX(Zone? zone)
    {
        if (zone == null || !zone.IsLocked || zone.wallEnd == null || !zone.wallEnd.activeInHierarchy) return float.NaN;
        return zone.wallEnd.transform.position.X;
    }

    private void CollectEnemies(GameController controller, Redoz soldier, float shutExitX, int forward)
    {
        controller.GetUnits(units);
        enemies.Clear();
        bool hasExit = !float.IsNaN(shutExitX);
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit is not BaseEnemy || ReferenceEquals(unit, soldier) || !unit.IsAlive()) continue;
            if (unit.isDead || unit.IsDeactivated || !unit.gameObject.activeInHierarchy) continue;
            // Bullets stop at a shut wall: enemies behind it are for later.
            if (hasExit && forward * (unit.transform.position.X - shutExitX) > 0f) continue;
            enemies.Add(unit);
        }
        units.Clear();
    }

    /// <summary>The nearest enemy in range; one behind counts <see cref="BEHIND_WEIGHT"/> times as far, so the way on comes first.</summary>
    private BaseUnit? Nearest(Vector2 from, float rangeX, float rangeY, int forward, bool helicoptersOnly = false)
    {
        BaseUnit? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (helicoptersOnly && enemies[i] is not EnemyHelicopter) continue;
            var at = enemies[i].BodyCenterPoint;
            float dx = MathF.Abs(at.X - from.X), dy = MathF.Abs(at.Y - from.Y);
            if (dx > rangeX || dy > rangeY) continue;
            // On an arena there is no way on: behind him counts as much as ahead.
            if (!IsOnArena && forward * (at.X - from.X) < 0f) dx *= BEHIND_WEIGHT;
            if (enemies[i] is BaseBoss { isImmortal: true })
            {
                dx *= SHIELDED_WEIGHT;
                dy *= SHIELDED_WEIGHT;
            }
            float distance = dx * dx + dy * dy;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = enemies[i];
        }
        return best;
    }

    /// <summary>Within <see cref="RETREAT_DISTANCE"/>: near enough to hurt him at close quarters.</summary>
    private static bool IsClose(Vector2 body, BaseUnit unit) => Vector2.Distance(body, unit.BodyCenterPoint) < RETREAT_DISTANCE;

    /// <summary>Holding a survival arena's ground rather than making his way along a stage.</summary>
    private bool IsOnArena => !float.IsNaN(holdX);

    // ---- aiming ----

    /// <summary>
    /// The soldier shoots in fixed directions (straight, 45° up, straight up; down only in the air), so a
    /// target above is taken from where it sits on one of those lines: on the 45° line (walking in from
    /// afar, backing off when too close), or straight under it when nothing stands between. A straight
    /// shot needs him to face the target: one frame of stick turns him, then he stands, or walks on when
    /// the target is ahead and still far.
    /// </summary>
    private void Aim(Redoz soldier, Vector2 from, BaseUnit target, int forward, bool atShutExit, ref AutoPilotCommand command)
    {
        var at = AimPoint(target);
        float shotY = from.Y + STRAIGHT_SHOT_LIFT;
        float dx = at.X - from.X, dy = at.Y - shotY;
        int side = dx >= 0f ? 1 : -1;
        float across = MathF.Abs(dx);
        bool level = MathF.Abs(dy) <= STRAIGHT_TOLERANCE;
        // On an arena, right under a tank's gun (or up on its hull, where no shot reaches it) its shells leave too
        // close to be jumped: back off to where they can be seen coming, in the air too.
        if (IsOnArena && target is BaseEnemyTank && across < TANK_HOLD_DISTANCE - TANK_BACK_OFF_SLACK)
        {
            command.horizontal = -side;
            return;
        }
        if (!level && dy > 0f && dy <= JUMP_SHOT_MAX_DY && IsClearAcross(from, at) && IsClearOverhead(soldier, from, JUMP_SHOT_MAX_DY)
            && IsGroundAround(soldier.transform.position))
        {
            // Within a jump's reach: jump and shoot straight, the shots sweep up through it.
            Face(soldier, side, ref command);
            if (soldier.isGrounded && jumpPause <= 0f)
            {
                command.jump = true;
                jumpPause = JUMP_PAUSE_SECONDS;
            }
            return;
        }
        if (!level && dy > 0f)
        {
            // Outside the 45° line he walks in along it, near it stepping and standing by turns so he
            // stays on it; inside it he shoots up from under the target, or backs off to the line.
            if (across >= dy)
            {
                steady = !steady;
                if (across - dy > DIAGONAL_BAND || steady)
                {
                    command.horizontal = side;
                    command.vertical = 1f;
                }
            }
            // Under the ledge it stands on, nothing reaches it: out from under, past it, then onto the 45° line.
            else if (!IsClearOverhead(soldier, from, dy)) command.horizontal = across < 2f * UNDER_TOLERANCE ? (soldier.IsFacingRight ? 1f : -1f) : side;
            else if (across <= UNDER_TOLERANCE && IsClearAbove(from, at)) command.vertical = 1f;
            else if (IsClearAbove(from, at)) command.horizontal = side;
            else command.horizontal = -side;
            return;
        }
        if (!level && !soldier.isGrounded && across <= UNDER_TOLERANCE)
        {
            command.vertical = -1f;
            return;
        }
        if (!level && dy < 0f && soldier.isGrounded && soldier.nearbyEnemies.Count == 0)
        {
            // Below the line of fire (down a slope, at the foot of a ledge): on foot he cannot shoot down, so he
            // closes in until it is level or in knife reach. Right over it (at a ledge's edge, or on the heads of a
            // crowd) he jumps on the way he faces instead of turning on the spot, and shoots down from the air.
            if (across >= 2f * UNDER_TOLERANCE)
            {
                command.horizontal = side;
                return;
            }
            command.horizontal = soldier.IsFacingRight ? 1f : -1f;
            if (jumpPause <= 0f)
            {
                command.jump = true;
                jumpPause = JUMP_PAUSE_SECONDS;
            }
            return;
        }
        // Right under a tank's gun its shells leave too close to be jumped: back off to where they can be seen coming.
        if (target is BaseEnemyTank && across < TANK_HOLD_DISTANCE - TANK_BACK_OFF_SLACK && soldier.isGrounded)
        {
            // On its hull no shot reaches it: off, on the side away from any wall. Pinned against it with a wall
            // at his back: over it, as a player would.
            var feet = new Vector2(soldier.transform.position.X, soldier.transform.position.Y);
            bool onTop = from.Y > target.BodyCenterPoint.Y + STRAIGHT_TOLERANCE;
            int off = soldier.IsFacingRight ? 1 : -1;
            if (onTop && IsWallNear(feet, off)) off = -off;
            bool pinned = atShutExit || IsWallNear(feet, -side);
            if (onTop || pinned)
            {
                command.horizontal = onTop ? off : side;
                if (jumpPause <= 0f && (onTop || across < TANK_VAULT_DISTANCE))
                {
                    command.jump = true;
                    jumpPause = JUMP_PAUSE_SECONDS;
                }
                return;
            }
            command.horizontal = -side;
            return;
        }
        // Shots leave from the muzzle, past a target this close: with no melee reach, step back first.
        if (across < POINT_BLANK_DISTANCE && (soldier.meleeWeapon == null || soldier.nearbyEnemies.Count == 0))
        {
            command.horizontal = -side;
            return;
        }
        // On an arena there is nowhere to advance to: he holds his ground and lets them come.
        if (!Face(soldier, side, ref command) && side == forward && across > HoldDistance(target) && !atShutExit && float.IsNaN(holdX)) command.horizontal = forward;
    }

    /// <summary>How close he walks up to a target he can shoot: a tank is fought from afar, where its shells can be seen and jumped; a boss as its tactic says.</summary>
    private float HoldDistance(BaseUnit target) => target switch
    {
        BaseBoss when bossTactic != null => bossTactic.HoldDistance,
        BaseBoss => BossTactic.DEFAULT_HOLD_DISTANCE,
        BaseEnemyTank => TANK_HOLD_DISTANCE,
        _ => HOLD_DISTANCE,
    };

    // ---- bosses ----

    /// <summary>The live boss among the enemies in play, or null.</summary>
    private static BaseBoss? BossOf(List<BaseUnit> enemies)
    {
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i] is BaseBoss boss) return boss;
        return null;
    }

    /// <summary>The arena's walls stop bullets both ways: whoever was left outside them is not in this fight.</summary>
    private void KeepToArena()
    {
        var camera = CameraFollow.Current;
        if (camera == null) return;
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            float x = enemies[i].transform.position.X;
            if (x < camera.marginLeft || x > camera.marginRight) enemies.RemoveAt(i);
        }
    }

    private void BeginBoss(BaseBoss boss)
    {
        tacticBoss = boss;
        if (bossTactic == null || bossTactic.Kind != boss.Type) bossTactic = BossTactics.For(boss.Type);
        bossTactic.Begin(boss);
    }

    /// <summary>The boss's tactic has the last word on his feet; a jump it presses starts the pilot's pause between jumps.</summary>
    private void SteerAgainstBoss(Redoz soldier, BaseBoss boss, Vector2 feet, float deltaTime, ref AutoPilotCommand command)
    {
        var camera = CameraFollow.Current;
        var fight = bossFight;
        fight.soldier = soldier;
        fight.boss = boss;
        fight.feet = feet;
        fight.deltaTime = deltaTime;
        fight.leftWall = camera != null ? camera.marginLeft : float.NegativeInfinity;
        fight.rightWall = camera != null ? camera.marginRight : float.PositiveInfinity;
        fight.canJump = soldier.isGrounded && jumpPause <= 0f;
        float before = command.horizontal;
        bool jumped = command.jump;
        bossTactic!.Steer(fight, ref command);
        if (command.horizontal != before || (command.jump && !jumped)) intent = AutoPilotIntent.Dodge;
        if (command.jump && !jumped) jumpPause = JUMP_PAUSE_SECONDS;
    }

    /// <summary>One frame of stick towards <paramref name="side"/> when the soldier faces away; true when it had to turn him.</summary>
    private static bool Face(Redoz soldier, int side, ref AutoPilotCommand command)
    {
        if (soldier.IsFacingRight == side > 0) return false;
        command.horizontal = side;
        return true;
    }

    /// <summary>Ground (within a gap probe's depth) under both sides <see cref="JUMP_SHOT_DRIFT"/> away.</summary>
    private static bool IsGroundAround(Vector3 feet)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector2(feet.X + side * JUMP_SHOT_DRIFT, feet.Y + GAP_PROBE_LIFT);
            if (Physics2D.Raycast(from, -Vector2.UnitY, GAP_PROBE_LIFT + GAP_PROBE_DEPTH, groundMask).collider == null) return false;
        }
        return true;
    }

    /// <summary>Nothing solid between the soldier and the target at the target's height (what a shot from the top of a jump meets).</summary>
    private static bool IsClearAcross(Vector2 from, Vector2 at) =>
        Physics2D.Linecast(new Vector2(from.X, at.Y), at, groundMask).collider == null;

    /// <summary>
    /// Nothing solid over the body's width up to <paramref name="height"/>: under a platform a jump is cut short
    /// and shots up meet the platform.
    /// </summary>
    private static bool IsClearOverhead(Redoz soldier, Vector2 from, float height)
    {
        float half = soldier.colliderBody != null ? soldier.colliderBody.size.X * 0.5f : 0.25f;
        return Physics2D.Raycast(new Vector2(from.X - half, from.Y), Vector2.UnitY, height, groundMask).collider == null
            && Physics2D.Raycast(new Vector2(from.X + half, from.Y), Vector2.UnitY, height, groundMask).collider == null;
    }

    /// <summary>
    /// Halfway between the feet and the body's centre point: inside the body whether that point is kept at
    /// the chest or above the head; a unit whose centre is its origin (a flier) is aimed at there.
    /// </summary>
    private static Vector2 AimPoint(BaseUnit unit)
    {
        var centre = unit.BodyCenterPoint;
        float feet = unit.transform.position.Y;
        return centre.Y > feet ? new Vector2(centre.X, (centre.Y + feet) * 0.5f) : centre;
    }

    /// <summary>Nothing solid straight under a target above (a platform it stands on would stop the shot up).</summary>
    private static bool IsClearAbove(Vector2 from, Vector2 at) =>
        Physics2D.Linecast(new Vector2(at.X, from.Y), at, groundMask).collider == null;

    private bool ShouldThrowGrenade(Redoz soldier, Vector2 from)
    {
        if (grenadePause > 0f || zoneGrenades >= zoneGrenadeBudget || soldier.numberOfGrenade <= 0 || soldier.isCooldownGrenade || soldier.flagThrowGrenade || !soldier.isGrounded) return false;
        float side = soldier.IsFacingRight ? 1f : -1f;
        int group = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            var at = enemies[i].BodyCenterPoint;
            float ahead = side * (at.X - from.X);
            if (ahead < GRENADE_MIN_X || ahead > GRENADE_MAX_X || MathF.Abs(at.Y - from.Y) > GRENADE_RANGE_Y) continue;
            if (IsHeavy(enemies[i])) return true;
            group++;
        }
        return group >= GRENADE_GROUP_SIZE;
    }

    /// <summary>The kinds that take long to shoot down or hurt most up close: worth a grenade on their own.</summary>
    private static bool IsHeavy(BaseUnit unit) => unit is EnemyGeneral or EnemyFire or EnemyBazooka or BaseBoss;

    // ---- health ----

    /// <summary>
    /// The x of the nearest health pack lying in reach: in this zone (between its walls, short of a shut exit),
    /// not up on a platform nor down a pit. NaN when there is none.
    /// </summary>
    private static float NearestPackX(Transform drops, Vector2 feet, Zone? zone, float shutExitX, int forward)
    {
        float low = feet.X - PACK_RANGE_X, high = feet.X + PACK_RANGE_X;
        // A shut wall stands between him and what lies past it: the entry wall behind, the exit ahead.
        if (zone?.wallStart != null && zone.wallStart.activeInHierarchy)
        {
            float entry = zone.wallStart.transform.position.X;
            if (forward > 0) low = MathF.Max(low, entry);
            else high = MathF.Min(high, entry);
        }
        if (!float.IsNaN(shutExitX))
        {
            if (forward > 0) high = MathF.Min(high, shutExitX);
            else low = MathF.Max(low, shutExitX);
        }
        float best = float.NaN, bestDistance = float.PositiveInfinity;
        for (int i = 0; i < drops.childCount; i++)
        {
            var pack = drops.GetChild(i).gameObject.GetComponent<ItemDropHealth>();
            if (pack == null || !pack.IsActive) continue;
            var at = pack.transform.position;
            if (at.X < low || at.X > high || at.Y - feet.Y > PACK_MAX_RISE || feet.Y - at.Y > PACK_MAX_DROP) continue;
            float distance = MathF.Abs(at.X - feet.X);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = at.X;
        }
        return best;
    }

    // ---- platforms ----

    /// <summary>The platform (not ground) the unit stands on, or null.</summary>
    private static BoxCollider2D? PlatformUnder(Vector2 feet)
    {
        var hit = Physics2D.Raycast(new Vector2(feet.X, feet.Y + STANDING_PROBE_DEPTH * 0.5f), -Vector2.UnitY, STANDING_PROBE_DEPTH, groundMask);
        return hit.collider is BoxCollider2D box && box.CompareTag(BattleTags.GROUND_UPSTAIRS) ? box : null;
    }

    /// <summary>The platform the target stands on when he is not on it and a jump reaches its top; else null.</summary>
    private static BoxCollider2D? PlatformToClimb(Redoz soldier, Vector2 feet, BaseUnit target)
    {
        if (!soldier.isGrounded) return null;
        var at = target.transform.position;
        var platform = PlatformUnder(new Vector2(at.X, at.Y));
        if (platform == null || ReferenceEquals(platform, PlatformUnder(feet))) return null;
        float rise = PlatformTop(platform) - feet.Y;
        return rise >= CLIMB_MIN_HEIGHT && rise <= CLIMB_MAX_HEIGHT ? platform : null;
    }

    private static float PlatformTop(BoxCollider2D platform) => platform.transform.position.Y + platform.offset.Y + platform.size.Y * 0.5f;

    /// <summary>
    /// Up onto a platform the way a player gets up: walk to just outside its nearer edge (never under it: the
    /// underside cuts a jump short), stand still, jump straight up, and steer onto it once the feet are above its top.
    /// </summary>
    private void Climb(Redoz soldier, Vector2 feet, BoxCollider2D platform, ref AutoPilotCommand command)
    {
        intent = AutoPilotIntent.Climb;
        float centre = platform.transform.position.X + platform.offset.X, half = platform.size.X * 0.5f;
        float body = soldier.colliderBody != null ? soldier.colliderBody.size.X * 0.5f : 0.25f;
        int side = feet.X < centre ? 1 : -1;
        float spot = centre - side * (half + body + CLIMB_EDGE_GAP);
        float off = spot - feet.X;
        if (MathF.Abs(off) > CLIMB_SPOT_TOLERANCE)
        {
            command.horizontal = off > 0f ? 1f : -1f;
            return;
        }
        var rigid = soldier.Rigid;
        if (jumpPause > 0f || (rigid != null && MathF.Abs(rigid.velocity.X) > CLIMB_STILL_SPEED)) return;
        command.jump = true;
        jumpPause = JUMP_PAUSE_SECONDS;
        climbPlatform = platform;
        climbSide = side;
    }

    /// <summary>In the air on the way up: wait till the feet clear the top, then onto it; falling short, give it up and land.</summary>
    private void SteerOntoPlatform(Redoz soldier, Vector2 feet, ref AutoPilotCommand command)
    {
        var platform = climbPlatform!;
        if (feet.Y > PlatformTop(platform) + CLIMB_CLEARANCE) command.horizontal = climbSide;
        else if (soldier.Rigid != null && soldier.Rigid.velocity.Y < CLIMB_GIVE_UP_FALL_SPEED) climbPlatform = null;
    }

    // ---- lifts and bridges ----

    /// <summary>
    /// On a lift that will still carry him up, he walks to its middle and stands there, jumping nothing, till it
    /// stops at the top; a shuttle lift ahead that is up its shaft he waits for, outside it; on a wired bridge he
    /// never stands still, he leaps on off it.
    /// </summary>
    private void RideLiftOrCrossBridge(Vector2 feet, int forward, ref AutoPilotCommand command)
    {
        var lift = hazards.LiftToRide(feet);
        if (lift != null)
        {
            intent = AutoPilotIntent.RideLift;
            float off = lift.position.X - feet.X;
            command.horizontal = MathF.Abs(off) > LIFT_CENTRE_TOLERANCE ? MathF.Sign(off) : 0f;
            command.jump = false;
            return;
        }
        if (intent == AutoPilotIntent.Advance && hazards.IsLiftAwayAhead(feet, forward))
        {
            intent = AutoPilotIntent.WaitForLift;
            command.horizontal = 0f;
            command.jump = false;
            return;
        }
        if (command.horizontal == 0f && hazards.IsBridgeAhead(feet, forward))
        {
            command.horizontal = forward;
            command.jump = jumpPause <= 0f;
        }
    }

    // ---- jumping ----

    /// <summary>
    /// In the air over nothing (a pit under him), turning back would drop him in: he keeps the direction
    /// he left the ground with, whatever else he would rather do.
    /// </summary>
    private void KeepLeapDirection(Redoz soldier, Vector2 feet, float deltaTime, ref AutoPilotCommand command)
    {
        if (soldier.isGrounded || MathF.Abs(feet.Y - hangFromY) > HANG_DRIFT)
        {
            hangFromY = feet.Y;
            hangTime = 0f;
        }
        else hangTime += deltaTime;
        // Hanging in the air on whatever he presses into (an arena's edge, a wall no probe sees): let go and drop.
        if (hangTime >= HANG_SECONDS)
        {
            command.horizontal = 0f;
            leapDirection = 0f;
            return;
        }
        if (soldier.isGrounded)
        {
            leapDirection = command.horizontal > 0f ? 1f : command.horizontal < 0f ? -1f : 0f;
            return;
        }
        bool overPit = Physics2D.Raycast(feet, -Vector2.UnitY, IsOnArena ? LEAP_PIT_PROBE_DEPTH : GAP_PROBE_DEPTH, groundMask).collider == null;
        if (overPit)
        {
            if (leapDirection != 0f) command.horizontal = leapDirection;
            return;
        }
        // Over ground, pressed against a wall in the air he hangs on it; let go until the body clears its top.
        if (command.horizontal != 0f && IsWallAhead(soldier, feet, command.horizontal > 0f ? 1 : -1)) command.horizontal = 0f;
    }

    /// <summary>A wall (a zone's or the ground's) within <see cref="TANK_VAULT_DISTANCE"/> on that side, at the height of his body.</summary>
    private static bool IsWallNear(Vector2 feet, int direction) =>
        Physics2D.Raycast(new Vector2(feet.X, feet.Y + STEP_PROBE_HEIGHT * 2f), new Vector2(direction, 0f), TANK_VAULT_DISTANCE, groundMask).collider != null;

    /// <summary>Something solid right at the body's side, anywhere from the knees to the head.</summary>
    private static bool IsWallAhead(Redoz soldier, Vector2 feet, int direction)
    {
        float front = soldier.colliderBody != null ? soldier.colliderBody.size.X * 0.5f : 0.25f;
        for (int i = 0; i < AIR_WALL_PROBES; i++)
        {
            var from = new Vector2(feet.X, feet.Y + AIR_WALL_PROBE_LOW + i * AIR_WALL_PROBE_STEP);
            if (Physics2D.Raycast(from, new Vector2(direction, 0f), front + STEP_PROBE_AHEAD, groundMask).collider != null) return true;
        }
        return false;
    }

    private void UpdateStuck(Redoz soldier, int moving, float deltaTime)
    {
        var rigid = soldier.Rigid;
        if (moving == 0 || !soldier.isGrounded || rigid == null || MathF.Abs(rigid.velocity.X) >= STUCK_SPEED) stuckTime = 0f;
        else stuckTime += deltaTime;
    }

    /// <summary>A wall or step just ahead (not a zone wall: those are not for jumping), no ground ahead, or no headway.</summary>
    private bool ShouldJump(Redoz soldier, Vector2 feet, int direction)
    {
        float front = soldier.colliderBody != null ? soldier.colliderBody.size.X * 0.5f : 0.25f;
        var step = Physics2D.Raycast(new Vector2(feet.X, feet.Y + STEP_PROBE_HEIGHT), new Vector2(direction, 0f), front + STEP_PROBE_AHEAD, groundMask);
        if (step.collider != null && !IsZoneWall(step.collider)) return true;
        var ground = Physics2D.Raycast(new Vector2(feet.X + direction * (front + GAP_PROBE_AHEAD), feet.Y + GAP_PROBE_LIFT), -Vector2.UnitY,
            GAP_PROBE_LIFT + GAP_PROBE_DEPTH, groundMask);
        if (ground.collider == null) return true;
        // A wired bridge is a pit that has not opened yet.
        if (hazards.IsBridgeAhead(feet, direction)) return true;
        return stuckTime >= STUCK_SECONDS;
    }

    private static bool IsZoneWall(Collider2D collider)
    {
        var parent = collider.transform.parent;
        return parent != null && parent.gameObject.GetComponent<Zone>() != null;
    }
}
