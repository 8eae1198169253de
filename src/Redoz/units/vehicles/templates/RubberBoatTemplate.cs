using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rubber boat: a kinematic body on the soldier's layer (enemy shots and map marks meet it) with a crash box
/// along the hull, the rig drawn over the rider's legs, the seat and the three sprays of water: the wake
/// streaming from the stern under way, the sheet thrown up at a hop and the burst when it lands.
/// </summary>
public static class RubberBoatTemplate
{
    public const string PATH = "Vehicles/rubber_boat";
    public const float HULL_HEIGHT = 0.5f;
    /// <summary>The crash box is shorter than the drawn hull, so a hop clears what it jumps.</summary>
    public const float CRASH_LENGTH = 1.6f;
    public const float MOTOR_PITCH = 1.6f;
    public const float MOTOR_VOLUME = 0.6f;
    public const int BOAT_ABOVE_WATER = 8;
    public static readonly Color SPRAY = new(0.85f, 0.95f, 1f, 0.9f);
    public static readonly Color SPRAY_ALT = new(0.55f, 0.8f, 0.9f, 0.85f);
    public static readonly Vector2 SPRAY_GRAVITY = new(0f, -9f);

    public static readonly Template template = new(PATH, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Rubber Boat") { layer = BattleLayers.REDOZ };
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(CRASH_LENGTH, HULL_HEIGHT);
        box.offset = new Vector2(0f, HULL_HEIGHT / 2f);
        var motor = root.AddComponent<AudioSource>();
        motor.pitch = MOTOR_PITCH;
        motor.volume = MOTOR_VOLUME;

        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.RubberBoat, null, RubberBoatRig.Idle, true);
        // Over the water and over the rider's legs.
        rig.sortingOrder = WaterStrip.SORTING_ORDER + BOAT_ABOVE_WATER;

        var boat = root.AddComponent<RubberBoat>();
        boat.skeletonAnimation = rig;
        boat.spawnHeroPosition = WeaponKit.Child(root.transform, "Seat", RubberBoatRig.SeatPoint).transform;
        boat.bodyCenterPoint = WeaponKit.Child(root.transform, "Body Center", new Vector2(0f, 0.7f)).transform;
        boat.soundMove = SoundManager.Instance?.GetAudioClip(SoundNames.SFX_PLANE_MOVE) ?? WeaponKit.Clip(SoundNames.SFX_PLANE_MOVE);
        boat.soundJump = WeaponKit.Clip(SoundNames.SFX_JUMP);
        boat.moveSplash = Wake(WeaponKit.Child(root.transform, "Wake", RubberBoatRig.SternPoint));
        boat.jumpSplash = Burst(WeaponKit.Child(root.transform, "Jump Splash", new Vector2(-0.6f, 0f)), 22, 100f, 40f);
        boat.dropSplash = Burst(WeaponKit.Child(root.transform, "Drop Splash", Vector2.Zero), 30, 90f, 70f);
        return root;
    }

    /// <summary>Spray thrown back and up from the stern while it plays.</summary>
    private static ParticleSystem Wake(GameObject go)
    {
        var ps = WeaponKit.Particles(go, 80, 45f);
        ps.playOnAwake = false;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.startLifetime = new FloatRange(0.35f, 0.7f);
        ps.startSpeed = new FloatRange(1.5f, 3.2f);
        ps.startSize = new FloatRange(0.06f, 0.16f);
        ps.emitAngle = 150f;
        ps.spreadAngle = 35f;
        ps.gravity = SPRAY_GRAVITY;
        ps.startColor = SPRAY;
        ps.startColorAlternate = SPRAY_ALT;
        ps.look = ParticleLook.Circle;
        return ps;
    }

    /// <summary>A sheet of water thrown up at once around the hull.</summary>
    private static ParticleSystem Burst(GameObject go, int count, float angle, float spread)
    {
        var ps = WeaponKit.Particles(go, count * 2);
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 0.5f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.startLifetime = new FloatRange(0.4f, 0.8f);
        ps.startSpeed = new FloatRange(2f, 5f);
        ps.startSize = new FloatRange(0.08f, 0.2f);
        ps.emitAngle = angle;
        ps.spreadAngle = spread;
        ps.shape = ParticleEmitterShape.Box;
        ps.shapeSize = new Vector2(2f, 0.1f);
        ps.gravity = SPRAY_GRAVITY;
        ps.startColor = SPRAY;
        ps.startColorAlternate = SPRAY_ALT;
        ps.look = ParticleLook.Circle;
        ps.AddBurst(new ParticleBurst(0f, count));
        return ps;
    }
}
