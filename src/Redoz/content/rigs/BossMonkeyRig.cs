/*
 * Builds a giant ape boss on the shared humanoid skeleton. Build takes its bones and slots from
 * HumanoidRig and its stance from EnemyMonkeyRig, adds slots for a boulder and a rage face, then
 * calls AddArt and AddAnimations. AddArt lays down the shared body art in fur colours and adds
 * heavier pieces for arms, feet, torso and head. AddAnimations composes named poses out of leg and
 * arm targets and strings them into sequences, with events at the moments of throw, slam and
 * footfall.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The ape boss's rig: the war ape's bones under a far heavier body (the template scales it to a giant) with a
/// silver back, a scarred chest, war paint, a bone necklace and iron cuffs on its fists. Its tells: it heaves a
/// boulder overhead and holds it before a throw; it rears up with both fists high, glowing, before a slam; it
/// beats its chest or throws its arms wide before calling its brood. In rage its eyes blaze and its veins glow.
/// </summary>
public static class BossMonkeyRig
{
    public const string Name = "boss_monkey";

    public const string Appear = "appear";
    public const string ThrowStone = "throwStone";
    public const string GroundSlam = "groundSlam";
    public const string Roar1 = "roar1";
    public const string Roar2 = "roar2";
    public const string Die = "die";
    /// <summary>
    /// Shares its text with the ThrowStone animation, but names an event on the timeline.
    /// </summary>
    public const string EventThrowStone = "throwStone";
    public const string EventSlam = "slam";
    public const string BoulderSlot = "boulder";
    /// <summary>
    /// Attachment name, equal in text to the slot's; the throw sequence uses it to put the rock
    /// into the hand.
    /// </summary>
    public const string Boulder = "boulder";
    public const string RageSlot = "rage";
    /// <summary>
    /// Name of the art for RageSlot. No sequence here sets it, so it shows when it is put on the
    /// slot at run time.
    /// </summary>
    public const string RageAttachment = "rageFace";

    /// <summary>
    /// Idle and Move borrow their names from FootSoldierRig, so code that plays those names works
    /// on this rig too. The list has to match the sequences made in AddAnimations.
    /// </summary>
    public static readonly string[] Animations = { FootSoldierRig.Idle, Appear, ThrowStone, GroundSlam, Roar1, Roar2, FootSoldierRig.Move, Die };
    public static readonly string[] DieAnimations = { Die };

    private static readonly Color Fur = new(0.17f, 0.16f, 0.18f);
    private static readonly Color FurDark = new(0.1f, 0.09f, 0.11f);
    private static readonly Color Silver = new(0.66f, 0.68f, 0.72f);
    private static readonly Color Skin = new(0.38f, 0.3f, 0.3f);
    private static readonly Color Chest = new(0.3f, 0.24f, 0.25f);
    private static readonly Color Paint = new(0.9f, 0.16f, 0.12f);
    private static readonly Color Bone = new(0.93f, 0.9f, 0.78f);
    private static readonly Color Iron = new(0.42f, 0.44f, 0.48f);
    private static readonly Color Eye = new(1f, 0.75f, 0.15f);
    private static readonly Color Blaze = new(1f, 0.25f, 0.08f);
    private static readonly Color StoneGrey = new(0.55f, 0.5f, 0.45f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Hunch and Arms pass straight through to EnemyMonkeyRig, so a change to the poses there also
    /// changes this boss.
    /// </summary>
    private static Pose Hunch(float breathe = 0f) => EnemyMonkeyRig.Hunch(breathe);

    private static Pose Arms(Vector2 near, Vector2 far, float torso, float head, bool nearUp = false, bool farUp = false) =>
        EnemyMonkeyRig.Arms(near, far, torso, head, nearUp, farUp);

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        AddBonesAndSlots(d);
        // The hunched stance becomes the setup pose, so bones that a sequence leaves unkeyed rest
        // in the hunch and not in the humanoid's default stand. It needs the bones, so it follows
        // AddBonesAndSlots.
        SetSetupPose(d, Hunch());
        // The shared skeleton comes with a weapon slot; clearing its attachment leaves the ape's
        // hands empty. The slot has to exist, otherwise this line throws.
        d.FindSlot(WeaponSlot)!.attachmentName = null;
        // Bound to the front hand's bone, so the rock follows the hand through the scoop, lift and
        // swing. It starts empty and is filled by ThrowStone.
        d.AddSlot(BoulderSlot, HandFront, null);
        d.AddSlot(RageSlot, Head, null);
        d.AddEvent(EventThrowStone);
        d.AddEvent(EventSlam);
        d.AddEvent(FootSoldierRig.EventFootstep);
        AddArt(d);
        AddAnimations(d);
        return d;
    }

    private static void AddArt(SkeletonData d)
    {
        // Clothing colours are set to fur and skin tones, so parts that get no art of their own
        // below, such as the upper and lower legs, still look like fur.
        var palette = new HumanoidPalette
        {
            skin = Skin, shirt = Fur, pants = Fur, pantsDark = FurDark, vest = FurDark, vestDark = FurDark,
            pad = FurDark, boots = FurDark, sole = HumanoidPalette.Dim(FurDark), gloves = Skin, belt = FurDark, buckle = FurDark,
        };
        // Goes in before the pieces below, which are registered for the same body slots and are
        // meant to stand in place of the human ones.
        HumanoidBodyArt.Add(d, palette, null, rolledSleeves: false);
        var far = HumanoidPalette.Dim(Fur);
        // Arms like tree trunks, the forearms thicker still, iron cuffs at the wrists.
        d.AddAttachment(ArmBackSlot, new ShapeBuilder(ArmBackSlot).Capsule(V(0f, 0f), V(UpperArmLength, 0f), 0.1f, 0.085f, far).Build());
        d.AddAttachment(ArmFrontSlot, new ShapeBuilder(ArmFrontSlot)
            .Capsule(V(0f, 0f), V(UpperArmLength, 0f), 0.105f, 0.09f, Fur)
            .Ellipse(V(0.04f, 0.03f), 0.07f, 0.04f, Silver, 10f, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(ForearmBackSlot, new ShapeBuilder(ForearmBackSlot)
            .Capsule(V(0f, 0f), V(ForearmLength, 0f), 0.095f, 0.08f, far)
            .RoundedRect(V(ForearmLength - 0.02f, 0f), V(0.06f, 0.18f), 0.02f, HumanoidPalette.Dim(Iron))
            .Build());
        d.AddAttachment(ForearmFrontSlot, new ShapeBuilder(ForearmFrontSlot)
            .Capsule(V(0f, 0f), V(ForearmLength, 0f), 0.1f, 0.085f, Fur)
            .RoundedRect(V(ForearmLength - 0.02f, 0f), V(0.065f, 0.2f), 0.02f, Iron)
            .Polygon(new[] { V(ForearmLength - 0.04f, 0.1f), V(ForearmLength, 0.1f), V(ForearmLength - 0.02f, 0.15f) }, Bone)
            .Polygon(new[] { V(ForearmLength - 0.04f, -0.1f), V(ForearmLength, -0.1f), V(ForearmLength - 0.02f, -0.15f) }, Bone)
            .Build());
        d.AddAttachment(HandBackSlot, new ShapeBuilder(HandBackSlot).Circle(V(0.04f, 0f), 0.095f, HumanoidPalette.Dim(Skin)).Build());
        d.AddAttachment(HandFrontSlot, new ShapeBuilder(HandFrontSlot)
            .Circle(V(0.04f, 0f), 0.1f, Skin)
            .Line(V(0.09f, 0.05f), V(0.11f, -0.04f), 0.012f, HumanoidPalette.Dim(Skin))
            .Build());
        // One outline serves both feet; the slot name decides between the near fur and its dimmed
        // version, and the tuple carries the matching skin tone.
        foreach (var (slot, sole) in new[] { (FootBackSlot, HumanoidPalette.Dim(Skin)), (FootFrontSlot, Skin) })
            d.AddAttachment(slot, new ShapeBuilder(slot)
                .Ellipse(V(0.0f, 0.01f), 0.08f, 0.07f, slot == FootFrontSlot ? Fur : far)
                .Hull(new[] { V(-0.07f, -0.06f), V(0.15f, -0.06f), V(0.17f, -0.03f), V(0.11f, 0.0f), V(-0.06f, 0.0f) }, sole)
                .Build());
        // A great barrel of a body: a silver saddle on the back, a scarred chest, a necklace of bones.
        var body = new ShapeBuilder(BodySlot)
            .Ellipse(V(-0.02f, 0.2f), 0.25f, 0.27f, Fur)
            .Ellipse(V(-0.12f, 0.22f), 0.13f, 0.19f, Silver, 15f, ShapeStyle.Plain)
            .Ellipse(V(0.09f, 0.2f), 0.12f, 0.17f, Chest, 0f, ShapeStyle.Plain)
            .Line(V(0.05f, 0.28f), V(0.15f, 0.14f), 0.012f, HumanoidPalette.Mix(Chest, Color.white, 0.35f))
            .Line(V(0.02f, 0.22f), V(0.1f, 0.1f), 0.01f, HumanoidPalette.Mix(Chest, Color.white, 0.3f))
            .Line(V(0.06f, 0.36f), V(0.2f, 0.3f), 0.025f, Paint)
            .Line(V(0.06f, 0.31f), V(0.2f, 0.25f), 0.025f, Paint);
        for (int k = 0; k < 5; k++)
        {
            // The two terms bend the string of five bones: y is 0.396 for k = 0, 1 and 2, then
            // 0.372 and 0.348, so it runs level across the neck and drops over the chest. Each
            // tooth hangs 0.05 below its point.
            var at = V(0.02f + k * 0.045f, 0.42f - k * 0.012f - MathF.Abs(k - 2) * 0.012f);
            body.Polygon(new[] { at + V(-0.014f, 0f), at + V(0.014f, 0f), at + V(0f, -0.05f) }, Bone);
        }
        d.AddAttachment(BodySlot, body.Build());
        d.AddAttachment(HeadSlot, HeadArt(Eye).Build());
        // Centred on the same point as the eye in HeadArt, with a white disc of nearly the eye's
        // size and a wider halo, so moving the eye means moving this too.
        d.AddAttachment(RageSlot, new ShapeBuilder(RageAttachment)
            .Circle(V(0.125f, 0.11f), 0.028f, Blaze with { a = 0.6f }, ShapeStyle.Plain)
            .Circle(V(0.125f, 0.11f), 0.016f, Color.white, ShapeStyle.Plain)
            .Line(V(-0.05f, 0.16f), V(0.04f, 0.2f), 0.012f, Blaze)
            .Line(V(-0.08f, 0.08f), V(-0.02f, 0.14f), 0.012f, Blaze)
            .Build());
        // The rock spans x = -0.06 to 0.34 from the hand's bone, so it is held at one end and
        // reaches out past the palm.
        d.AddAttachment(BoulderSlot, new ShapeBuilder(Boulder)
            .Hull(new[] { V(0.0f, -0.1f), V(0.2f, -0.16f), V(0.34f, -0.02f), V(0.3f, 0.16f), V(0.1f, 0.2f), V(-0.06f, 0.08f) }, StoneGrey)
            .Line(V(0.1f, 0.0f), V(0.22f, 0.08f), 0.012f, HumanoidPalette.Dim(StoneGrey))
            .Circle(V(0.22f, -0.06f), 0.03f, HumanoidPalette.Dim(StoneGrey), ShapeStyle.Plain)
            .Build());
    }

    /// <summary>
    /// Returns the builder unfinished; AddArt calls Build on it. Later shapes lie over earlier
    /// ones, which is why the muzzle comes after the skull and the fangs after the mouth.
    /// </summary>
    private static ShapeBuilder HeadArt(Color eye) => new ShapeBuilder(HeadSlot)
        .Circle(V(-0.01f, 0.12f), 0.15f, Fur)
        // A crested skull, a heavy brow, a wide muzzle with bared fangs and red war paint.
        .Ellipse(V(-0.04f, 0.23f), 0.1f, 0.06f, FurDark, -10f)
        .Ellipse(V(0.09f, 0.08f), 0.11f, 0.095f, Skin)
        .Polygon(new[] { V(0.0f, 0.16f), V(0.19f, 0.15f), V(0.2f, 0.12f), V(0.02f, 0.13f) }, FurDark)
        .Circle(V(0.125f, 0.11f), 0.017f, eye, ShapeStyle.Plain)
        .Line(V(0.07f, 0.14f), V(0.09f, 0.04f), 0.014f, Paint)
        .Ellipse(V(0.16f, 0.04f), 0.065f, 0.05f, HumanoidPalette.Mix(Skin, Color.white, 0.12f))
        .Circle(V(0.2f, 0.06f), 0.011f, HumanoidPalette.Dim(FurDark), ShapeStyle.Plain)
        .Polygon(new[] { V(0.13f, 0.0f), V(0.2f, 0.005f), V(0.19f, -0.02f), V(0.14f, -0.025f) }, HumanoidPalette.Dim(FurDark))
        .Polygon(new[] { V(0.15f, 0.0f), V(0.165f, 0.0f), V(0.158f, -0.03f) }, Bone, ShapeStyle.Plain)
        .Polygon(new[] { V(0.18f, 0.003f), V(0.195f, 0.003f), V(0.19f, -0.027f) }, Bone, ShapeStyle.Plain);

    private static void AddAnimations(SkeletonData d)
    {
        new PoseSequence(d, FootSoldierRig.Idle, 1.8f).Key(0f, Hunch()).Key(0.9f, Hunch(1f)).Key(1.8f, Hunch()).Build();

        // Arms also puts in angles for torso and head, here 0. Removing both entries leaves those
        // two bones to Locomotion; left in, the fixed zeros would go into the gait along with the
        // arm positions.
        var hangArms = Arms(new Vector2(0.14f, -0.3f), new Vector2(0.0f, -0.3f), 0f, 0f);
        hangArms.rotations.Remove(Torso);
        hangArms.rotations.Remove(Head);
        HumanoidMotions.Locomotion(d, FootSoldierRig.Move, 1.1f, new GaitCycle { stride = 0.55f, lift = 0.4f, bob = 0.5f }, hangArms, -22f, FootSoldierRig.EventFootstep);

        var crouch = HumanoidPoses.Legs(new Vector2(0.2f, AnkleHeight), new Vector2(-0.2f, AnkleHeight), 0f, 0f, 0f, -0.2f)
            .With(Arms(new Vector2(0.2f, -0.45f), new Vector2(0.05f, -0.45f), -40f, 30f));
        // The two flags are set in the poses that bring both hands high, with targets at y = 0.28
        // or more; here, in overhead and in rear.
        var airborne = HumanoidPoses.Legs(new Vector2(0.15f, 0.2f), new Vector2(-0.12f, 0.18f), 20f, 10f, 0f, -0.05f)
            .With(Arms(new Vector2(0.1f, 0.28f), new Vector2(-0.05f, 0.28f), 8f, 20f, true, true));
        // Shared by Appear, Roar2 and Die. Variants are made with Clone first, so a changed head
        // angle does not leak into the other keys.
        var wide = HumanoidPoses.Stand().With(Arms(new Vector2(0.28f, 0.1f), new Vector2(-0.2f, 0.12f), 12f, 40f));
        // Starts in mid-air and lands in the crouch at 0.45 s. The footstep event is tied to that
        // key and has to move with it. The rest recovers to the hunch and spreads the arms for a
        // roar.
        var appear = new PoseSequence(d, Appear, 1.8f)
            .Key(0f, airborne, KeyEase.In)
            .Key(0.45f, crouch, KeyEase.Out)
            .Key(0.8f, Hunch())
            .Key(1.0f, wide, KeyEase.Out)
            .Key(1.5f, wide.Clone().Rotate(Head, 46f))
            .Key(1.8f, Hunch());
        appear.builder.Event(FootSoldierRig.EventFootstep, 0.45f);
        appear.Build();

        // The throw: it scoops up a boulder, heaves it overhead and holds it there (the tell), then hurls it.
        var scoop = HumanoidPoses.Legs(new Vector2(0.2f, AnkleHeight), new Vector2(-0.15f, AnkleHeight), 0f, 0f, 0f, -0.12f)
            .With(Arms(new Vector2(0.22f, -0.42f), new Vector2(0.12f, -0.42f), -35f, 20f));
        var overhead = HumanoidPoses.Stand().With(Arms(new Vector2(-0.04f, 0.32f), new Vector2(-0.1f, 0.3f), 14f, 24f, true, true));
        var hurl = HumanoidPoses.Legs(new Vector2(0.35f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, 0.15f, -0.08f)
            .With(Arms(new Vector2(0.34f, 0.05f), new Vector2(0.2f, -0.05f), -30f, 20f));
        // The windup is held overhead from 0.6 to 0.9 s with a small rise and a backward lean,
        // then released in 0.1 s.
        var throwSeq = new PoseSequence(d, ThrowStone, 1.4f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.2f, scoop, KeyEase.InOut)
            .Key(0.6f, overhead, KeyEase.Out)
            .Key(0.75f, overhead.Clone().Move(Shoulder, 0f, 0.015f))
            .Key(0.9f, overhead.Clone().Rotate(Torso, 20f), KeyEase.In)
            .Key(1.0f, hurl, KeyEase.Out)
            .Key(1.4f, Hunch());
        // The rock appears at the scoop (0.2 s) and leaves the hand at 1.0 s, the same instant as
        // the hurl pose and the event below. Keep those three times equal, or the thrown stone and
        // the held one will overlap or leave a gap.
        throwSeq.builder.Attachment(BoulderSlot, (0f, null), (0.2f, Boulder), (1.0f, null));
        throwSeq.builder.Event(EventThrowStone, 1.0f);
        throwSeq.Build();

        // The slam: it rears up with both fists high and hot (the tell), then brings them down on the ground.
        var rear = HumanoidPoses.Stand().With(Arms(new Vector2(0.0f, 0.34f), new Vector2(-0.06f, 0.34f), 18f, 30f, true, true));
        var slam = HumanoidPoses.Legs(new Vector2(0.4f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, 0.18f, -0.16f)
            .With(Arms(new Vector2(0.36f, -0.42f), new Vector2(0.26f, -0.44f), -50f, 26f));
        // Rears by 0.5 s, leans back to 24 degrees by 0.85 s, and strikes in 0.13 s. The slam pose
        // is keyed twice, at 0.98 and 1.2 s, so the fists rest on the ground before the recovery.
        var slamSeq = new PoseSequence(d, GroundSlam, 1.5f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.5f, rear, KeyEase.Out)
            .Key(0.7f, rear.Clone().Move(Shoulder, 0f, 0.02f))
            .Key(0.85f, rear.Clone().Rotate(Torso, 24f), KeyEase.In)
            .Key(0.98f, slam, KeyEase.Out)
            .Key(1.2f, slam)
            .Key(1.5f, Hunch());
        var hot = new Color(1f, 0.55f, 0.45f, 1f);
        // Two flashes, at 0.5 and 0.8 s; the second peaks just before the blow. The tint lowers
        // green and blue and leaves red at 1, so the fists redden and do not brighten. The back
        // hand needs the same keys to stay in step.
        slamSeq.builder.Color(HandFrontSlot, (0f, Color.white), (0.5f, hot), (0.65f, Color.white), (0.8f, hot), (1.0f, Color.white));
        slamSeq.builder.Color(HandBackSlot, (0f, Color.white), (0.5f, hot), (0.65f, Color.white), (0.8f, hot), (1.0f, Color.white));
        slamSeq.builder.Event(EventSlam, 0.98f);
        slamSeq.Build();

        var standLegs = HumanoidPoses.Stand();
        // One beat: when nearIn is true the near fist is on the chest and the far one drawn away,
        // otherwise the reverse.
        Pose Beat(bool nearIn) => standLegs.With(Arms(nearIn ? new Vector2(0.14f, 0.02f) : new Vector2(0.2f, -0.1f),
            nearIn ? new Vector2(0.16f, -0.1f) : new Vector2(0.12f, 0.04f), 4f, 32f));
        var roar1 = new PoseSequence(d, Roar1, 1.8f).Key(0f, Hunch()).Key(0.3f, Beat(true));
        // Six more beats 0.18 s apart, from 0.42 to 1.32 s. Testing for odd i makes the first of
        // them the opposite of the beat at 0.3 s, so the fists keep alternating across the join.
        for (int i = 0; i < 6; i++) roar1.Key(0.42f + i * 0.18f, Beat(i % 2 == 1));
        roar1.Key(1.8f, Hunch()).Build();

        // The arms stay wide from 0.4 to 1.3 s while the head moves between 40, 48 and 44 degrees,
        // so the held roar does not look frozen.
        new PoseSequence(d, Roar2, 1.8f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.4f, wide, KeyEase.Out)
            .Key(0.6f, wide.Clone().Rotate(Head, 48f))
            .Key(1.3f, wide.Clone().Rotate(Head, 44f).Move(Shoulder, 0f, 0.02f))
            .Key(1.8f, Hunch())
            .Build();

        // It staggers under the blasts, sinks to its knees and topples onto its back.
        var kneel = HumanoidMotions.Kneel(-0.05f).With(Arms(new Vector2(0.15f, -0.35f), new Vector2(0.0f, -0.35f), -20f, 30f));
        var down = HumanoidMotions.OnBack();
        // The kneeling body tips back to a torso angle of 20 degrees before it falls, which leads
        // into lying on its back. The down pose is keyed at 1.7 and 2.6 s, so the body lies still
        // for the last 0.9 s.
        new PoseSequence(d, Die, 2.6f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.3f, wide.Clone().Rotate(Head, 50f), KeyEase.InOut)
            .Key(0.8f, kneel, KeyEase.In)
            .Key(1.3f, kneel.Clone().Rotate(Torso, 20f), KeyEase.In)
            .Key(1.7f, down, KeyEase.Out)
            .Key(2.6f, down)
            .Build();
    }
}
