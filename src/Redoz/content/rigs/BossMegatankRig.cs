/*
 * Builds the skeleton, art and animations of a tracked tank boss in code. Build creates bones and
 * slots, passes the SkeletonData through AddArt for the vector shapes and AddAnimations for the
 * timed poses, then returns it. String names tie the steps together: a slot names its bone and its
 * attachment, and a pose names bones, so the constants at the top must be used throughout. In a
 * pose, Rotate gives a bone's local angle while Move gives an offset from its setup position.
 * Muzzle glows are ordinary art in slots that start transparent and are faded in by colour tracks.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The tank boss's rig, facing right with its tracks on the origin: a long rusted hull on five road wheels, a
/// toothed ram jaw at the front, a squat turret with a long lobbing cannon, a twin plasma gun in the bow and a
/// smoke stack at the back. Its tells: the cannon rises and its muzzle glows before a rocket; the gun's coil
/// flashes with each shot; before a charge the hull rears, the stack belches and the visor blazes. In rage the
/// hull's seams glow. It dies with its turret blown off.
/// </summary>
public static class BossMegatankRig
{
    public const string Name = "boss_megatank";

    public const string Hull = "hull";
    public const string Turret = "turret";
    public const string Cannon = "cannon";
    public const string CannonGlow = "cannonGlow";
    public const string PlasmaGun = "plasmaGun";
    public const string PlasmaGlow = "plasmaGlow";
    public const string Ram = "ram";
    public const string Stack = "stack";
    public const string Tread = "tread";
    public const string Visor = "visor";
    public const string RageSlot = "rage";
    /// <summary>
    /// RageSlot starts with no attachment and no animation here sets one, so the seams show when
    /// this name is put on the slot at run time.
    /// </summary>
    public const string RageAttachment = "rageSeams";

    public const string Idle = "idle";
    public const string Move = "move";
    public const string CannonShoot = "cannonShoot";
    public const string CannonRecoil = "cannonRecoil";
    public const string GunShoot = "gunShoot";
    public const string PreGore = "preGore";
    public const string Gore1 = "gore1";
    public const string Gore2 = "gore2";
    public const string Die = "die";

    /// <summary>
    /// These names must match the sequences defined in AddAnimations; an entry without a sequence
    /// there would point at nothing.
    /// </summary>
    public static readonly string[] Animations = { Idle, Move, CannonShoot, CannonRecoil, GunShoot, PreGore, Gore1, Gore2, Die };
    public static readonly string[] DieAnimations = { Die };

    public const float HullY = 0.95f;
    /// <summary>
    /// Height of the wheel centres and of the track belt. The belt art is 0.86 high and centred
    /// here, so its lower edge is at 0.42 - 0.43 = -0.01, on the ground line, while the wheels
    /// (radius 0.33) reach down to 0.09 and stay inside the belt.
    /// </summary>
    public const float WheelY = 0.42f;
    public const float WheelRadius = 0.33f;
    /// <summary>
    /// Degrees, local to the turret. With the turret level, the 1.7 long barrel puts its muzzle
    /// about (1.47, 0.85) from the pivot at rest and about (0.95, 1.41) from it when raised.
    /// </summary>
    public const float CannonRest = 30f;
    public const float CannonRaised = 56f;
    public const float CannonLength = 1.7f;
    public const float PlasmaLength = 0.8f;
    /// <summary>Where the bones the boss fires from sit, in root space, facing right.</summary>
    public static readonly Vector2 TurretAt = new(-0.25f, 1.55f);
    /// <summary>
    /// Local to the turret bone. Adding TurretAt gives the pivot in root space, (0.1, 1.85), as
    /// long as hull and turret are in their setup pose.
    /// </summary>
    public static readonly Vector2 CannonPivot = new(0.35f, 0.3f);
    /// <summary>
    /// Local to the hull bone. Adding HullY gives (1.55, 1.0) in root space in the setup pose.
    /// </summary>
    public static readonly Vector2 PlasmaPivot = new(1.55f, 0.05f);
    private const int Wheels = 5;
    private const float WheelSpacing = 0.78f;
    private const float Outline = 0.045f;

    private static readonly Color Rust = new(0.62f, 0.35f, 0.2f);
    private static readonly Color RustDark = new(0.4f, 0.22f, 0.13f);
    private static readonly Color Steel = new(0.38f, 0.4f, 0.44f);
    private static readonly Color SteelDark = new(0.2f, 0.21f, 0.25f);
    private static readonly Color Rubber = new(0.13f, 0.12f, 0.13f);
    private static readonly Color Hazard = new(0.97f, 0.78f, 0.16f);
    private static readonly Color Ember = new(1f, 0.45f, 0.1f);
    private static readonly Color VisorRed = new(1f, 0.16f, 0.1f);
    private static readonly Color Plasma = new(0.45f, 0.95f, 1f);
    /// <summary>
    /// White with zero alpha, so a fade between this and Color.white changes opacity alone and the
    /// art keeps its hue on the way.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// One name serves both the wheel's bone and its slot, "wheel0" to "wheel4"; Roll uses it to
    /// reach the bones.
    /// </summary>
    private static string Wheel(int i) => "wheel" + i;

    private static ShapeBuilder Shape(string name) => new(name) { outlineWidth = Outline };

    /// <summary>
    /// Parents are added before their children, bones before the slots that hang on them, and slots
    /// before the art and the colour tracks that refer to them. Tread and wheels hang on the root,
    /// beside the hull, so the hull can rear, bob and buckle while the running gear stays on the
    /// ground. Ram, stack, plasma gun and turret ride on the hull, and the cannon rides on the
    /// turret.
    /// </summary>
    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Tread, HumanoidRig.Root, 0f, WheelY);
        // Spreads the wheels evenly about the middle of the track: with five wheels, i - 2 gives x
        // = -1.56, -0.78, 0, 0.78 and 1.56. The centring still holds if Wheels changes, but the
        // belt art has a fixed width.
        for (int i = 0; i < Wheels; i++) d.AddBone(Wheel(i), Tread, (i - (Wheels - 1) / 2f) * WheelSpacing, 0f);
        d.AddBone(Hull, HumanoidRig.Root, 0f, HullY);
        d.AddBone(Ram, Hull, 1.85f, -0.2f);
        d.AddBone(Stack, Hull, -1.6f, 0.45f);
        d.AddBone(PlasmaGun, Hull, PlasmaPivot.X, PlasmaPivot.Y, 0f, PlasmaLength);
        // TurretAt is in root space and the bone is a child of the hull, so the hull's height is
        // taken off: 1.55 - 0.95 = 0.6, the top edge of the hull slab.
        d.AddBone(Turret, Hull, TurretAt.X, TurretAt.Y - HullY);
        d.AddBone(Cannon, Turret, CannonPivot.X, CannonPivot.Y, CannonRest, CannonLength);

        // Slots run from back to front. The stack and cannon come first so that hull and turret
        // cover their lower ends, and the ram comes last, over the bow.
        d.AddSlot(Stack, Stack, Stack);
        d.AddSlot(Cannon, Cannon, Cannon);
        // The glow has its attachment from the start but a transparent colour, so it stays hidden
        // until CannonShoot or CannonRecoil tints the slot. PlasmaGlow works the same way with
        // GunShoot.
        d.AddSlot(CannonGlow, Cannon, CannonGlow, Clear);
        d.AddSlot(Turret, Turret, Turret);
        d.AddSlot(Hull, Hull, Hull);
        d.AddSlot(RageSlot, Hull, null);
        d.AddSlot(Visor, Hull, Visor);
        d.AddSlot(PlasmaGun, PlasmaGun, PlasmaGun);
        d.AddSlot(PlasmaGlow, PlasmaGun, PlasmaGlow, Clear);
        d.AddSlot(Tread, Tread, Tread);
        for (int i = 0; i < Wheels; i++) d.AddSlot(Wheel(i), Wheel(i), "wheel");
        d.AddSlot(Ram, Ram, Ram);

        AddArt(d);
        AddAnimations(d);
        return d;
    }

    private static void AddArt(SkeletonData d)
    {
        d.AddAttachment(Tread, Shape(Tread)
            .RoundedRect(V(0f, 0f), V(4.05f, 0.86f), 0.43f, Rubber)
            .RoundedRect(V(0f, 0.3f), V(3.7f, 0.1f), 0.05f, HumanoidPalette.Mix(Rubber, Color.white, 0.15f), 0f, ShapeStyle.Plain)
            .Build());
        var wheel = Shape("wheel")
            .Circle(V(0f, 0f), WheelRadius, Steel)
            .Circle(V(0f, 0f), WheelRadius * 0.55f, SteelDark)
            .Circle(V(0f, 0f), WheelRadius * 0.18f, Hazard, ShapeStyle.Plain);
        // Bolts on the rim show the wheels turning.
        for (int k = 0; k < 5; k++)
        {
            // Five bolts 72 degrees apart, on a circle of 0.75 * 0.33 = 0.2475. Without them the
            // wheel is a set of plain discs and its rotation could not be seen.
            var at = Rotate(V(WheelRadius * 0.75f, 0f), k * 72f);
            wheel.Circle(at, 0.035f, SteelDark, ShapeStyle.Plain);
        }
        var wheelArt = wheel.Build();
        // A single piece of art serves all the wheels. Its name, "wheel", is the attachment name
        // given to their slots in Build, and the two must stay equal.
        for (int i = 0; i < Wheels; i++) d.AddAttachment(Wheel(i), wheelArt);

        // The hull: a long slab with a sloped bow, a deck, skirt plates over the tracks and rivets.
        var hull = Shape(Hull)
            .Polygon(new[] { V(-2.05f, -0.35f), V(1.75f, -0.35f), V(2.05f, 0.05f), V(1.7f, 0.6f), V(-1.9f, 0.6f), V(-2.1f, 0.3f) }, Rust)
            .Polygon(new[] { V(-1.85f, 0.6f), V(1.6f, 0.6f), V(1.35f, 0.78f), V(-1.65f, 0.78f) }, RustDark)
            .RoundedRect(V(-0.1f, -0.3f), V(3.9f, 0.22f), 0.06f, SteelDark)
            .Polygon(new[] { V(-2.05f, -0.1f), V(-1.1f, -0.1f), V(-1.2f, 0.25f), V(-2.1f, 0.25f) }, RustDark, ShapeStyle.Plain)
            .Line(V(-1.9f, 0.42f), V(1.55f, 0.42f), 0.03f, RustDark);
        // Nine rivets at a step of 0.4, from x = -1.75 to 1.45, along the skirt plate.
        for (int k = 0; k < 9; k++) hull.Circle(V(-1.75f + k * 0.4f, -0.3f), 0.035f, Steel, ShapeStyle.Plain);
        // A hazard chevron and a jaw emblem on the flank.
        hull.Polygon(new[] { V(0.25f, 0.0f), V(0.55f, 0.0f), V(0.75f, 0.2f), V(0.45f, 0.2f) }, Hazard, ShapeStyle.Plain)
            .Polygon(new[] { V(0.65f, 0.0f), V(0.95f, 0.0f), V(1.15f, 0.2f), V(0.85f, 0.2f) }, Hazard, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.75f, 0.05f), V(-0.25f, 0.05f), V(-0.35f, 0.32f), V(-0.65f, 0.32f) }, SteelDark, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.7f, 0.05f), V(-0.6f, 0.15f), V(-0.5f, 0.05f) }, Color.white, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.5f, 0.05f), V(-0.4f, 0.15f), V(-0.3f, 0.05f) }, Color.white, ShapeStyle.Plain);
        d.AddAttachment(Hull, hull.Build());
        d.AddAttachment(Visor, Shape(Visor)
            .Polygon(new[] { V(1.2f, 0.3f), V(1.72f, 0.3f), V(1.62f, 0.45f), V(1.25f, 0.45f) }, SteelDark)
            .Polygon(new[] { V(1.3f, 0.34f), V(1.66f, 0.34f), V(1.6f, 0.41f), V(1.32f, 0.41f) }, VisorRed, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(RageSlot, Shape(RageAttachment)
            .Line(V(-1.6f, 0.1f), V(-1.2f, 0.5f), 0.05f, Ember)
            .Line(V(-1.2f, 0.5f), V(-0.9f, 0.3f), 0.05f, Ember)
            .Line(V(0.1f, -0.1f), V(0.35f, 0.4f), 0.05f, Ember)
            .Line(V(1.0f, 0.5f), V(1.35f, 0.1f), 0.05f, Ember)
            .Polygon(new[] { V(1.28f, 0.32f), V(1.74f, 0.32f), V(1.64f, 0.47f), V(1.3f, 0.47f) }, Hazard, ShapeStyle.Plain)
            .Build(), null);

        // The ram: a toothed jaw with hazard stripes.
        var ram = Shape(Ram)
            .Polygon(new[] { V(0f, -0.55f), V(0.45f, -0.7f), V(0.6f, 0.15f), V(0.1f, 0.5f), V(-0.1f, 0.2f) }, Steel)
            .Polygon(new[] { V(0.1f, -0.3f), V(0.5f, -0.4f), V(0.55f, -0.2f), V(0.12f, -0.1f) }, Hazard, ShapeStyle.Plain)
            .Polygon(new[] { V(0.12f, 0.05f), V(0.56f, -0.02f), V(0.57f, 0.12f), V(0.13f, 0.22f) }, Hazard, ShapeStyle.Plain);
        for (int k = 0; k < 4; k++)
        {
            // Four teeth, whose lower corners sit at y = -0.6, -0.38, -0.16 and 0.06. Their bases
            // shift 0.025 to the right per tooth because the jaw's front edge leans forward as it
            // rises, while the tips line up at x = 0.82.
            float y = -0.6f + k * 0.22f;
            ram.Polygon(new[] { V(0.5f + k * 0.025f, y), V(0.82f, y + 0.08f), V(0.52f + k * 0.025f, y + 0.17f) }, new Color(0.85f, 0.86f, 0.8f));
        }
        d.AddAttachment(Ram, ram.Build());

        d.AddAttachment(Stack, Shape(Stack)
            .RoundedRect(V(0f, 0.3f), V(0.26f, 0.7f), 0.06f, SteelDark)
            .RoundedRect(V(0f, 0.68f), V(0.36f, 0.12f), 0.04f, Steel)
            .Build());
        // The mounting disc is placed from CannonPivot, so it follows if the pivot is moved; the
        // rest of the outline is fixed.
        d.AddAttachment(Turret, Shape(Turret)
            .Polygon(new[] { V(-1.0f, -0.05f), V(0.9f, -0.05f), V(0.75f, 0.45f), V(0.2f, 0.65f), V(-0.7f, 0.6f), V(-1.05f, 0.3f) }, Rust)
            .Polygon(new[] { V(-0.55f, 0.6f), V(-0.05f, 0.62f), V(-0.1f, 0.8f), V(-0.5f, 0.8f) }, SteelDark)
            .Circle(V(CannonPivot.X, CannonPivot.Y), 0.22f, SteelDark)
            .Line(V(-0.9f, 0.15f), V(0.6f, 0.15f), 0.03f, RustDark)
            .Build());
        // Drawn along +x from the pivot, so the bone's angle is the barrel's angle. The muzzle
        // block is 0.34 wide around 1.58 and ends at 1.75, which is where CannonGlow is centred.
        d.AddAttachment(Cannon, Shape(Cannon)
            .Capsule(V(0f, 0f), V(CannonLength - 0.25f, 0f), 0.16f, 0.12f, Steel)
            .RoundedRect(V(CannonLength - 0.12f, 0f), V(0.34f, 0.34f), 0.06f, SteelDark)
            .RoundedRect(V(0.35f, 0f), V(0.4f, 0.38f), 0.08f, RustDark)
            .Line(V(0.6f, 0.06f), V(CannonLength - 0.35f, 0.06f), 0.03f, HumanoidPalette.Mix(Steel, Color.white, 0.3f))
            .Build());
        // Uses ShapeBuilder directly and not Shape, so the rig's outline width is not set on the
        // light. PlasmaGlow does the same.
        d.AddAttachment(CannonGlow, new ShapeBuilder(CannonGlow)
            .Circle(V(CannonLength + 0.05f, 0f), 0.32f, Ember with { a = 0.55f }, ShapeStyle.Plain)
            .Circle(V(CannonLength + 0.05f, 0f), 0.18f, Hazard, ShapeStyle.Plain)
            .Circle(V(CannonLength + 0.05f, 0f), 0.08f, Color.white, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(PlasmaGun, Shape(PlasmaGun)
            .RoundedRect(V(0.05f, 0f), V(0.45f, 0.34f), 0.08f, SteelDark)
            .Capsule(V(0.1f, 0.08f), V(PlasmaLength, 0.08f), 0.06f, 0.05f, Steel)
            .Capsule(V(0.1f, -0.08f), V(PlasmaLength, -0.08f), 0.06f, 0.05f, Steel)
            .Ellipse(V(0.35f, 0f), 0.08f, 0.14f, Plasma, 0f, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(PlasmaGlow, new ShapeBuilder(PlasmaGlow)
            .Circle(V(PlasmaLength + 0.05f, 0f), 0.22f, Plasma with { a = 0.5f }, ShapeStyle.Plain)
            .Circle(V(PlasmaLength + 0.05f, 0f), 0.1f, Color.white, ShapeStyle.Plain)
            .Build());
    }

    private static void AddAnimations(SkeletonData d)
    {
        new PoseSequence(d, Idle, 1.2f)
            .Key(0f, new Pose().Move(Hull, 0f, 0f).Rotate(Turret, 0f))
            .Key(0.3f, new Pose().Move(Hull, 0f, -0.025f).Rotate(Turret, 0.8f))
            .Key(0.6f, new Pose().Move(Hull, 0f, 0f).Rotate(Turret, 0f))
            .Key(0.9f, new Pose().Move(Hull, 0f, -0.02f).Rotate(Turret, -0.6f))
            .Key(1.2f, new Pose().Move(Hull, 0f, 0f).Rotate(Turret, 0f))
            .Build();
        // One wheel turn covers about 2 * pi * 0.33 = 2.07 units, so at scale 1 the roll matches
        // the ground at about 2.6 units per second for Move (0.8 s) and 6.9 for Gore1 (0.3 s).
        // Gore1 passes no bob, which keeps the hull level.
        Roll(d, Move, 0.8f, 0.03f, 0f);
        Roll(d, Gore1, 0.3f, 0.0f, 0f);

        // The wind-up of a rocket: the cannon climbs, the muzzle kindles and pulses bright before it fires (at the end).
        var shoot = new PoseSequence(d, CannonShoot, 1.0f)
            .Key(0f, new Pose().Rotate(Cannon, CannonRest))
            .Key(0.55f, new Pose().Rotate(Cannon, CannonRaised).Rotate(Turret, -3f), KeyEase.Out)
            .Key(1.0f, new Pose().Rotate(Cannon, CannonRaised + 2f).Rotate(Turret, -4f));
        // Opacity runs 0, 0.5, 0.2, 0.9, 0.4, 1: each pulse is stronger than the last, and the
        // track ends fully lit because CannonRecoil starts fully lit.
        shoot.builder.Color(CannonGlow, (0f, Clear), (0.35f, new Color(1f, 1f, 1f, 0.5f)), (0.5f, new Color(1f, 1f, 1f, 0.2f)),
            (0.7f, new Color(1f, 1f, 1f, 0.9f)), (0.8f, new Color(1f, 1f, 1f, 0.4f)), (1.0f, Color.white));
        shoot.builder.Color(Visor, (0f, Color.white), (0.7f, new Color(1.4f, 1.4f, 1.4f, 1f)), (1.0f, Color.white));
        shoot.Build();

        // Starts at the end of CannonShoot, with the barrel already kicked back by 0.3 and the
        // hull by 0.06, and returns to the setup pose. The flash dies in 0.25 s, well before the
        // barrel has settled at 0.6 s.
        var recoil = new PoseSequence(d, CannonRecoil, 0.6f)
            .Key(0f, new Pose().Rotate(Cannon, CannonRaised + 2f).Move(Cannon, -0.3f, 0f).Rotate(Turret, -4f).Move(Hull, -0.06f, 0f), KeyEase.Out)
            .Key(0.6f, new Pose().Rotate(Cannon, CannonRest).Move(Cannon, 0f, 0f).Rotate(Turret, 0f).Move(Hull, 0f, 0f));
        recoil.builder.Color(CannonGlow, (0f, Color.white), (0.25f, Clear));
        recoil.Build();

        // Keys just the plasma gun and its glow, which none of the moving or cannon sequences key,
        // so the shot does not compete with them for a bone or slot.
        var gun = new PoseSequence(d, GunShoot, 0.22f)
            .Key(0f, new Pose().Move(PlasmaGun, -0.12f, 0f), KeyEase.Out)
            .Key(0.22f, new Pose().Move(PlasmaGun, 0f, 0f));
        gun.builder.Color(PlasmaGlow, (0f, Color.white), (0.15f, Clear));
        gun.Build();

        // Before a charge: the hull rears back on its tracks, the jaw opens, the stack belches and the visor blazes.
        var pre = new PoseSequence(d, PreGore, 1.0f)
            .Key(0f, new Pose().Rotate(Hull, 0f).Move(Hull, 0f, 0f).Rotate(Ram, 0f).Scale(Stack, 1f, 1f))
            .Key(0.35f, new Pose().Rotate(Hull, 5f).Move(Hull, -0.2f, 0.05f).Rotate(Ram, 18f).Scale(Stack, 1.1f, 1.35f))
            .Key(0.55f, new Pose().Rotate(Hull, 4f).Move(Hull, -0.22f, 0.04f).Rotate(Ram, 14f).Scale(Stack, 1f, 1f))
            .Key(0.75f, new Pose().Rotate(Hull, 6f).Move(Hull, -0.25f, 0.06f).Rotate(Ram, 20f).Scale(Stack, 1.1f, 1.4f))
            .Key(1.0f, new Pose().Rotate(Hull, -2f).Move(Hull, 0.05f, 0f).Rotate(Ram, -6f).Scale(Stack, 1f, 1f), KeyEase.In);
        pre.builder.Color(Visor, (0f, Color.white), (0.3f, new Color(2f, 2f, 1.4f, 1f)), (0.5f, Color.white), (0.75f, new Color(2f, 2f, 1.4f, 1f)), (1.0f, Color.white));
        pre.Build();

        // First and last keys are equal, so it loops without a jump; the middle key lifts the hull
        // by 0.03 for a shudder.
        new PoseSequence(d, Gore2, 0.2f)
            .Key(0f, new Pose().Rotate(Hull, -3f).Move(Hull, 0.04f, 0f).Rotate(Ram, -8f))
            .Key(0.1f, new Pose().Rotate(Hull, -2f).Move(Hull, 0.06f, 0.03f).Rotate(Ram, -6f))
            .Key(0.2f, new Pose().Rotate(Hull, -3f).Move(Hull, 0.04f, 0f).Rotate(Ram, -8f))
            .Build();

        // Blown apart: the turret flies up and tumbles off, the hull buckles and blackens.
        var die = new PoseSequence(d, Die, 2.8f)
            .Key(0f, new Pose().Move(Turret, 0f, 0f).Rotate(Turret, 0f).Rotate(Hull, 0f).Move(Hull, 0f, 0f).Rotate(Cannon, CannonRest))
            .Key(0.35f, new Pose().Move(Turret, -0.3f, 1.3f).Rotate(Turret, 28f).Rotate(Hull, 4f).Move(Hull, 0f, -0.05f).Rotate(Cannon, 75f), KeyEase.Out)
            .Key(0.9f, new Pose().Move(Turret, -1.1f, 0.9f).Rotate(Turret, 95f).Rotate(Hull, -3f).Move(Hull, 0f, -0.15f).Rotate(Cannon, 60f), KeyEase.In)
            .Key(1.3f, new Pose().Move(Turret, -1.6f, -0.45f).Rotate(Turret, 150f).Rotate(Hull, -5f).Move(Hull, 0f, -0.2f).Rotate(Cannon, 40f))
            .Key(2.8f, new Pose().Move(Turret, -1.6f, -0.45f).Rotate(Turret, 150f).Rotate(Hull, -5f).Move(Hull, 0f, -0.22f).Rotate(Cannon, 40f));
        var charred = new Color(0.35f, 0.3f, 0.28f, 1f);
        // Repeating the charred key at 2.8 s holds the tint to the end of the sequence.
        foreach (var slot in new[] { Hull, Turret, Cannon, Ram, Tread, PlasmaGun, Stack })
            die.builder.Color(slot, (0f, Color.white), (1.2f, charred), (2.8f, charred));
        die.builder.Color(Visor, (0f, Color.white), (0.3f, Clear));
        die.Build();
    }

    /// <summary>The tracks roll: every wheel turns a full circle per cycle and the hull bobs on the road.</summary>
    private static void Roll(SkeletonData d, string name, float duration, float bob, float lean)
    {
        var seq = new PoseSequence(d, name, duration);
        const int steps = 4;
        // Five keys at quarter turns. The bob |sin(2 * pi * u)| is 0 at u = 0, 0.5 and 1 and full
        // at 0.25 and 0.75, so the hull dips twice per cycle; with two steps, both dips would fall
        // between keys and vanish.
        for (int k = 0; k <= steps; k++)
        {
            float u = k / (float)steps;
            var p = new Pose().Move(Hull, 0f, -bob * MathF.Abs(MathF.Sin(u * MathF.PI * 2f))).Rotate(Hull, lean);
            // Negative angles turn clockwise, which is rolling to the right. The last key is -360,
            // which looks the same as 0, so the loop closes, and linear easing keeps the speed
            // even across keys.
            for (int i = 0; i < Wheels; i++) p.Rotate(Wheel(i), -360f * u);
            seq.Key(u * duration, p, KeyEase.Linear);
        }
        seq.Build();
    }
}
