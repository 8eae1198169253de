/*
 * Builds a two-legged walking machine boss in code: bones, slots, three sets of art and its
 * animations. Build lays out the skeleton, calls AddArt once for each damage look, then
 * AddAnimations, which writes its sequences around the leg poses made by Legs. The looks are skins
 * over the same slots, so one set of animations drives them all. Several sequences are meant to
 * run on from one another and therefore share their end and start poses. Events in the sequences
 * mark the moments of firing, take-off and footfall.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The walking machine's rig, feet on the origin and facing right: a blocky armoured cockpit on two back-bent legs,
/// a visor head, a long cannon arm in front and a piston hammer behind, jump jets in its back. Its tells: the cannon
/// swings up and its muzzle glows before a shot; the hammer is hoisted high and held before it falls; it crouches
/// and its jets flare before a leap (the landing point is marked on the ground by the boss). Three looks follow
/// its damage: clean, scorched and cracked at half, torn open with a bare glowing core at a quarter.
/// </summary>
public static class BossMegatronRig
{
    public const string Name = "boss_megatron";

    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Cannon = "cannon";
    public const string CannonGlow = "cannonGlow";
    public const string Hammer = "hammer";
    public const string Jets = "jets";
    public const string Damage = "damage";
    public const string RageSlot = "rage";
    /// <summary>
    /// Name of the art for RageSlot, which starts empty and is not touched by the animations here;
    /// the art shows when this name is set on the slot at run time.
    /// </summary>
    public const string RageAttachment = "rageVisor";

    public const string Idle = "idle";
    public const string Move = "move";
    public const string IdleToShoot = "idleToShoot";
    public const string Shoot = "shoot";
    public const string Smash = "smash";
    public const string JumpAttack = "jumpAttack";
    public const string Landing = "landing";
    public const string JumpToIdle = "jumpToIdle";
    public const string Die = "die";
    /// <summary>
    /// Same text as the Shoot animation, but this one names an event on the timeline; the two are
    /// looked up separately.
    /// </summary>
    public const string EventShoot = "shoot";
    public const string EventFly = "fly";
    public const string EventFootStep = "footStep";
    /// <summary>
    /// The clean look is the skeleton's default skin. AddArt expects it as null and not by this
    /// name, because it treats any non-null skin as damaged.
    /// </summary>
    public const string Skin100 = SkeletonData.DefaultSkinName;
    public const string Skin50 = "skin50";
    public const string Skin25 = "skin25";

    public static readonly string[] Animations = { Idle, Move, IdleToShoot, Shoot, Smash, JumpAttack, Landing, JumpToIdle, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>
    /// Chosen by the leg's setup angles: the thigh points at -60 degrees and the shin at -120, so
    /// the ankle lies 0.9 * 0.866 + 0.95 * 0.866 = 1.60 below the hip. That leaves it about 0.1
    /// above the ground, the depth of the foot's sole. Changing a leg length or angle means
    /// changing this too.
    /// </summary>
    public const float HipY = 1.7f;
    public const float CannonLength = 1.5f;
    /// <summary>
    /// Root space: (0.75, 2.75). Build converts it to the torso's space.
    /// </summary>
    public static readonly Vector2 CannonAt = new(0.75f, HipY + 1.05f);
    /// <summary>The cannon's muzzle when raised, in root space facing right.</summary>
    public static readonly Vector2 MuzzleAt = new(0.75f + CannonLength, HipY + 1.15f);
    private const float ThighLength = 0.9f;
    private const float ShinLength = 0.95f;
    private const float Outline = 0.045f;

    private static readonly Color Armour = new(0.3f, 0.36f, 0.48f);
    private static readonly Color ArmourDark = new(0.18f, 0.21f, 0.3f);
    private static readonly Color Trim = new(0.85f, 0.2f, 0.16f);
    private static readonly Color Steel = new(0.55f, 0.57f, 0.62f);
    private static readonly Color Visor = new(1f, 0.75f, 0.15f);
    private static readonly Color Core = new(1f, 0.45f, 0.15f);
    private static readonly Color Soot = new(0.12f, 0.1f, 0.1f, 0.75f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    private static string Thigh(bool front) => front ? "thighFront" : "thighBack";
    private static string Shin(bool front) => front ? "shinFront" : "shinBack";
    private static string Foot(bool front) => front ? "footFront" : "footBack";

    private static ShapeBuilder Shape(string name) => new(name) { outlineWidth = Outline };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Hip, HumanoidRig.Root, 0f, HipY);
        foreach (bool front in new[] { false, true })
        {
            float x = front ? 0.25f : -0.25f;
            // Angles are relative to the parent, so they add up down the leg: thigh -60, shin
            // -120, foot -120 + 120 = 0, which keeps the sole level. The knee ends up 0.45 ahead
            // of the hip and the ankle almost straight below it.
            d.AddBone(Thigh(front), Hip, x, 0f, -60f, ThighLength);
            d.AddBone(Shin(front), Thigh(front), ThighLength, 0f, -60f, ShinLength);
            d.AddBone(Foot(front), Shin(front), ShinLength, 0f, 120f);
        }
        d.AddBone(Torso, Hip, 0f, 0.1f);
        d.AddBone(Jets, Torso, -1.05f, 0.6f);
        d.AddBone(Head, Torso, 0.35f, 1.55f);
        d.AddBone(Hammer, Torso, -0.6f, 1.1f, -110f, 1.3f);
        // Takes off the hip's height and the torso's own 0.1 above the hip: 2.75 - 1.7 - 0.1 =
        // 0.95. The torso has no sideways offset, so x carries over unchanged.
        d.AddBone(Cannon, Torso, CannonAt.X, CannonAt.Y - HipY - 0.1f, 0f, CannonLength);

        // Slots run from back to front: far leg and hammer behind the torso, near leg and cannon
        // over it. Jets come before the torso so that its back plate covers the root of the flame.
        d.AddSlot(Thigh(false), Thigh(false), "thigh");
        d.AddSlot(Shin(false), Shin(false), "shin");
        d.AddSlot(Foot(false), Foot(false), "foot");
        d.AddSlot(Hammer, Hammer, Hammer);
        d.AddSlot(Jets, Jets, Jets, Clear);
        d.AddSlot(Torso, Torso, Torso);
        // The clean look registers no art for this slot, so there it shows nothing; the two
        // damaged skins supply it.
        d.AddSlot(Damage, Torso, Damage);
        d.AddSlot(Head, Head, Head);
        d.AddSlot(RageSlot, Head, null);
        d.AddSlot(Thigh(true), Thigh(true), "thigh");
        d.AddSlot(Shin(true), Shin(true), "shin");
        d.AddSlot(Foot(true), Foot(true), "foot");
        d.AddSlot(Cannon, Cannon, Cannon);
        d.AddSlot(CannonGlow, Cannon, CannonGlow, Clear);
        // The events are declared before AddAnimations places them on timelines by name.
        d.AddEvent(EventShoot);
        d.AddEvent(EventFly);
        d.AddEvent(EventFootStep);

        // Each pass registers the full body again under its own skin, so a damaged skin is
        // complete by itself and does not lean on the clean one.
        foreach (var skin in new string?[] { null, Skin50, Skin25 }) AddArt(d, skin);
        AddAnimations(d);
        return d;
    }

    private static void AddArt(SkeletonData d, string? skin)
    {
        // A wrecked skin is also a worn one: Skin50 gets soot and cracks, and Skin25 gets those
        // plus the torn opening, with the chest lamp and visor switched to the core's colour.
        bool worn = skin != null;
        bool wrecked = skin == Skin25;
        foreach (bool front in new[] { false, true })
        {
            var c = front ? Armour : ArmourDark;
            d.AddAttachment(Thigh(front), Shape("thigh").Capsule(V(0f, 0f), V(ThighLength, 0f), 0.22f, 0.17f, c).Circle(V(0f, 0f), 0.14f, Steel).Build(), skin);
            d.AddAttachment(Shin(front), Shape("shin")
                .Capsule(V(0f, 0f), V(ShinLength, 0f), 0.17f, 0.13f, c)
                .Line(V(0.1f, 0.12f), V(ShinLength - 0.1f, 0.1f), 0.04f, Trim)
                .Build(), skin);
            d.AddAttachment(Foot(front), Shape("foot")
                .Polygon(new[] { V(-0.35f, -0.1f), V(0.55f, -0.1f), V(0.45f, 0.15f), V(-0.25f, 0.18f) }, front ? Steel : HumanoidPalette.Dim(Steel))
                .Build(), skin);
        }
        var torso = Shape(Torso)
            .Polygon(new[] { V(-1f, 0f), V(0.9f, 0f), V(1.05f, 0.7f), V(0.8f, 1.5f), V(-0.85f, 1.5f), V(-1.05f, 0.8f) }, Armour)
            .Polygon(new[] { V(-0.6f, 0.15f), V(0.55f, 0.15f), V(0.45f, 0.55f), V(-0.5f, 0.55f) }, ArmourDark)
            .Line(V(-0.95f, 1.0f), V(0.95f, 1.0f), 0.06f, Trim)
            .Circle(V(0f, 0.78f), 0.2f, Steel)
            .Circle(V(0f, 0.78f), 0.11f, wrecked ? Core : HumanoidPalette.Dim(Steel), ShapeStyle.Plain);
        // Four bolts at a step of 0.47, from x = -0.7 to 0.71.
        for (int k = 0; k < 4; k++) torso.Circle(V(-0.7f + k * 0.47f, 1.3f), 0.04f, Steel, ShapeStyle.Plain);
        d.AddAttachment(Torso, torso.Build(), skin);
        if (worn)
        {
            var damage = new ShapeBuilder(Damage)
                .Ellipse(V(-0.45f, 0.9f), 0.3f, 0.18f, Soot, 15f, ShapeStyle.Plain)
                .Line(V(0.3f, 1.4f), V(0.5f, 1.05f), 0.035f, HumanoidPalette.Dim(ArmourDark))
                .Line(V(0.5f, 1.05f), V(0.4f, 0.8f), 0.035f, HumanoidPalette.Dim(ArmourDark));
            if (wrecked)
                damage.Polygon(new[] { V(-0.3f, 0.35f), V(0.35f, 0.3f), V(0.4f, 0.7f), V(-0.2f, 0.75f) }, Core, ShapeStyle.Plain)
                    .Circle(V(0.05f, 0.5f), 0.12f, Color.white, ShapeStyle.Plain)
                    .Ellipse(V(0.6f, 0.3f), 0.25f, 0.14f, Soot, -20f, ShapeStyle.Plain)
                    .Line(V(-0.9f, 0.4f), V(-0.5f, 0.2f), 0.04f, Core);
            d.AddAttachment(Damage, damage.Build(), skin);
        }
        d.AddAttachment(Head, Shape(Head)
            .Polygon(new[] { V(-0.35f, 0f), V(0.4f, 0f), V(0.5f, 0.3f), V(0.3f, 0.5f), V(-0.3f, 0.5f) }, Armour)
            .Polygon(new[] { V(0.05f, 0.18f), V(0.5f, 0.2f), V(0.44f, 0.32f), V(0.08f, 0.32f) }, wrecked ? Core : Visor, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.3f, 0.5f), V(-0.1f, 0.5f), V(-0.25f, 0.8f) }, Trim)
            .Build(), skin);
        // Slightly larger than the visor drawn in the head art, and in a slot after the head's, so
        // it covers the normal visor.
        d.AddAttachment(RageSlot, new ShapeBuilder(RageAttachment)
            .Polygon(new[] { V(0.05f, 0.16f), V(0.54f, 0.18f), V(0.47f, 0.34f), V(0.08f, 0.34f) }, new Color(1f, 0.2f, 0.1f), ShapeStyle.Plain)
            .Build(), skin);
        d.AddAttachment(Hammer, Shape(Hammer)
            .Capsule(V(0f, 0f), V(1.1f, 0f), 0.1f, 0.09f, Steel)
            .RoundedRect(V(1.25f, 0f), V(0.55f, 0.75f), 0.08f, ArmourDark)
            .RoundedRect(V(1.25f, 0f), V(0.6f, 0.12f), 0.04f, Trim)
            .Build(), skin);
        d.AddAttachment(Cannon, Shape(Cannon)
            .RoundedRect(V(0.2f, 0f), V(0.6f, 0.5f), 0.1f, ArmourDark)
            .Capsule(V(0.3f, 0f), V(CannonLength - 0.15f, 0f), 0.17f, 0.14f, Steel)
            .RoundedRect(V(CannonLength - 0.1f, 0f), V(0.3f, 0.36f), 0.06f, ArmourDark)
            .Build(), skin);
        d.AddAttachment(CannonGlow, new ShapeBuilder(CannonGlow)
            .Circle(V(CannonLength + 0.05f, 0f), 0.3f, new Color(1f, 0.45f, 0.45f, 0.6f), ShapeStyle.Plain)
            .Circle(V(CannonLength + 0.05f, 0f), 0.14f, Color.white, ShapeStyle.Plain)
            .Build(), skin);
        // The flame points to -x, away from the back, and its slot is transparent until a jump
        // sequence tints it.
        d.AddAttachment(Jets, new ShapeBuilder(Jets)
            .Polygon(new[] { V(0f, 0.25f), V(0f, -0.25f), V(-0.9f, 0f) }, new Color(1f, 0.6f, 0.2f, 0.8f), ShapeStyle.Plain)
            .Polygon(new[] { V(0f, 0.12f), V(0f, -0.12f), V(-0.5f, 0f) }, Color.white, ShapeStyle.Plain)
            .Build(), skin);
    }

    /// <summary>
    /// Builds a fresh pose on each call, so callers can chain more bones onto it. The hip goes down
    /// by drop (a negative drop raises it), and thigh and shin angles follow in straight
    /// proportion: Legs(0.4) gives thighs at -72 and shins at -40. A swing is added to its thigh
    /// alone, positive being forward. The foot is not keyed, so its angle in hip space comes out as
    /// swing + 20 * drop.
    /// </summary>
    private static Pose Legs(float drop, float frontSwing = 0f, float backSwing = 0f) => new Pose()
        .Move(Hip, 0f, -drop)
        .Rotate(Thigh(true), -60f + frontSwing - drop * 30f).Rotate(Shin(true), -60f + drop * 50f)
        .Rotate(Thigh(false), -60f + backSwing - drop * 30f).Rotate(Shin(false), -60f + drop * 50f);

    private static void AddAnimations(SkeletonData d)
    {
        new PoseSequence(d, Idle, 1.4f).Key(0f, Legs(0f)).Key(0.7f, Legs(0.06f)).Key(1.4f, Legs(0f)).Build();

        // The swings are mirrored half a cycle apart, and the key at 1.2 s repeats the one at 0,
        // so the walk loops evenly.
        var walk = new PoseSequence(d, Move, 1.2f)
            .Key(0f, Legs(0.05f, 18f, -18f), KeyEase.Linear)
            .Key(0.3f, Legs(0f, 0f, 0f), KeyEase.Linear)
            .Key(0.6f, Legs(0.05f, -18f, 18f), KeyEase.Linear)
            .Key(0.9f, Legs(0f, 0f, 0f), KeyEase.Linear)
            .Key(1.2f, Legs(0.05f, 18f, -18f), KeyEase.Linear);
        // A step sounds at each end of the swing. There is no event at 1.2 s because the loop's
        // next start already gives one at 0.
        walk.builder.Event(EventFootStep, 0f).Event(EventFootStep, 0.6f);
        walk.Build();

        // The shot's tell: the cannon swings up to the player and its muzzle kindles.
        var toShoot = new PoseSequence(d, IdleToShoot, 0.6f)
            .Key(0f, Legs(0f).Rotate(Cannon, 0f))
            .Key(0.6f, Legs(0.04f).Rotate(Cannon, 4f), KeyEase.Out);
        toShoot.builder.Color(CannonGlow, (0f, Clear), (0.3f, new Color(1f, 1f, 1f, 0.4f)), (0.45f, new Color(1f, 1f, 1f, 0.15f)), (0.6f, Color.white));
        toShoot.Build();
        // Starts and ends in the same pose with the glow lit, so shots can follow one another
        // without going back through IdleToShoot. The event comes at 0.02 s, before the recoil
        // peaks at 0.08 s, while the barrel is still near the angle MuzzleAt assumes.
        var shoot = new PoseSequence(d, Shoot, 0.45f)
            .Key(0f, Legs(0.04f).Rotate(Cannon, 4f).Move(Cannon, 0f, 0f), KeyEase.Out)
            .Key(0.08f, Legs(0.06f).Rotate(Cannon, 12f).Move(Cannon, -0.25f, 0f))
            .Key(0.45f, Legs(0.04f).Rotate(Cannon, 4f).Move(Cannon, 0f, 0f));
        shoot.builder.Color(CannonGlow, (0f, Color.white), (0.15f, Clear), (0.35f, new Color(1f, 1f, 1f, 0.5f)), (0.45f, Color.white));
        shoot.builder.Event(EventShoot, 0.02f);
        shoot.Build();

        // The smash's tell: the hammer is hoisted overhead and held, then it falls in front.
        new PoseSequence(d, Smash, 1.2f)
            .Key(0f, Legs(0f).Rotate(Hammer, -110f).Rotate(Torso, 0f), KeyEase.Out)
            .Key(0.5f, Legs(0.02f).Rotate(Hammer, 95f).Rotate(Torso, 8f), KeyEase.Out)
            .Key(0.7f, Legs(0.03f).Rotate(Hammer, 100f).Rotate(Torso, 10f), KeyEase.In)
            .Key(0.85f, Legs(0.15f).Rotate(Hammer, -20f).Rotate(Torso, -12f), KeyEase.Out)
            .Key(1.2f, Legs(0f).Rotate(Hammer, -110f).Rotate(Torso, 0f))
            .Build();

        // Crouches for half a second, then pushes off. The fly event falls at 0.6 s, between the
        // crouch and the stretched pose, just as the jets reach full strength. No sequence in this
        // rig moves the root bone, so the travel itself must come from whoever plays it.
        var jump = new PoseSequence(d, JumpAttack, 1.0f)
            .Key(0f, Legs(0f))
            .Key(0.5f, Legs(0.35f), KeyEase.Out)
            .Key(0.65f, Legs(-0.1f), KeyEase.In)
            .Key(1.0f, Legs(-0.05f, 20f, 20f));
        jump.builder.Color(Jets, (0f, Clear), (0.4f, new Color(1f, 1f, 1f, 0.5f)), (0.6f, Color.white), (1.0f, Color.white));
        jump.builder.Event(EventFly, 0.6f);
        jump.Build();
        // Picks up the last leg pose and the lit jets of JumpAttack, then lets the legs come back
        // under the body.
        var land = new PoseSequence(d, Landing, 0.4f).Key(0f, Legs(-0.05f, 20f, 20f)).Key(0.4f, Legs(-0.1f, 10f, 10f));
        land.builder.Color(Jets, (0f, Color.white), (0.4f, new Color(1f, 1f, 1f, 0.6f)));
        land.Build();
        // Opens in a deep crouch, 0.4 down, to take the impact, and rises to the idle pose. The
        // jets start at the 0.6 opacity Landing ends with and go out in 0.2 s.
        var absorb = new PoseSequence(d, JumpToIdle, 0.5f).Key(0f, Legs(0.4f)).Key(0.5f, Legs(0f));
        absorb.builder.Color(Jets, (0f, new Color(1f, 1f, 1f, 0.6f)), (0.2f, Clear));
        absorb.Build();

        var die = new PoseSequence(d, Die, 2.6f)
            .Key(0f, Legs(0f).Rotate(Torso, 0f).Rotate(Head, 0f))
            .Key(0.5f, Legs(0.3f).Rotate(Torso, 10f).Rotate(Head, 20f), KeyEase.Out)
            .Key(1.3f, Legs(0.75f).Rotate(Torso, -25f).Rotate(Head, -15f).Rotate(Hammer, -150f), KeyEase.In)
            .Key(2.6f, Legs(0.8f).Rotate(Torso, -30f).Rotate(Head, -20f).Rotate(Hammer, -160f));
        // The same scorched tint at 1.4 and 2.6 s holds the colour while the body finishes
        // sinking.
        foreach (var slot in new[] { Torso, Head, Cannon, Hammer, Thigh(true), Shin(true), Thigh(false), Shin(false) })
            die.builder.Color(slot, (0f, Color.white), (1.4f, new Color(0.4f, 0.38f, 0.38f, 1f)), (2.6f, new Color(0.4f, 0.38f, 0.38f, 1f)));
        die.Build();
    }
}
