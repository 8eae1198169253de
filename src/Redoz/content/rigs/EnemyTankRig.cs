/*
 * Builds skeleton data for two tanks that share one hull, track and wheel layout and differ by a
 * flag in turret, barrel, resting aim and recoil. Build lays down bones, then slots, then one set
 * of shapes per paint, then the animations, and later steps find earlier ones by name. Nearly
 * everything hangs from the hull bone, so moving it carries wheels, track, turret and barrel
 * along, while the aim target hangs from the root and stays put. Positions are given from the
 * ground and turned into hull space by subtracting HullY.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The two enemy tanks, seen from the side with the nose to the right and the tracks on the origin: a track
/// run of road wheels under a sloped hull, a turret on top and, for the gun tank, a long barrel that turns
/// toward the target (the aim bone), for the cannon tank a short fat mortar held high. Rolling, the wheels turn
/// and the track links run; a shot throws the barrel back and rocks the hull; a kill blows the turret up and
/// leaves a blackened hull. One paint per map: desert sand, lab steel, jungle green.
/// </summary>
public static class EnemyTankRig
{
    public const string NameGun = "enemy_tank";
    public const string NameCannon = "enemy_tank_cannon";

    public const string Hull = "hull";
    public const string Turret = "turret";
    public const string Barrel = "barrel";
    public const string Muzzle = "muzzle";
    public const string AimTarget = "aim";
    public const string Track = "track";
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Shoot = "shoot";
    public const string Die = "die";
    public const string AimConstraintName = "turret_aim";

    public static readonly string[] Animations = { Idle, Move, Shoot, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>
    /// With the centre at 0.2 and a radius of 0.17, a wheel's lowest point is 0.03 above the
    /// ground, which leaves room for the track beneath it.
    /// </summary>
    public const float WheelRadius = 0.17f;
    public const float WheelY = 0.2f;
    public const float HullY = 0.42f;
    /// <summary>Where the turret turns, relative to the tank's origin (facing right).</summary>
    public static readonly Vector2 TurretPivot = V(-0.1f, 0.98f);
    /// <summary>
    /// The barrel lengths set both the muzzle bone's place and the drawn barrel, so the flash stays
    /// at the tip when a length changes.
    /// </summary>
    public const float GunBarrelLength = 1.55f;
    public const float CannonBarrelLength = 0.7f;
    /// <summary>
    /// Degrees above straight ahead. It sets the barrel bone's rest angle and also the direction of
    /// the resting aim target, so the two agree.
    /// </summary>
    public const float CannonRestAngle = 53f;
    /// <summary>
    /// Wheel centres from rear to front, 0.4 apart. The number of wheel bones and slots and the
    /// ends of the track follow from this array, but the hull's corners are fixed numbers and must
    /// be changed by hand.
    /// </summary>
    private static readonly float[] WheelX = { -0.95f, -0.55f, -0.15f, 0.25f, 0.65f };
    /// <summary>
    /// Number of track drawings in one link spacing. The shapes, the slot's first attachment and
    /// the move animation's frame times all rely on it.
    /// </summary>
    private const int TrackFrames = 3;
    private const float DieSeconds = 1.8f;
    /// <summary>
    /// The fade is the last part of the death, not an addition to it: it runs from 1.8 - 0.5 = 1.3
    /// seconds to 1.8.
    /// </summary>
    private const float FadeSeconds = 0.5f;
    private const float OUTLINE = 0.03f;

    private sealed record Look(Color paint, Color paintDark, Color trim, Color track, Color wheel, Color mark);

    private static readonly Look Desert = new(new Color(0.76f, 0.64f, 0.42f), new Color(0.56f, 0.46f, 0.29f), new Color(0.44f, 0.36f, 0.22f), new Color(0.2f, 0.19f, 0.18f), new Color(0.4f, 0.38f, 0.34f), new Color(0.8f, 0.2f, 0.15f));
    private static readonly Look Lab = new(new Color(0.55f, 0.6f, 0.64f), new Color(0.38f, 0.42f, 0.47f), new Color(0.28f, 0.31f, 0.36f), new Color(0.16f, 0.17f, 0.19f), new Color(0.42f, 0.44f, 0.47f), new Color(0.95f, 0.75f, 0.15f));
    private static readonly Look Jungle = new(new Color(0.38f, 0.47f, 0.27f), new Color(0.26f, 0.33f, 0.18f), new Color(0.2f, 0.25f, 0.14f), new Color(0.17f, 0.17f, 0.15f), new Color(0.36f, 0.37f, 0.32f), new Color(0.92f, 0.9f, 0.8f));
    private static readonly Color Metal = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Scorch = new(0.16f, 0.14f, 0.13f);

    private static string Wheel(int i) => "wheel" + i;
    private static string TrackFrame(int i) => "track" + i;

    /// <summary>
    /// cannon picks the name, rest angle and barrel length here and is passed on to the shapes and
    /// the animations, so the three stay in step.
    /// </summary>
    public static SkeletonData Build(bool cannon)
    {
        var d = new SkeletonData(cannon ? NameCannon : NameGun) { defaultMix = 0.12f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Hull, HumanoidRig.Root, 0f, HullY);
        // The aim target before the barrel it turns; it rests straight ahead of the turret (or up its lob).
        var rest = cannon ? TurretPivot + WeaponMath.Direction(CannonRestAngle) * 3f : TurretPivot + V(3f, 0f);
        d.AddBone(AimTarget, HumanoidRig.Root, rest.X, rest.Y);
        // Wheel bones are children of the hull, so their ground height is converted: 0.2 - 0.42 =
        // -0.22.
        for (int i = 0; i < WheelX.Length; i++) d.AddBone(Wheel(i), Hull, WheelX[i], WheelY - HullY);
        d.AddBone(Turret, Hull, TurretPivot.X, TurretPivot.Y - HullY);
        float length = cannon ? CannonBarrelLength : GunBarrelLength;
        d.AddBone(Barrel, Turret, 0.12f, 0.02f, cannon ? CannonRestAngle : 0f, length);
        d.AddBone(Muzzle, Barrel, length, 0f);
        // Turns only the barrel bone toward the target, at full strength; the turret bone itself
        // is not in the constraint.
        d.AddAimConstraint(AimConstraintName, AimTarget, 1f, Barrel);
        d.AddEvent(FootSoldierRig.EventShoot);

        d.AddSlot(Track, Hull, TrackFrame(0));
        // Each wheel has its own slot and bone, yet all use the attachment name "wheel", which
        // AddLook fills once per slot.
        for (int i = 0; i < WheelX.Length; i++) d.AddSlot(Wheel(i), Wheel(i), "wheel");
        d.AddSlot(Barrel, Barrel, Barrel);
        d.AddSlot(Turret, Turret, Turret);
        d.AddSlot(Hull, Hull, Hull);
        // Starts empty; the shoot animation puts the flash in and takes it out again.
        d.AddSlot(Muzzle, Muzzle, null);

        AddLook(d, Desert, cannon, null);
        AddLook(d, Desert, cannon, FootSoldierRig.SkinMap1);
        AddLook(d, Lab, cannon, FootSoldierRig.SkinMap2);
        AddLook(d, Jungle, cannon, FootSoldierRig.SkinMap3);
        AddAnimations(d, cannon);
        return d;
    }

    /// <summary>
    /// Gives the tank's parts a common outline width. The muzzle flash goes straight to
    /// ShapeBuilder instead, as its shapes are drawn plain.
    /// </summary>
    private static ShapeBuilder Shapes(string name) => new(name) { outlineWidth = OUTLINE };

    /// <summary>
    /// Draws every part in one paint for one skin. Coordinates are relative to the bone of the
    /// slot, so hull and track heights have HullY taken off, while turret, barrel and wheels are
    /// drawn round their own pivots.
    /// </summary>
    private static void AddLook(SkeletonData d, Look look, bool cannon, string? skin)
    {
        // The track run: a belt round the wheels, its links drawn at three phases so it seems to run.
        float left = WheelX[0] - 0.22f, right = WheelX[^1] + 0.3f, top = WheelY + WheelRadius + 0.05f, bottom = 0f;
        for (int f = 0; f < TrackFrames; f++)
        {
            var belt = Shapes(TrackFrame(f))
                .Hull(Concat(Arc(V(right - 0.2f, WheelY - HullY), 0.22f, 0.21f, -90f, 90f, 8), Arc(V(left + 0.2f, WheelY - HullY), 0.22f, 0.21f, 90f, 270f, 8)), look.track);
            const float pitch = 0.12f;
            // Each drawing moves the links a third of a spacing forward: 0, 0.04 and 0.08. A
            // fourth step would be 0.12, a whole spacing, which looks like the first drawing
            // again, so the cycle closes.
            float shift = f * pitch / TrackFrames;
            // Links start at -1.07 plus the shift and stop before 0.83, which gives 16 in each of
            // the three drawings, so none pops in or out as the track runs. Check this count again
            // when changing the spacing or the wheels.
            for (float x = left + 0.1f + shift; x < right - 0.12f; x += pitch)
            {
                belt.Line(V(x, bottom - HullY + 0.015f), V(x + 0.05f, bottom - HullY + 0.015f), 0.03f, HumanoidPalette.Mix(look.track, Color.white, 0.22f));
                belt.Line(V(x, top - HullY - 0.02f), V(x + 0.05f, top - HullY - 0.02f), 0.03f, HumanoidPalette.Mix(look.track, Color.white, 0.22f));
            }
            d.AddAttachment(Track, belt.Build(), skin);
        }
        for (int i = 0; i < WheelX.Length; i++)
            d.AddAttachment(Wheel(i), Shapes("wheel")
                .Circle(V(0f, 0f), WheelRadius, look.wheel)
                .Circle(V(0f, 0f), WheelRadius * 0.55f, look.paintDark, ShapeStyle.Plain)
                .Line(V(-WheelRadius * 0.5f, 0f), V(WheelRadius * 0.5f, 0f), 0.025f, Metal)
                .Line(V(0f, -WheelRadius * 0.5f), V(0f, WheelRadius * 0.5f), 0.025f, Metal)
                .Circle(V(0f, 0f), 0.035f, Metal, ShapeStyle.Plain)
                .Build(), skin);

        // The hull: a track guard, a sloped glacis, the engine deck behind, a number and a star.
        float y0 = WheelY + WheelRadius - HullY;
        d.AddAttachment(Hull, Shapes(Hull)
            .Polygon(new[] { V(-1.3f, y0 + 0.02f), V(1.28f, y0 + 0.02f), V(1.1f, y0 + 0.17f), V(-1.22f, y0 + 0.17f) }, look.paintDark)
            .Polygon(new[] { V(-1.2f, y0 + 0.15f), V(0.72f, y0 + 0.15f), V(1.22f, y0 + 0.3f), V(0.72f, y0 + 0.55f), V(-1.08f, y0 + 0.55f), V(-1.24f, y0 + 0.4f) }, look.paint)
            .Line(V(-1.05f, y0 + 0.45f), V(0.6f, y0 + 0.45f), 0.02f, look.trim)
            .RoundedRect(V(-0.95f, y0 + 0.62f), V(0.45f, 0.12f), 0.03f, look.paintDark)
            .Line(V(-1.15f, y0 + 0.55f), V(-1.15f, y0 + 0.8f), 0.02f, Metal)
            .Circle(V(0.45f, y0 + 0.33f), 0.09f, look.mark, ShapeStyle.Plain)
            .Circle(V(0.45f, y0 + 0.33f), 0.045f, look.paint, ShapeStyle.Plain)
            .Circle(V(1.0f, y0 + 0.28f), 0.04f, new Color(1f, 0.9f, 0.55f), ShapeStyle.Plain)
            .Build(), skin);

        // The cannon gets an angular housing and the gun a low dome with an aerial. Both stand on
        // the turret pivot, so the same bone serves either one.
        var turret = Shapes(Turret);
        if (cannon)
            turret.Polygon(new[] { V(-0.45f, -0.02f), V(0.4f, -0.02f), V(0.3f, 0.3f), V(-0.1f, 0.42f), V(-0.42f, 0.3f) }, look.paint)
                .Line(V(-0.35f, 0.2f), V(0.25f, 0.2f), 0.02f, look.trim)
                .RoundedRect(V(-0.15f, 0.46f), V(0.24f, 0.08f), 0.03f, look.paintDark);
        else
            turret.Hull(Concat(Arc(V(0f, 0.02f), 0.5f, 0.34f, 0f, 180f, 10)), look.paint)
                .RoundedRect(V(-0.1f, 0.3f), V(0.3f, 0.1f), 0.04f, look.paintDark)
                .Line(V(-0.42f, 0.12f), V(0.35f, 0.12f), 0.02f, look.trim)
                .Line(V(-0.3f, 0.35f), V(-0.42f, 0.75f), 0.015f, Metal);
        d.AddAttachment(Turret, turret.Build(), skin);

        float length = cannon ? CannonBarrelLength : GunBarrelLength;
        float radius = cannon ? 0.13f : 0.065f;
        // Drawn along the x axis from the bone's origin to the muzzle, so turning the bone swings
        // the whole barrel. The cannon's is twice as thick and under half as long, with an extra
        // collar at the base.
        var barrel = Shapes(Barrel)
            .RoundedRect(V(length / 2f, 0f), V(length, radius * 2f), radius * 0.5f, look.paintDark)
            .RoundedRect(V(length - 0.08f, 0f), V(0.16f, radius * 2.6f), 0.03f, look.trim)
            .Line(V(0.05f, radius * 0.45f), V(length - 0.2f, radius * 0.45f), 0.015f, HumanoidPalette.Mix(look.paintDark, Color.white, 0.3f));
        if (cannon) barrel.RoundedRect(V(0.12f, 0f), V(0.3f, radius * 2.5f), 0.05f, look.paint);
        d.AddAttachment(Barrel, barrel.Build(), skin);

        d.AddAttachment(Muzzle, new ShapeBuilder("flash")
            .Polygon(new[] { V(0f, -0.14f), V(0.28f, -0.2f), V(0.5f, 0f), V(0.28f, 0.2f), V(0f, 0.14f) }, new Color(1f, 0.7f, 0.2f), ShapeStyle.Plain)
            .Polygon(new[] { V(0f, -0.07f), V(0.22f, -0.09f), V(0.34f, 0f), V(0.22f, 0.09f), V(0f, 0.07f) }, new Color(1f, 0.96f, 0.7f), ShapeStyle.Plain)
            .Build(), skin);
        // A second attachment in the hull slot, kept out of sight until the death animation
        // selects it. The lower guard has the same corners as the intact hull, so the swap does
        // not shift the outline over the tracks.
        d.AddAttachment(Hull, Shapes("hull_wreck")
            .Polygon(new[] { V(-1.3f, y0 + 0.02f), V(1.28f, y0 + 0.02f), V(1.1f, y0 + 0.17f), V(-1.22f, y0 + 0.17f) }, Scorch)
            .Polygon(new[] { V(-1.2f, y0 + 0.15f), V(0.72f, y0 + 0.15f), V(1.22f, y0 + 0.3f), V(0.72f, y0 + 0.5f), V(-1.08f, y0 + 0.5f), V(-1.24f, y0 + 0.4f) }, HumanoidPalette.Mix(look.paintDark, Scorch, 0.7f))
            .Polygon(new[] { V(-0.4f, y0 + 0.5f), V(0.5f, y0 + 0.5f), V(0.2f, y0 + 0.62f) }, HumanoidPalette.Mix(look.paintDark, Scorch, 0.5f))
            .Circle(V(-0.1f, y0 + 0.5f), 0.14f, new Color(1f, 0.5f, 0.15f), ShapeStyle.Plain)
            .Circle(V(-0.1f, y0 + 0.5f), 0.07f, new Color(1f, 0.85f, 0.4f), ShapeStyle.Plain)
            .Build(), skin);
    }

    /// <summary>
    /// Needs the slots in place, since the death fades each one found in d.slots.
    /// </summary>
    private static void AddAnimations(SkeletonData d, bool cannon)
    {
        new AnimationBuilder(d, Idle, 0.4f) { ease = KeyEase.InOut }
            .Translate(Hull, 0f, 0f, 0f, 0.2f, 0f, -0.012f, 0.4f, 0f, 0f)
            .Build();

        const float moveSeconds = 0.36f;
        var move = new AnimationBuilder(d, Move, moveSeconds) { ease = KeyEase.Linear };
        // Negative angles turn clockwise, which rolls the tank to the right, the way its nose
        // points. The full turn ends where it began, so the loop has no seam.
        for (int i = 0; i < WheelX.Length; i++) move.Rotate(Wheel(i), 0f, 0f, moveSeconds / 2f, -180f, moveSeconds, -360f);
        // Two small bumps a cycle, 0.015 high, at a quarter and three quarters of the time.
        move.Translate(Hull, KeyEase.InOut, 0f, 0f, 0f, moveSeconds / 4f, 0f, 0.015f, moveSeconds / 2f, 0f, 0f, moveSeconds * 0.75f, 0f, 0.015f, moveSeconds, 0f, 0f);
        // One more entry than there are drawings: track0, track1 and track2 at 0, 0.12 and 0.24
        // seconds, then track0 again at 0.36 to match the start of the next round.
        var frames = new (float, string?)[TrackFrames + 1];
        for (int f = 0; f < TrackFrames; f++) frames[f] = (f * moveSeconds / TrackFrames, TrackFrame(f));
        frames[TrackFrames] = (moveSeconds, TrackFrame(0));
        move.Attachment(Track, frames);
        move.Build();

        // The barrel slams back and creeps out again; the hull rocks on its springs.
        float kick = cannon ? 0.16f : 0.22f;
        // The shot event and the flash start at 0, the barrel is fully back at 0.04 and the hull
        // tips nose-up by 2.5 degrees at 0.06, so the recoil follows the shot. The flash is gone
        // by 0.07.
        new AnimationBuilder(d, Shoot, 0.45f) { ease = KeyEase.Out }
            .Translate(Barrel, 0f, 0f, 0f, 0.04f, -kick, 0f, 0.45f, 0f, 0f)
            .Rotate(Hull, 0f, 0f, 0.06f, 2.5f, 0.2f, -1f, 0.45f, 0f)
            .Attachment(Muzzle, (0f, "flash"), (0.07f, null))
            .Event(FootSoldierRig.EventShoot, 0f)
            .Build();

        // The turret is blown off upward, spinning, the hull sags burnt, and the wreck fades away.
        var die = new AnimationBuilder(d, Die, DieSeconds) { ease = KeyEase.Out };
        // Colour is keyed slot by slot, so a slot added to the rig later fades too. All stay
        // opaque until 1.3 seconds, after the turret has landed at 1.2.
        foreach (var slot in d.slots) die.Color(slot.name, KeyEase.Linear, (0f, Color.white), (DieSeconds - FadeSeconds, Color.white), (DieSeconds, Color.white with { a = 0f }));
        // The turret flies up 1.3, drops 0.55 below its seat and ends nearly upside down at 175
        // degrees, taking the barrel with it as a child bone. The hull changes to the wreck at
        // time 0, jolts up 0.08 and settles 0.04 low.
        die
            .Translate(Turret, 0f, 0f, 0f, 0.35f, -0.3f, 1.3f, 0.8f, -0.7f, -0.2f, 1.2f, -0.75f, -0.55f)
            .Rotate(Turret, 0f, 0f, 0.8f, 160f, 1.2f, 175f)
            .Rotate(Hull, 0f, 0f, 0.15f, -3f, 1.2f, -1.5f)
            .Translate(Hull, 0f, 0f, 0f, 0.15f, 0f, 0.08f, 0.5f, 0f, -0.04f, 1.2f, 0f, -0.04f)
            .Attachment(Hull, (0f, "hull_wreck"))
            .Build();
    }
}
