/*
 * Builds the submarine boss's skeleton: Build lays down bones, slots and event names in a fresh
 * SkeletonData, then hands it to AddArt for the shapes and to AddAnimations for the movement, and
 * returns it. Those helpers run last because they refer to the parts and events by name. The
 * public numbers describe the hull and the firing points, and the bones and art are placed from
 * them, although some art coordinates are plain numbers that must be kept in step by hand.
 * Movement is keyed on the hull and its parts, not on the root, so it is relative to wherever the
 * root is placed.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The submarine boss's rig, bow to the right and its water line on the origin: a long riveted hull riding half
/// awash, a toothed ram on the bow under a searchlight eye, a conning tower with a periscope, a rocket pod lying
/// on the fore deck, a deck hatch the frogmen come out of and a torpedo tube in the bow, the screw churning at
/// the stern. Its tells: the pod rises and its tube mouths kindle before a volley; the bow dips and the tube
/// glows before a torpedo; the hatch swings open and the eye turns amber before the frogmen; before a ram the
/// hull backs off, the eye blazes red and the ram's teeth glow. In rage its seams and vents glow. It dies bow-up,
/// sinking and going dark.
/// </summary>
public static class BossSubmarineRig
{
    public const string Name = "boss_submarine";

    public const string Hull = "hull";
    public const string Tower = "tower";
    public const string Periscope = "periscope";
    public const string Launcher = "launcher";
    public const string LauncherGlow = "launcherGlow";
    public const string Hatch = "hatch";
    public const string TubeDoor = "tubeDoor";
    public const string TubeGlow = "tubeGlow";
    public const string Ram = "ram";
    public const string RamGlow = "ramGlow";
    public const string Eye = "eye";
    public const string Screw = "screw";
    /// <summary>
    /// The slot and its attachment have different names because the slot starts empty; the seams
    /// show only once RageAttachment is set on it, which none of the animations here does.
    /// </summary>
    public const string RageSlot = "rage";
    public const string RageAttachment = "rageSeams";

    public const string Idle = "idle";
    public const string IdleToRocket = "idleToRocket";
    public const string ShootRocket = "shootRocket";
    public const string Spawn = "spawn";
    public const string ShootTorpedo = "shootTorpedo";
    public const string PreGore = "preGore";
    public const string Gore = "gore";
    public const string Die = "die";
    /// <summary>
    /// The event names have the same text as the animations that raise them, but they are
    /// registered separately through AddEvent. Code listening for a shot needs the event, which
    /// comes some time after the animation starts.
    /// </summary>
    public const string EventShootRocket = "shootRocket";
    public const string EventShootTorpedo = "shootTorpedo";

    /// <summary>
    /// Has to list the same animations that AddAnimations creates; one added there but not here is
    /// missed by code that walks this array.
    /// </summary>
    public static readonly string[] Animations = { Idle, IdleToRocket, ShootRocket, Spawn, ShootTorpedo, PreGore, Gore, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>
    /// Half the length of the hull alone. It must match the arcs in AddArt, whose centres at 1.9
    /// and -1.9 plus a radius of 2.2 give 4.1 at each end. The ram reaches further: its bone is at
    /// 4.0 and its longest teeth add 0.75, so they end at 4.75.
    /// </summary>
    public const float HalfLength = 4.1f;
    public const float DeckY = 0.85f;
    public const float LauncherRest = 0f;
    /// <summary>
    /// Launcher angles are in degrees from lying forward along the deck. Raised to 72, the 1.2 long
    /// pod has its mouth end at about (1.07, 2.09) in root space, up from (1.9, 0.95) at rest.
    /// </summary>
    public const float LauncherRaised = 72f;
    public const float LauncherLength = 1.2f;
    /// <summary>Where the bones the boss fires from sit, in root space, facing right.</summary>
    public static readonly Vector2 LauncherPivot = new(0.7f, DeckY + 0.1f);
    /// <summary>
    /// These points serve as both root-space positions and offsets from the hull bone, which holds
    /// only because the hull bone sits on the root without offset or rotation. They describe the
    /// setup pose; animations that move the hull carry the real bones away from them.
    /// </summary>
    public static readonly Vector2 TubeAt = new(3.75f, 0.2f);
    public static readonly Vector2 HatchAt = new(2.3f, DeckY);
    private const float Outline = 0.05f;

    private static readonly Color Steel = new(0.2f, 0.33f, 0.36f);
    private static readonly Color SteelLight = new(0.33f, 0.47f, 0.5f);
    private static readonly Color SteelDark = new(0.1f, 0.17f, 0.2f);
    private static readonly Color Belly = new(0.45f, 0.14f, 0.12f);
    private static readonly Color Hazard = new(0.98f, 0.62f, 0.12f);
    private static readonly Color Tooth = new(0.86f, 0.87f, 0.82f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.6f);
    private static readonly Color Ember = new(1f, 0.3f, 0.12f);
    private static readonly Color Glass = new(0.55f, 0.85f, 0.9f);
    private static readonly Color Foam = new(0.86f, 0.95f, 0.97f, 0.85f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// The amber and red tints go above 1 in some channels, so they push the eye's pale yellow
    /// towards a new hue and brighten it as well, where an ordinary tint could only darken it.
    /// </summary>
    private static readonly Color Amber = new(1.6f, 1.2f, 0.3f, 1f);
    private static readonly Color Blaze = new(2f, 0.6f, 0.4f, 1f);
    private static readonly Color Dark = new(0.35f, 0.35f, 0.38f, 1f);

    private static ShapeBuilder Shape(string name) => new(name) { outlineWidth = Outline };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.15f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Hull, HumanoidRig.Root);
        d.AddBone(Tower, Hull, -1.4f, DeckY);
        d.AddBone(Periscope, Tower, 0.25f, 1.05f);
        d.AddBone(Launcher, Hull, LauncherPivot.X, LauncherPivot.Y, LauncherRest, LauncherLength);
        d.AddBone(Hatch, Hull, HatchAt.X, HatchAt.Y);
        d.AddBone(TubeDoor, Hull, TubeAt.X, TubeAt.Y);
        d.AddBone(Ram, Hull, HalfLength - 0.1f, 0.05f);
        d.AddBone(Eye, Hull, 3.2f, 0.55f);
        d.AddBone(Screw, Hull, -HalfLength - 0.05f, -0.25f);

        // Slots run from back to front. The launcher comes before the hull, so the lower edge of
        // the pod, at y = 0.76, is tucked behind the deck. The torpedo glow comes before its door,
        // which covers the middle of it until the door narrows.
        d.AddSlot(Screw, Screw, Screw);
        d.AddSlot(Periscope, Periscope, Periscope);
        d.AddSlot(Launcher, Launcher, Launcher);
        // The three glow slots have their art attached from the start but tinted clear, so an
        // animation lights them with colour keys alone.
        d.AddSlot(LauncherGlow, Launcher, LauncherGlow, Clear);
        d.AddSlot(Tower, Tower, Tower);
        d.AddSlot(Hull, Hull, Hull);
        d.AddSlot(RageSlot, Hull, null);
        d.AddSlot(Hatch, Hatch, Hatch);
        d.AddSlot(TubeGlow, TubeDoor, TubeGlow, Clear);
        d.AddSlot(TubeDoor, TubeDoor, TubeDoor);
        d.AddSlot(Ram, Ram, Ram);
        d.AddSlot(RamGlow, Ram, RamGlow, Clear);
        d.AddSlot(Eye, Eye, Eye);

        // The events are declared before AddAnimations, which places them on the shooting
        // animations by name.
        d.AddEvent(EventShootRocket);
        d.AddEvent(EventShootTorpedo);
        AddArt(d);
        AddAnimations(d);
        return d;
    }

    private static void AddArt(SkeletonData d)
    {
        // The hull: a long cigar, rounder at the bow, a red belly under the water line, a deck rail and rivets.
        var hull = Shape(Hull)
            .Hull(Concat(Arc(V(1.9f, -0.05f), 2.2f, 0.95f, -90f, 90f, 18), Arc(V(-1.9f, -0.05f), 2.2f, 0.85f, 90f, 270f, 16)), Steel)
            .Polygon(new[] { V(-3.6f, -0.35f), V(3.7f, -0.35f), V(3.3f, -0.8f), V(-3.2f, -0.75f) }, Belly, ShapeStyle.Plain)
            .RoundedRect(V(-0.2f, DeckY - 0.02f), V(6.4f, 0.12f), 0.05f, SteelDark)
            .Line(V(-3.7f, 0.35f), V(3.9f, 0.35f), 0.08f, Hazard)
            .Line(V(-3.7f, 0.22f), V(3.9f, 0.22f), 0.03f, SteelDark)
            .Circle(V(2.6f, 0.05f), 0.22f, SteelDark)
            .Circle(V(2.6f, 0.05f), 0.14f, Glass, ShapeStyle.Plain)
            .Circle(V(-1.2f, 0.05f), 0.18f, SteelDark)
            .Circle(V(-1.2f, 0.05f), 0.11f, Glass, ShapeStyle.Plain);
        // Twelve rivets from x = -3.3 to 3.3 in steps of 0.6, even about the middle of the hull;
        // the five plate seams below run from -2.8 to 2.8 in the same way.
        for (int k = 0; k < 12; k++) hull.Circle(V(-3.3f + k * 0.6f, 0.55f), 0.04f, SteelLight, ShapeStyle.Plain);
        for (int k = 0; k < 5; k++) hull.Line(V(-2.8f + k * 1.4f, -0.3f), V(-2.8f + k * 1.4f, 0.3f), 0.03f, SteelDark);
        // A fanged grin painted on the bow.
        hull.Polygon(new[] { V(2.95f, -0.1f), V(3.95f, -0.05f), V(3.85f, 0.12f), V(3.0f, 0.1f) }, SteelDark, ShapeStyle.Plain);
        // Each tooth is 0.22 wide, equal to the step, so neighbours meet at their bases: the first
        // spans 3.05 to 3.27 and the second starts at 3.27. The tips point down.
        for (int k = 0; k < 4; k++) hull.Polygon(new[] { V(3.05f + k * 0.22f, 0.1f), V(3.16f + k * 0.22f, -0.06f), V(3.27f + k * 0.22f, 0.1f) }, Tooth, ShapeStyle.Plain);
        // Foam where the hull cuts the water.
        hull.Ellipse(V(4.05f, 0.02f), 0.45f, 0.1f, Foam, 0f, ShapeStyle.Plain)
            .Ellipse(V(-3.9f, 0.02f), 0.55f, 0.09f, Foam, 0f, ShapeStyle.Plain);
        // The foam is part of the hull's own attachment, so it heaves and tilts with the boat and
        // goes under with it.
        d.AddAttachment(Hull, hull.Build());

        d.AddAttachment(Tower, Shape(Tower)
            .Polygon(new[] { V(-0.9f, 0f), V(1.0f, 0f), V(0.75f, 1.05f), V(-0.6f, 1.05f), V(-0.85f, 0.6f) }, Steel)
            .RoundedRect(V(0.05f, 1.08f), V(1.45f, 0.12f), 0.05f, SteelDark)
            .Line(V(-0.8f, 0.7f), V(0.85f, 0.7f), 0.07f, Hazard)
            .Circle(V(0.5f, 0.42f), 0.1f, Glass, ShapeStyle.Plain)
            .Circle(V(0.15f, 0.42f), 0.1f, Glass, ShapeStyle.Plain)
            .Circle(V(-0.2f, 0.42f), 0.1f, Glass, ShapeStyle.Plain)
            .Line(V(-0.55f, 1.1f), V(-0.55f, 1.6f), 0.04f, SteelDark)
            .Circle(V(-0.55f, 1.62f), 0.06f, Ember, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Periscope, Shape(Periscope)
            .Line(V(0f, -0.1f), V(0f, 0.55f), 0.08f, SteelDark)
            .RoundedRect(V(0.08f, 0.58f), V(0.26f, 0.12f), 0.03f, SteelDark)
            .Circle(V(0.2f, 0.58f), 0.04f, Glass, ShapeStyle.Plain)
            .Build());
        // Drawn along the bone's x axis from the pivot, so turning the bone lifts the mouths at
        // LauncherLength while the rear end stays on the deck. The glow below repeats the mouths'
        // heights of 0.28 and 0; move both together.
        d.AddAttachment(Launcher, Shape(Launcher)
            .RoundedRect(V(LauncherLength * 0.5f, 0.12f), V(LauncherLength + 0.1f, 0.62f), 0.08f, SteelDark)
            .Circle(V(LauncherLength, 0.28f), 0.11f, Steel)
            .Circle(V(LauncherLength, 0.0f), 0.11f, Steel)
            .Circle(V(LauncherLength, 0.28f), 0.06f, Color.black, ShapeStyle.Plain)
            .Circle(V(LauncherLength, 0.0f), 0.06f, Color.black, ShapeStyle.Plain)
            .Polygon(new[] { V(0.2f, -0.2f), V(0.5f, -0.2f), V(0.6f, 0.44f), V(0.3f, 0.44f) }, Hazard, ShapeStyle.Plain)
            .RoundedRect(V(0.05f, -0.1f), V(0.3f, 0.3f), 0.06f, Steel)
            .Build());
        d.AddAttachment(LauncherGlow, new ShapeBuilder(LauncherGlow)
            .Circle(V(LauncherLength + 0.05f, 0.14f), 0.4f, Ember with { a = 0.5f }, ShapeStyle.Plain)
            .Circle(V(LauncherLength + 0.02f, 0.28f), 0.09f, Lamp, ShapeStyle.Plain)
            .Circle(V(LauncherLength + 0.02f, 0.0f), 0.09f, Lamp, ShapeStyle.Plain)
            .Build());
        // The plate runs from about -0.03 to 0.63, putting the bone at its aft edge as a hinge.
        // Positive angles lift the forward edge, and past 90 degrees the plate leans back towards
        // the tower.
        d.AddAttachment(Hatch, Shape(Hatch)
            .RoundedRect(V(0.3f, 0.06f), V(0.65f, 0.12f), 0.04f, SteelLight)
            .Circle(V(0.3f, 0.14f), 0.06f, Hazard, ShapeStyle.Plain)
            .Build());
        // Centred on its bone, so scaling x narrows the door evenly from both sides.
        d.AddAttachment(TubeDoor, Shape(TubeDoor)
            .Ellipse(V(0f, 0f), 0.12f, 0.2f, SteelDark)
            .Line(V(0f, -0.18f), V(0f, 0.18f), 0.03f, Hazard)
            .Build());
        d.AddAttachment(TubeGlow, new ShapeBuilder(TubeGlow)
            .Circle(V(0.1f, 0f), 0.35f, Ember with { a = 0.55f }, ShapeStyle.Plain)
            .Circle(V(0.05f, 0f), 0.14f, Lamp, ShapeStyle.Plain)
            .Build());
        var ram = Shape(Ram)
            .Polygon(new[] { V(-0.3f, -0.45f), V(0.55f, -0.1f), V(0.7f, 0.05f), V(0.55f, 0.2f), V(-0.3f, 0.45f) }, SteelLight);
        for (int k = 0; k < 4; k++)
        {
            // The lower edge of each tooth: -0.38, -0.18, 0.02 and 0.22. A tooth is 0.17 high,
            // which leaves a 0.03 gap before the next.
            float y = -0.38f + k * 0.2f;
            // The two middle teeth reach x = 0.75 and the outer two 0.5, following the pointed
            // outline of the ram.
            ram.Polygon(new[] { V(0.1f + k * 0.03f, y), V(0.5f + (k == 1 || k == 2 ? 0.25f : 0f), y + 0.09f), V(0.12f + k * 0.03f, y + 0.17f) }, Tooth);
        }
        d.AddAttachment(Ram, ram.Build());
        d.AddAttachment(RamGlow, new ShapeBuilder(RamGlow)
            .Ellipse(V(0.35f, 0f), 0.75f, 0.55f, Ember with { a = 0.45f }, 0f, ShapeStyle.Plain)
            .Build());
        // The light beam belongs to the same attachment as the lens, so a tint on the eye slot
        // colours or hides both.
        d.AddAttachment(Eye, Shape(Eye)
            .Circle(V(0f, 0f), 0.2f, SteelDark)
            .Circle(V(0f, 0f), 0.13f, Lamp, ShapeStyle.Plain)
            .Polygon(new[] { V(0.1f, 0.05f), V(0.9f, 0.25f), V(0.9f, -0.15f), V(0.1f, -0.05f) }, Lamp with { a = 0.25f }, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Screw, Shape(Screw)
            .Ellipse(V(0f, 0.22f), 0.07f, 0.22f, SteelDark)
            .Ellipse(V(0f, -0.22f), 0.07f, 0.22f, SteelDark)
            .Circle(V(0.05f, 0f), 0.08f, Hazard)
            .Build());
        // The circles lie exactly over the two porthole panes, with the same centres and radii, so
        // the windows appear lit. The lines are in hull coordinates too; all of it has to follow
        // changes to the hull art.
        d.AddAttachment(RageSlot, new ShapeBuilder(RageAttachment) { outlineWidth = 0f }
            .Line(V(-2.9f, -0.1f), V(-2.5f, 0.55f), 0.06f, Ember)
            .Line(V(-2.5f, 0.55f), V(-2.1f, 0.3f), 0.06f, Ember)
            .Line(V(0.3f, -0.3f), V(0.7f, 0.45f), 0.06f, Ember)
            .Line(V(1.9f, 0.5f), V(2.3f, -0.2f), 0.06f, Ember)
            .Circle(V(2.6f, 0.05f), 0.14f, Ember, ShapeStyle.Plain)
            .Circle(V(-1.2f, 0.05f), 0.11f, Ember, ShapeStyle.Plain)
            .Build(), null);
    }

    private static void AddAnimations(SkeletonData d)
    {
        // Translate takes time, x, y triples and Rotate takes time, angle pairs. The launcher and
        // hatch are keyed at rest although they do not move, so idle itself lowers a pod that a
        // volley left raised. The periscope ends at 360, the same direction as 0, and the 16 screw
        // steps of 0.15 s fill the 2.4 s exactly, so the loop closes.
        new AnimationBuilder(d, Idle, 2.4f) { ease = KeyEase.InOut }
            .Translate(Hull, 0f, 0f, 0f, 1.2f, 0f, -0.08f, 2.4f, 0f, 0f)
            .Rotate(Hull, 0f, 0f, 0.6f, 0.8f, 1.8f, -0.8f, 2.4f, 0f)
            .Rotate(Periscope, 0f, 0f, 1.2f, 0f, 1.3f, 180f, 2.3f, 180f, 2.4f, 360f)
            .Rotate(Launcher, 0f, LauncherRest, 2.4f, LauncherRest)
            .Rotate(Hatch, 0f, 0f, 2.4f, 0f)
            .Scale(Screw, EnemyHelicopterRig.EdgeOnSpin(16, 0.15f))
            .Build();

        // The wind-up of a volley: the pod swings up off the deck and its tube mouths kindle.
        var toRocket = new PoseSequence(d, IdleToRocket, 0.9f)
            .Key(0f, new Pose().Rotate(Launcher, LauncherRest))
            .Key(0.6f, new Pose().Rotate(Launcher, LauncherRaised + 4f), KeyEase.Out)
            .Key(0.9f, new Pose().Rotate(Launcher, LauncherRaised));
        // The pod overshoots to 76 degrees and settles at 72 while the glow flickers up, dips and
        // comes to full. Both end on the values ShootRocket starts from.
        toRocket.builder.Color(LauncherGlow, (0f, Clear), (0.4f, new Color(1f, 1f, 1f, 0.6f)), (0.55f, new Color(1f, 1f, 1f, 0.2f)), (0.9f, Color.white));
        toRocket.builder.Color(Eye, (0f, Color.white), (0.45f, Blaze), (0.9f, Color.white));
        toRocket.Build();

        // Starts and ends at the raised angle, so shots can follow each other without the pod
        // dropping. The recoil turns it back 6 degrees and shoves it aft within 0.08 s, then lets
        // it recover slowly.
        var shoot = new PoseSequence(d, ShootRocket, 0.45f)
            .Key(0f, new Pose().Rotate(Launcher, LauncherRaised).Move(Launcher, 0f, 0f))
            .Key(0.08f, new Pose().Rotate(Launcher, LauncherRaised - 6f).Move(Launcher, -0.12f, -0.05f), KeyEase.Out)
            .Key(0.45f, new Pose().Rotate(Launcher, LauncherRaised).Move(Launcher, 0f, 0f));
        shoot.builder.Color(LauncherGlow, (0f, Color.white), (0.15f, Clear), (0.45f, new Color(1f, 1f, 1f, 0.7f)));
        // Raised while the pod is still kicking back, 0.04 s in, so the rocket's launch and the
        // recoil read as one moment. Moving the recoil keys means moving this too.
        shoot.builder.Event(EventShootRocket, 0.04f);
        shoot.Build();

        // Before the frogmen: the hatch swings open and the eye turns amber; it shuts as they go over the side.
        var spawn = new PoseSequence(d, Spawn, 1.2f)
            .Key(0f, new Pose().Rotate(Hatch, 0f).Rotate(Launcher, LauncherRest))
            .Key(0.4f, new Pose().Rotate(Hatch, 115f), KeyEase.Out)
            .Key(0.95f, new Pose().Rotate(Hatch, 110f))
            .Key(1.2f, new Pose().Rotate(Hatch, 0f), KeyEase.In);
        // Two amber flashes, at 0.3 s and 0.9 s, bracket the time the hatch stands open; the eye
        // is back to its own colour when the hatch has shut at 1.2 s.
        spawn.builder.Color(Eye, (0f, Color.white), (0.3f, Amber), (0.6f, Color.white), (0.9f, Amber), (1.2f, Color.white));
        spawn.Build();

        // A torpedo: the bow dips, the tube door swings aside over a glow, the boat kicks back as it goes.
        var torpedo = new PoseSequence(d, ShootTorpedo, 0.9f)
            .Key(0f, new Pose().Rotate(Hull, 0f).Move(Hull, 0f, 0f).Rotate(TubeDoor, 0f).Scale(TubeDoor, 1f, 1f).Rotate(Launcher, LauncherRest))
            .Key(0.45f, new Pose().Rotate(Hull, -2.5f).Move(Hull, 0f, -0.08f).Scale(TubeDoor, 0.2f, 1f), KeyEase.Out)
            .Key(0.6f, new Pose().Rotate(Hull, -1f).Move(Hull, -0.15f, -0.04f).Scale(TubeDoor, 0.2f, 1f))
            .Key(0.9f, new Pose().Rotate(Hull, 0f).Move(Hull, 0f, 0f).Scale(TubeDoor, 1f, 1f));
        // The glow peaks at 0.45 s, together with the deepest dip. With the hull turned -2.5
        // degrees and lowered by 0.08, the tube drops from y = 0.2 to about -0.04, just under the
        // water line. The door opens by shrinking to a fifth of its width; its rotation stays at
        // 0.
        torpedo.builder.Color(TubeGlow, (0f, Clear), (0.3f, new Color(1f, 1f, 1f, 0.5f)), (0.45f, Color.white), (0.7f, Clear));
        // Comes between the full dip at 0.45 s and the furthest kick back at 0.6 s, so the torpedo
        // leaves as the hull begins to recoil.
        torpedo.builder.Event(EventShootTorpedo, 0.5f);
        torpedo.Build();

        // Before a ram: it backs off, the eye blazes red by turns and the teeth glow; the screw races.
        var pre = new PoseSequence(d, PreGore, 1f)
            .Key(0f, new Pose().Move(Hull, 0f, 0f).Rotate(Hull, 0f).Rotate(Launcher, LauncherRest))
            .Key(0.5f, new Pose().Move(Hull, 0.35f, 0.05f).Rotate(Hull, 3f), KeyEase.Out)
            .Key(1f, new Pose().Move(Hull, 0.4f, 0.04f).Rotate(Hull, 2f));
        // One red flash, then red again from 0.7 s and held to the end, because Gore starts with
        // the eye already blazing. The ram's glow likewise ends at full, where Gore picks it up.
        pre.builder.Color(Eye, (0f, Color.white), (0.25f, Blaze), (0.45f, Color.white), (0.7f, Blaze), (1f, Blaze));
        pre.builder.Color(RamGlow, (0f, Clear), (0.6f, new Color(1f, 1f, 1f, 0.6f)), (1f, Color.white));
        // The step count times the step length must equal the animation's length: 16 steps of 1/16
        // s make 1 s here, and 6 of 0.05 s make 0.3 s in Gore. Shorter steps than idle's 0.15 s
        // are what make the screw race.
        pre.builder.Scale(Screw, EnemyHelicopterRig.EdgeOnSpin(16, 1f / 16f));
        pre.Build();

        // A short loop whose first and last keys match, so it can repeat for as long as the charge
        // lasts. The bow stays slightly down throughout.
        var gore = new PoseSequence(d, Gore, 0.3f)
            .Key(0f, new Pose().Move(Hull, 0f, 0f).Rotate(Hull, -2f))
            .Key(0.15f, new Pose().Move(Hull, 0f, 0.05f).Rotate(Hull, -1f))
            .Key(0.3f, new Pose().Move(Hull, 0f, 0f).Rotate(Hull, -2f));
        // Two equal keys hold the glow, and below them the eye, at full for the whole loop.
        gore.builder.Color(RamGlow, (0f, Color.white), (0.3f, Color.white));
        gore.builder.Color(Eye, (0f, Blaze), (0.3f, Blaze));
        gore.builder.Scale(Screw, EnemyHelicopterRig.EdgeOnSpin(6, 0.05f));
        gore.Build();

        // Its death: the bow rears up, the boat slides stern-first under and goes dark.
        var die = new PoseSequence(d, Die, 3f)
            .Key(0f, new Pose().Rotate(Hull, 0f).Move(Hull, 0f, 0f).Rotate(Launcher, LauncherRest))
            .Key(0.8f, new Pose().Rotate(Hull, 9f).Move(Hull, 0f, 0.2f).Rotate(Launcher, 25f), KeyEase.Out)
            .Key(1.8f, new Pose().Rotate(Hull, 16f).Move(Hull, -0.3f, -1.2f).Rotate(Launcher, 40f))
            .Key(3f, new Pose().Rotate(Hull, 22f).Move(Hull, -0.5f, -3.2f).Rotate(Launcher, 40f), KeyEase.In);
        // These parts reach the dark tint at 1.5 s and the repeated key holds it while the boat
        // sinks. By the end the hull is 3.2 lower and tilted 22 degrees, which leaves even the tip
        // of the bow at about y = -1.7, below the water line.
        foreach (var slot in new[] { Hull, Tower, Launcher, Ram, Hatch })
            die.builder.Color(slot, (0f, Color.white), (1.5f, Dark), (3f, Dark));
        // The eye flares red once and is out by 0.6 s, before the bow reaches the top of its first
        // rise; the last key keeps it hidden.
        die.builder.Color(Eye, (0f, Color.white), (0.3f, Blaze), (0.6f, Clear), (3f, Clear));
        die.Build();
    }
}
