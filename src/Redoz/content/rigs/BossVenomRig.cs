/*
 * Builds the skeleton data for one boss: Build declares bones, slots and events by name, then
 * AddArt fills the slots with shapes and AddAnimations records the timelines. The string constants
 * tie these steps together, since bones, slots, attachments and keys find each other by name. The
 * head and the sacs hang from the root bone and not from the stem, so a pose that bends the stem
 * has to move the head as well. The attack clips are meant to be chained, with the closing pose of
 * one largely repeated as the opening pose of the next.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The poison plant boss's rig, rooted on the origin and facing right: a nest of roots and blade leaves, a thick
/// stem rising in an S to a huge spotted bulb of a head with a toothed jaw, and three poison sacs on the stem.
/// Its tells: before the laser the head rears, the jaw gapes and the throat burns bright; before a volley the sacs
/// swell and pulse. In rage its veins and eyes glow. It dies wilting, the head drooping to the ground.
/// </summary>
public static class BossVenomRig
{
    public const string Name = "boss_venom";

    public const string Roots = "roots";
    public const string Stem0 = "stem0";
    public const string Stem1 = "stem1";
    public const string Stem2 = "stem2";
    public const string Head = "head";
    public const string Jaw = "jaw";
    public const string Mouth = "mouth";
    public const string Throat = "throat";
    public const string LeafBack = "leafBack";
    public const string LeafFront = "leafFront";
    public const string RageSlot = "rage";
    public const string RageAttachment = "rageVeins";

    public const string Idle = "idle";
    public const string IdleToLaser = "idleToLaser";
    public const string ShootLaser = "shootLaser";
    public const string IdleToShoot = "idleToShoot";
    public const string ShootPoison = "shootPoison";
    public const string ShootToIdle = "shootToIdle";
    public const string Die = "die";
    /// <summary>
    /// Has the same text as the animation ShootLaser but names an event: this one goes to AddEvent
    /// and Event, the other to PoseSequence.
    /// </summary>
    public const string EventShootLaser = "shootLaser";
    public const string EventShootPoison1 = "shootPoison1";
    public const string EventShootPoison2 = "shootPoison2";
    public const string EventShootPoison3 = "shootPoison3";

    public static readonly string[] Animations = { Idle, IdleToLaser, ShootLaser, IdleToShoot, ShootPoison, ShootToIdle, Die };
    public static readonly string[] DieAnimations = { Die };

    public const float StemLength = 0.55f;
    /// <summary>
    /// Height of the head bone above the root. MouthAt and the mouth bone follow it, but the stem
    /// does not: its lengths and angles are set by hand to end near this height.
    /// </summary>
    public const float HeadY = 1.6f;
    /// <summary>The mouth's place in the set-up pose, and the three sacs', in root space facing right.</summary>
    public static readonly Vector2 MouthAt = new(0.95f, HeadY - 0.05f);
    /// <summary>
    /// The index is the sac's identity: it gives the bone and slot name through Pod and the place
    /// in the volley, sac 0 first. The slots, SacScale and the tint loops name indices 0 to 2
    /// outright, so a change in the count must be made there too.
    /// </summary>
    public static readonly Vector2[] PodsAt = { new(0.5f, 0.75f), new(-0.45f, 0.55f), new(0.3f, 0.35f) };
    private const float Outline = 0.04f;

    private static readonly Color Stem = new(0.24f, 0.45f, 0.2f);
    private static readonly Color StemDark = new(0.14f, 0.3f, 0.13f);
    private static readonly Color Leaf = new(0.3f, 0.58f, 0.22f);
    private static readonly Color Bulb = new(0.55f, 0.14f, 0.3f);
    private static readonly Color BulbDark = new(0.36f, 0.08f, 0.2f);
    private static readonly Color Spot = new(0.95f, 0.85f, 0.3f);
    private static readonly Color Tooth = new(0.95f, 0.93f, 0.82f);
    private static readonly Color Poison = new(0.55f, 1f, 0.3f);
    private static readonly Color Glow = new(0.8f, 1f, 0.45f);
    private static readonly Color RootBrown = new(0.36f, 0.26f, 0.16f);
    /// <summary>
    /// White with zero alpha, used as a slot tint. Fading from it to Color.white changes only the
    /// alpha, so the throat's own colours do not shift on the way.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Gives the shared name of a sac's bone and slot, such as "pod0". The attachment in all three
    /// slots is plain "pod".
    /// </summary>
    private static string Pod(int i) => "pod" + i;

    /// <summary>
    /// Starts a shape with the rig's common outline. The throat and rage shapes use ShapeBuilder
    /// directly and so do not take this width.
    /// </summary>
    private static ShapeBuilder Shape(string name) => new(name) { outlineWidth = Outline };

    /// <summary>
    /// Parents are added before their children, and bones, slots and events before the art and
    /// animations that refer to them.
    /// </summary>
    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Roots, HumanoidRig.Root, 0f, 0.1f);
        d.AddBone(LeafBack, HumanoidRig.Root, -0.2f, 0.25f, 150f);
        d.AddBone(LeafFront, HumanoidRig.Root, 0.2f, 0.25f, 30f);
        // The three stem bones form a chain, each starting at the end of the one before, with
        // angles relative to the parent. The world angles are 100, then 100 - 30 = 70, then 70 +
        // 20 = 90 degrees, which makes the S and puts the tip near (0.09, 1.59), just under the
        // head bone at 1.6.
        d.AddBone(Stem0, HumanoidRig.Root, 0f, 0.2f, 100f, StemLength);
        d.AddBone(Stem1, Stem0, StemLength, 0f, -30f, StemLength);
        d.AddBone(Stem2, Stem1, StemLength, 0f, 20f, StemLength * 0.6f);
        // Parented to the root so that the head can be posed apart from the stem. Turning a stem
        // bone therefore leaves the head where it is, and the clips key both.
        d.AddBone(Head, HumanoidRig.Root, 0f, HeadY, 0f, 0.9f);
        d.AddBone(Jaw, Head, 0.15f, -0.15f, -8f, 0.8f);
        // MouthAt is in root space, so the head's height is taken off to get the local offset
        // (0.95, -0.05). The head sits at x = 0, so X needs no change.
        d.AddBone(Mouth, Head, MouthAt.X, MouthAt.Y - HeadY);
        for (int i = 0; i < PodsAt.Length; i++) d.AddBone(Pod(i), HumanoidRig.Root, PodsAt[i].X, PodsAt[i].Y);

        // Slots run from back to front: the back leaf and sac 1 lie behind the stem, the other two
        // sacs in front of it. The jaw and throat come before the head, so the bulb and upper
        // fangs cover their top edges.
        d.AddSlot(LeafBack, LeafBack, LeafBack);
        d.AddSlot(Pod(1), Pod(1), "pod");
        d.AddSlot(Stem0, Stem0, "stem");
        d.AddSlot(Stem1, Stem1, "stem");
        d.AddSlot(Stem2, Stem2, "stemTop");
        d.AddSlot(Pod(0), Pod(0), "pod");
        d.AddSlot(Pod(2), Pod(2), "pod");
        d.AddSlot(Roots, Roots, Roots);
        d.AddSlot(LeafFront, LeafFront, LeafFront);
        d.AddSlot(Jaw, Jaw, Jaw);
        // Starts invisible through the Clear tint; only the two laser clips key this tint.
        d.AddSlot(Throat, Head, Throat, Clear);
        d.AddSlot(Head, Head, Head);
        // Starts with no attachment, and none of the clips built here sets one. The rage look
        // shows once RageAttachment is put in this slot.
        d.AddSlot(RageSlot, Head, null);
        d.AddEvent(EventShootLaser);
        d.AddEvent(EventShootPoison1);
        d.AddEvent(EventShootPoison2);
        d.AddEvent(EventShootPoison3);
        AddArt(d);
        AddAnimations(d);
        return d;
    }

    private static void AddArt(SkeletonData d)
    {
        var roots = Shape(Roots)
            .Ellipse(V(0f, 0.05f), 0.75f, 0.22f, RootBrown)
            .Capsule(V(-0.3f, 0.05f), V(-1.3f, -0.08f), 0.16f, 0.05f, RootBrown)
            .Capsule(V(0.3f, 0.05f), V(1.35f, -0.06f), 0.16f, 0.05f, RootBrown)
            .Capsule(V(-0.1f, 0.1f), V(-0.8f, 0.3f), 0.12f, 0.04f, HumanoidPalette.Dim(RootBrown))
            .Ellipse(V(0f, 0.18f), 0.45f, 0.14f, StemDark);
        d.AddAttachment(Roots, roots.Build());
        // Both leaves are drawn along +x from the bone's origin, and the bone angles of 150 and 30
        // degrees spread them left and right. The length stretches only the x values, so the
        // longer back leaf is no thicker.
        foreach (var (slot, color, length) in new[] { (LeafBack, HumanoidPalette.Dim(Leaf), 1.5f), (LeafFront, Leaf, 1.3f) })
            d.AddAttachment(slot, Shape(slot)
                .Hull(new[] { V(0f, 0f), V(length * 0.3f, 0.22f), V(length * 0.7f, 0.2f), V(length, 0.05f), V(length * 0.6f, -0.05f), V(length * 0.2f, -0.06f) }, color)
                .Line(V(0.05f, 0.02f), V(length * 0.9f, 0.06f), 0.025f, HumanoidPalette.Mix(color, Color.white, 0.3f))
                .Build());
        // One shape serves both lower stem segments, so an edit here shows in both. It runs along
        // the bone's x axis for StemLength, which makes the segments meet at the joint.
        var stem = Shape("stem")
            .Capsule(V(0f, 0f), V(StemLength, 0f), 0.3f, 0.24f, Stem)
            .Line(V(0.1f, 0.12f), V(StemLength - 0.1f, 0.1f), 0.03f, HumanoidPalette.Mix(Stem, Color.white, 0.25f))
            .Polygon(new[] { V(0.4f, 0.22f), V(0.5f, 0.22f), V(0.45f, 0.38f) }, StemDark)
            .Build();
        d.AddAttachment(Stem0, stem);
        d.AddAttachment(Stem1, stem);
        // The factor 0.6 repeats the length given to the Stem2 bone in Build; the two must change
        // together.
        d.AddAttachment(Stem2, Shape("stemTop").Capsule(V(0f, 0f), V(StemLength * 0.6f, 0f), 0.22f, 0.2f, Stem).Build());
        var pod = Shape("pod")
            .Circle(V(0f, 0f), 0.24f, Poison)
            .Circle(V(0.06f, 0.07f), 0.08f, HumanoidPalette.Mix(Poison, Color.white, 0.5f), ShapeStyle.Plain)
            .Circle(V(-0.08f, -0.06f), 0.04f, HumanoidPalette.Dim(Poison), ShapeStyle.Plain)
            .Build();
        for (int i = 0; i < PodsAt.Length; i++) d.AddAttachment(Pod(i), pod);
        var head = Shape(Head)
            .Ellipse(V(0.05f, 0.12f), 0.78f, 0.6f, Bulb)
            .Polygon(new[] { V(0.2f, -0.05f), V(1.0f, -0.02f), V(0.85f, 0.2f), V(0.3f, 0.3f) }, BulbDark)
            .Circle(V(-0.35f, 0.35f), 0.12f, Spot, ShapeStyle.Plain)
            .Circle(V(-0.05f, 0.5f), 0.09f, Spot, ShapeStyle.Plain)
            .Circle(V(-0.5f, 0.0f), 0.08f, Spot, ShapeStyle.Plain)
            .Circle(V(0.25f, 0.45f), 0.06f, Spot, ShapeStyle.Plain)
            .Ellipse(V(0.45f, 0.32f), 0.1f, 0.07f, Color.black, 0f, ShapeStyle.Plain)
            .Circle(V(0.47f, 0.33f), 0.04f, Glow, ShapeStyle.Plain);
        // The upper jaw's fangs.
        for (int k = 0; k < 5; k++)
        {
            float x = 0.3f + k * 0.15f;
            head.Polygon(new[] { V(x, -0.04f), V(x + 0.1f, -0.03f), V(x + 0.05f, -0.2f) }, Tooth);
        }
        // Thorns along the crown.
        for (int k = 0; k < 4; k++)
        {
            // Base points at 60, 90, 120 and 150 degrees around the bulb's centre. The tip is the
            // base scaled by 1.18 from the head bone's origin: at 90 degrees the base is (0.05,
            // 0.82) and the tip about (0.06, 0.97).
            var at = Rotate(V(0.7f, 0f), 60f + k * 30f) + V(0.05f, 0.12f);
            head.Polygon(new[] { at + V(-0.06f, 0f), at + V(0.06f, 0f), at * 1.18f }, StemDark);
        }
        d.AddAttachment(Head, head.Build());
        var jaw = Shape(Jaw)
            .Polygon(new[] { V(0f, 0.05f), V(0.8f, 0.05f), V(0.7f, -0.18f), V(0.1f, -0.25f) }, Bulb);
        for (int k = 0; k < 4; k++)
        {
            // In jaw space. With the jaw at its resting -8 degrees the first tip lands near x =
            // 0.42 in head space, midway between the upper fang tips at 0.35 and 0.5, so the teeth
            // interlock.
            float x = 0.2f + k * 0.15f;
            jaw.Polygon(new[] { V(x, 0.04f), V(x + 0.1f, 0.04f), V(x + 0.05f, 0.2f) }, Tooth);
        }
        d.AddAttachment(Jaw, jaw.Build());
        d.AddAttachment(Throat, new ShapeBuilder(Throat)
            .Ellipse(V(0.7f, -0.08f), 0.4f, 0.22f, Poison with { a = 0.6f }, 0f, ShapeStyle.Plain)
            .Ellipse(V(0.8f, -0.06f), 0.22f, 0.12f, Glow, 0f, ShapeStyle.Plain)
            .Circle(V(0.88f, -0.05f), 0.08f, Color.white, ShapeStyle.Plain)
            .Build());
        // The two circles share the centre (0.47, 0.33) with the eye drawn in the head shape, so
        // they cover it. If the eye moves, these must move too.
        d.AddAttachment(RageSlot, new ShapeBuilder(RageAttachment)
            .Line(V(-0.6f, 0.2f), V(-0.25f, 0.1f), 0.035f, new Color(1f, 0.35f, 0.15f))
            .Line(V(-0.25f, 0.1f), V(0.0f, 0.3f), 0.035f, new Color(1f, 0.35f, 0.15f))
            .Line(V(-0.3f, 0.6f), V(0.0f, 0.3f), 0.035f, new Color(1f, 0.35f, 0.15f))
            .Circle(V(0.47f, 0.33f), 0.07f, new Color(1f, 0.3f, 0.1f), ShapeStyle.Plain)
            .Circle(V(0.47f, 0.33f), 0.035f, Color.white, ShapeStyle.Plain)
            .Build());
    }

    /// <summary>
    /// In a Pose, Rotate takes the bone's full local angle, so rest is -30 for Stem1 and -8 for the
    /// jaw, while Move takes an offset from the set-up place, so rest is (0, 0). Extra colour and
    /// event tracks go on the sequence's builder before Build is called.
    /// </summary>
    private static void AddAnimations(SkeletonData d)
    {
        // The keys at 0 and 2 seconds are equal, so the clip loops without a jump.
        new PoseSequence(d, Idle, 2f)
            .Key(0f, new Pose().Rotate(Stem1, -30f).Rotate(Jaw, -8f).Move(Head, 0f, 0f).Rotate(LeafFront, 30f).Rotate(LeafBack, 150f))
            .Key(1f, new Pose().Rotate(Stem1, -24f).Rotate(Jaw, -14f).Move(Head, 0.06f, 0.05f).Rotate(LeafFront, 24f).Rotate(LeafBack, 156f))
            .Key(2f, new Pose().Rotate(Stem1, -30f).Rotate(Jaw, -8f).Move(Head, 0f, 0f).Rotate(LeafFront, 30f).Rotate(LeafBack, 150f))
            .Build();

        // The laser's wind-up: the head rears back, the jaw gapes, the throat kindles and burns white.
        var toLaser = new PoseSequence(d, IdleToLaser, 0.9f)
            .Key(0f, new Pose().Move(Head, 0f, 0f).Rotate(Jaw, -8f).Rotate(Stem1, -30f))
            .Key(0.6f, new Pose().Move(Head, -0.25f, 0.2f).Rotate(Jaw, -38f).Rotate(Stem1, -10f), KeyEase.Out)
            .Key(0.9f, new Pose().Move(Head, 0.1f, 0.05f).Rotate(Jaw, -42f).Rotate(Stem1, -34f), KeyEase.In);
        // The throat flickers up to half, dips to 0.2, and is fully lit at 0.7, before the jaw
        // reaches its widest at 0.9.
        toLaser.builder.Color(Throat, (0f, Clear), (0.3f, new Color(1f, 1f, 1f, 0.5f)), (0.45f, new Color(1f, 1f, 1f, 0.2f)), (0.7f, Color.white), (0.9f, Color.white));
        toLaser.Build();

        // Opens on the last pose of IdleToLaser and closes on the same pose, so it can follow the
        // wind-up and repeat while the beam lasts.
        var laser = new PoseSequence(d, ShootLaser, 0.3f)
            .Key(0f, new Pose().Move(Head, 0.1f, 0.05f).Rotate(Jaw, -42f).Rotate(Stem1, -34f))
            .Key(0.15f, new Pose().Move(Head, 0.13f, 0.03f).Rotate(Jaw, -45f).Rotate(Stem1, -35f))
            .Key(0.3f, new Pose().Move(Head, 0.1f, 0.05f).Rotate(Jaw, -42f).Rotate(Stem1, -34f));
        // Holds the throat lit for the whole clip, as the slot's own set-up tint is Clear.
        laser.builder.Color(Throat, (0f, Color.white), (0.3f, Color.white));
        laser.builder.Event(EventShootLaser, 0.02f);
        laser.Build();

        // The volley's wind-up: the sacs swell and pulse, the head lowers.
        var toShoot = new PoseSequence(d, IdleToShoot, 0.7f)
            .Key(0f, SacScale(1f).Move(Head, 0f, 0f).Rotate(Stem1, -30f))
            .Key(0.3f, SacScale(1.45f).Move(Head, 0f, -0.12f).Rotate(Stem1, -36f))
            .Key(0.45f, SacScale(1.2f).Move(Head, 0f, -0.1f).Rotate(Stem1, -35f))
            .Key(0.7f, SacScale(1.55f).Move(Head, 0f, -0.12f).Rotate(Stem1, -36f));
        // The yellow tint peaks at 0.3 and 0.7 with the swellings to 1.45 and 1.55, and returns to
        // white at 0.45 with the dip to 1.2. Keep these times equal to the scale keys above.
        foreach (var i in new[] { 0, 1, 2 })
            toShoot.builder.Color(Pod(i), (0f, Color.white), (0.3f, new Color(1f, 1f, 0.6f, 1f)), (0.45f, Color.white), (0.7f, new Color(1f, 1f, 0.6f, 1f)));
        toShoot.Build();

        // The sacs empty one after another: sac 0 is down to 0.8 at 0.12, sac 1 at 0.24 and sac 2
        // at 0.36. All three then refill to 1.4, the size at which ShootToIdle begins.
        var shoot = new PoseSequence(d, ShootPoison, 0.6f)
            .Key(0f, SacScale(1.55f).Move(Head, 0f, -0.12f).Rotate(Jaw, -25f))
            .Key(0.12f, SacScale(0.8f, 1.55f, 1.55f).Move(Head, 0.05f, -0.1f).Rotate(Jaw, -30f))
            .Key(0.24f, SacScale(0.8f, 0.8f, 1.55f).Move(Head, 0.05f, -0.1f).Rotate(Jaw, -30f))
            .Key(0.36f, SacScale(0.8f, 0.8f, 0.8f).Move(Head, 0.05f, -0.1f).Rotate(Jaw, -28f))
            .Key(0.6f, SacScale(1.4f).Move(Head, 0f, -0.12f).Rotate(Jaw, -25f));
        // The event times are those of the keys where sacs 0, 1 and 2 reach their smallest, so a
        // retimed key needs its event moved with it.
        shoot.builder.Event(EventShootPoison1, 0.12f).Event(EventShootPoison2, 0.24f).Event(EventShootPoison3, 0.36f);
        shoot.Build();

        new PoseSequence(d, ShootToIdle, 0.4f)
            .Key(0f, SacScale(1.4f).Move(Head, 0f, -0.12f).Rotate(Jaw, -25f).Rotate(Stem1, -36f))
            .Key(0.4f, SacScale(1f).Move(Head, 0f, 0f).Rotate(Jaw, -8f).Rotate(Stem1, -30f))
            .Build();

        // Wilting: the stem sags, the head drops to the ground with its jaw hanging, and the plant browns.
        var die = new PoseSequence(d, Die, 2.6f)
            .Key(0f, new Pose().Move(Head, 0f, 0f).Rotate(Head, 0f).Rotate(Stem0, 100f).Rotate(Stem1, -30f).Rotate(Jaw, -8f))
            .Key(0.4f, new Pose().Move(Head, -0.2f, 0.25f).Rotate(Head, 25f).Rotate(Stem0, 95f).Rotate(Stem1, -10f).Rotate(Jaw, -40f), KeyEase.Out)
            .Key(1.4f, new Pose().Move(Head, 0.8f, -0.8f).Rotate(Head, -55f).Rotate(Stem0, 60f).Rotate(Stem1, -50f).Rotate(Jaw, -30f).Rotate(LeafFront, -5f).Rotate(LeafBack, 175f), KeyEase.In)
            .Key(1.6f, new Pose().Move(Head, 0.9f, -1.15f).Rotate(Head, -70f).Rotate(Stem0, 45f).Rotate(Stem1, -55f).Rotate(Jaw, -50f).Rotate(LeafFront, -5f).Rotate(LeafBack, 175f))
            .Key(2.6f, new Pose().Move(Head, 0.9f, -1.15f).Rotate(Head, -70f).Rotate(Stem0, 45f).Rotate(Stem1, -55f).Rotate(Jaw, -50f).Rotate(LeafFront, -5f).Rotate(LeafBack, 175f));
        // The tint is complete at 1.6, when the head comes to rest at a height of 1.6 - 1.15 =
        // 0.45. The pose and tint are then held until 2.6.
        var withered = new Color(0.5f, 0.42f, 0.3f, 1f);
        foreach (var slot in new[] { Head, Jaw, Stem0, Stem1, Stem2, LeafBack, LeafFront, Pod(0), Pod(1), Pod(2) })
            die.builder.Color(slot, (0f, Color.white), (1.6f, withered), (2.6f, withered));
        die.Build();
    }

    private static Pose SacScale(float s) => SacScale(s, s, s);

    /// <summary>
    /// Returns a new Pose, so it has to open the chain, with Move and Rotate added after it. The
    /// arguments follow the sac index, and each scales x and y alike.
    /// </summary>
    private static Pose SacScale(float a, float b, float c) => new Pose().Scale(Pod(0), a, a).Scale(Pod(1), b, b).Scale(Pod(2), c, c);
}
