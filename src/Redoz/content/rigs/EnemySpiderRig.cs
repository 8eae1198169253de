/*
 * Builds an eight-legged spider's skeleton, skins and clips in code, sharing only the root name,
 * events and skin names with the humanoid rigs. One table of near legs drives everything: Leg
 * derives the far side from it, Build turns each entry into a thigh and shin bone, and Walk and
 * the death clip start from the same values. Build must finish the bones before it adds looks and
 * clips, because the shapes need the measured shin lengths and the clips read bones back. In the
 * walk, feet are placed first and a limb solver finds the leg angles.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The giant spider's rig, facing right with its feet on the origin: a body with a head and a swollen abdomen,
/// four legs on the near side and four darker ones behind, and a mouth bone the spit leaves from. It scuttles,
/// rears up to spit (the shot event at the top of the rear) and curls its legs up when it dies.
/// One look per map: a sand tarantula, a glowing lab mutant, a striped jungle hunter.
/// </summary>
public static class EnemySpiderRig
{
    public const string Name = "enemy_spider";

    public const string Body = "body";
    public const string Head = "head";
    public const string Abdomen = "abdomen";
    public const string Mouth = "mouth";
    public const string Idle = "idle";
    public const string Move = "move";
    public const string MoveFast = "moveFast";
    public const string Shoot = "shoot";
    public const string Die = "die";

    public static readonly string[] Animations = { Idle, Move, MoveFast, Shoot, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>
    /// Height of the body bone above the ground. The leg table's hips are written in root space
    /// with this same value, and Build subtracts it again to place them under the body.
    /// </summary>
    public const float BodyHeight = 0.34f;
    public const float ThighLength = 0.3f;
    private const int LegsPerSide = 4;

    private sealed record Look(Color body, Color bodyDark, Color pattern, Color eye, Color leg, Color legDark);

    private static readonly Look Desert = new(new Color(0.62f, 0.45f, 0.3f), new Color(0.45f, 0.31f, 0.2f), new Color(0.85f, 0.58f, 0.3f), new Color(0.95f, 0.15f, 0.12f), new Color(0.5f, 0.36f, 0.24f), new Color(0.36f, 0.25f, 0.16f));
    private static readonly Look Lab = new(new Color(0.42f, 0.28f, 0.55f), new Color(0.28f, 0.18f, 0.38f), new Color(0.45f, 1f, 0.55f), new Color(0.5f, 1f, 0.55f), new Color(0.36f, 0.24f, 0.46f), new Color(0.24f, 0.16f, 0.32f));
    private static readonly Look Jungle = new(new Color(0.16f, 0.16f, 0.14f), new Color(0.08f, 0.08f, 0.07f), new Color(0.96f, 0.78f, 0.12f), new Color(1f, 0.3f, 0.1f), new Color(0.2f, 0.19f, 0.16f), new Color(0.12f, 0.11f, 0.1f));

    /// <summary>Where each near leg joins the body and where its foot rests, in root space (front leg first).</summary>
    private static readonly (Vector2 hip, Vector2 foot, float knee)[] NearLegs =
    {
        (new Vector2(0.09f, BodyHeight), new Vector2(0.66f, 0f), 48f),
        (new Vector2(0.04f, BodyHeight), new Vector2(0.34f, 0f), 70f),
        (new Vector2(-0.01f, BodyHeight), new Vector2(-0.2f, 0f), 112f),
        (new Vector2(-0.06f, BodyHeight), new Vector2(-0.52f, 0f), 135f),
    };

    /// <summary>
    /// These two helpers make the names that serve as both bone and slot, such as thighNear0 for
    /// the front near leg. Bones, slots, shapes and clips must all go through them to find each
    /// other.
    /// </summary>
    private static string Thigh(bool near, int i) => (near ? "thighNear" : "thighFar") + i;
    private static string Shin(bool near, int i) => (near ? "shinNear" : "shinFar") + i;

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.1f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Body, HumanoidRig.Root, 0f, BodyHeight);
        d.AddBone(Head, Body, 0.19f, 0.0f);
        d.AddBone(Mouth, Head, 0.12f, -0.03f);
        d.AddBone(Abdomen, Body, -0.1f, 0.03f);
        var shinLengths = new float[LegsPerSide];
        // The far side runs first and the near side second, so shinLengths ends up with the near
        // legs' values, and AddLook uses those for both sides.
        foreach (bool near in new[] { false, true })
            for (int i = 0; i < LegsPerSide; i++)
            {
                var (hip, foot, knee) = Leg(near, i);
                // The table's knee value is the thigh's direction in degrees. For the front near
                // leg, 48 degrees from the hip (0.09, 0.34) puts the knee at about (0.29, 0.56).
                // The shin then runs to the foot at (0.66, 0): about 0.67 long, pointing at -57
                // degrees.
                var kneeAt = hip + new Vector2(MathF.Cos(knee * MathF.PI / 180f), MathF.Sin(knee * MathF.PI / 180f)) * ThighLength;
                var shin = foot - kneeAt;
                float shinWorld = Deg(MathF.Atan2(shin.Y, shin.X));
                shinLengths[i] = shin.Length();
                d.AddBone(Thigh(near, i), Body, hip.X, hip.Y - BodyHeight, knee, ThighLength);
                // A child bone's rotation is relative to its parent, so the thigh's angle is taken
                // off: about -57 - 48 = -105 for the front near leg. The shin's length is whatever
                // reaches the resting foot; only the thigh's is fixed.
                d.AddBone(Shin(near, i), Thigh(near, i), ThighLength, 0f, shinWorld - knee, shin.Length());
            }
        d.AddEvent(FootSoldierRig.EventShoot);
        d.AddEvent(FootSoldierRig.EventFootstep);

        // Slots are drawn in the order they are added: far legs, abdomen, body, near legs, then
        // the head. Counting down puts the front leg of each group on top. The last argument is
        // the shape's name, which all legs share and which must match the ShapeBuilder names in
        // AddLook.
        for (int i = LegsPerSide - 1; i >= 0; i--) d.AddSlot(Shin(false, i), Shin(false, i), "shin");
        for (int i = LegsPerSide - 1; i >= 0; i--) d.AddSlot(Thigh(false, i), Thigh(false, i), "thigh");
        d.AddSlot(Abdomen, Abdomen, Abdomen);
        d.AddSlot(Body, Body, Body);
        for (int i = LegsPerSide - 1; i >= 0; i--) d.AddSlot(Thigh(true, i), Thigh(true, i), "thigh");
        for (int i = LegsPerSide - 1; i >= 0; i--) d.AddSlot(Shin(true, i), Shin(true, i), "shin");
        // The head over the legs, so its eyes and fangs always show.
        d.AddSlot(Head, Head, Head);

        AddLook(d, Desert, shinLengths, null);
        AddLook(d, Desert, shinLengths, FootSoldierRig.SkinMap1);
        AddLook(d, Lab, shinLengths, FootSoldierRig.SkinMap2);
        AddLook(d, Jungle, shinLengths, FootSoldierRig.SkinMap3);
        AddAnimations(d);
        return d;
    }

    private static (Vector2 hip, Vector2 foot, float knee) Leg(bool near, int i)
    {
        // For the front leg, the far version has its hip at (0.12, 0.36), its foot at (0.72, 0.03)
        // and a thigh angle of 54 degrees. Every user of leg positions comes through here, so both
        // sides stay in step with the table.
        var (hip, foot, knee) = NearLegs[i];
        // The far legs stand a little behind and higher, as seen past the body.
        return near ? (hip, foot, knee) : (hip + new Vector2(0.03f, 0.02f), foot + new Vector2(0.06f, 0.03f), knee + 6f);
    }

    /// <summary>
    /// Draws one skin's shapes. Leg shapes start at the joint and run along +x, the direction of
    /// the bone, and the far legs take the darker leg colour.
    /// </summary>
    private static void AddLook(SkeletonData d, Look look, float[] shinLengths, string? skin)
    {
        for (int i = 0; i < LegsPerSide; i++)
            foreach (bool near in new[] { false, true })
            {
                var leg = near ? look.leg : look.legDark;
                d.AddAttachment(Thigh(near, i), new ShapeBuilder("thigh").Capsule(V(0f, 0f), V(ThighLength, 0f), 0.03f, 0.024f, leg).Build(), skin);
                d.AddAttachment(Shin(near, i), new ShapeBuilder("shin")
                    .Capsule(V(0f, 0f), V(shinLengths[i] - 0.01f, 0f), 0.024f, 0.008f, leg)
                    .Line(V(0.05f, 0.012f), V(shinLengths[i] * 0.6f, 0.008f), 0.008f, HumanoidPalette.Mix(leg, Color.white, 0.25f))
                    .Build(), skin);
            }
        d.AddAttachment(Abdomen, new ShapeBuilder(Abdomen)
            .Ellipse(V(-0.17f, 0.07f), 0.26f, 0.2f, look.body, 12f)
            .Ellipse(V(-0.2f, 0.13f), 0.12f, 0.06f, look.pattern, 12f, ShapeStyle.Plain)
            .Ellipse(V(-0.3f, 0.04f), 0.07f, 0.035f, look.pattern, 30f, ShapeStyle.Plain)
            .Ellipse(V(-0.07f, 0.0f), 0.05f, 0.025f, look.bodyDark, -5f, ShapeStyle.Plain)
            .Build(), skin);
        d.AddAttachment(Body, new ShapeBuilder(Body)
            .Ellipse(V(0.04f, 0.0f), 0.16f, 0.11f, look.bodyDark)
            .Ellipse(V(0.04f, 0.03f), 0.08f, 0.04f, look.body, 0f, ShapeStyle.Plain)
            .Build(), skin);
        d.AddAttachment(Head, new ShapeBuilder(Head)
            .Ellipse(V(0.04f, 0.0f), 0.1f, 0.08f, look.body)
            // A cluster of eyes and two hooked fangs.
            .Circle(V(0.07f, 0.04f), 0.022f, look.eye, ShapeStyle.Plain)
            .Circle(V(0.03f, 0.05f), 0.016f, look.eye, ShapeStyle.Plain)
            .Circle(V(0.095f, 0.015f), 0.013f, look.eye, ShapeStyle.Plain)
            .Circle(V(0.075f, 0.045f), 0.007f, Color.white, ShapeStyle.Plain)
            .Polygon(new[] { V(0.08f, -0.04f), V(0.12f, -0.05f), V(0.13f, -0.1f), V(0.1f, -0.07f) }, look.bodyDark)
            .Polygon(new[] { V(0.04f, -0.05f), V(0.08f, -0.06f), V(0.085f, -0.11f), V(0.055f, -0.08f) }, look.bodyDark)
            .Build(), skin);
    }

    private static void AddAnimations(SkeletonData d)
    {
        // The first and last keys are equal, so the breathing loops cleanly. Move is an offset
        // from the setup position, which is why a zero move leaves the body at its height.
        var seqIdle = new PoseSequence(d, Idle, 1.2f)
            .Key(0f, new Pose().Move(Body, 0f, 0f).Rotate(Abdomen, 0f))
            .Key(0.6f, new Pose().Move(Body, 0f, -0.018f).Rotate(Abdomen, 4f).Rotate(Head, -3f))
            .Key(1.2f, new Pose().Move(Body, 0f, 0f).Rotate(Abdomen, 0f));
        seqIdle.Build();
        Walk(d, Move, 0.6f, 0.16f, 0.07f, 0.02f);
        Walk(d, MoveFast, 0.34f, 0.22f, 0.09f, 0.03f);

        var rear = new Pose().Rotate(Body, 14f).Move(Body, -0.02f, 0.06f).Rotate(Abdomen, -10f).Rotate(Head, 6f);
        var shoot = new PoseSequence(d, Shoot, 0.5f)
            .Key(0f, new Pose(), KeyEase.Out)
            .Key(0.16f, rear, KeyEase.In)
            .Key(0.24f, new Pose().Rotate(Body, -6f).Move(Body, 0.03f, -0.01f).Rotate(Head, -8f), KeyEase.Out)
            .Key(0.5f, new Pose());
        // The shot leaves at 0.2, halfway between the full rear at 0.16 and the forward snap at
        // 0.24, so it goes out during the thrust.
        shoot.builder.Event(FootSoldierRig.EventShoot, 0.2f);
        shoot.Build();

        // Over on its back: the body rolls and drops, the legs fold in over it.
        var curled = new Pose().Rotate(Body, 170f).Move(Body, 0f, -0.12f).Rotate(Abdomen, -15f);
        foreach (bool near in new[] { false, true })
            for (int i = 0; i < LegsPerSide; i++)
            {
                float knee = Leg(near, i).knee;
                // Leg angles are full local rotations, so the fold is added to the setup value.
                // The two front legs turn one way and the two back ones the other, closing over
                // the belly: the front near thigh goes from 48 to 13 degrees, the rear one from
                // 135 to 170.
                curled.Rotate(Thigh(near, i), knee + (i < 2 ? -35f : 35f));
                curled.Rotate(Shin(near, i), d.FindBone(Shin(near, i))!.rotation + (i < 2 ? -70f : 70f));
            }
        // Rotate changes the pose it is called on, so the twitch needs a clone; without it, every
        // key using curled would change as well.
        var twitch = curled.Clone().Rotate(Abdomen, -5f);
        new PoseSequence(d, Die, 1f)
            .Key(0f, new Pose(), KeyEase.In)
            .Key(0.18f, new Pose().Rotate(Body, 30f).Move(Body, 0f, 0.12f), KeyEase.In)
            .Key(0.42f, curled, KeyEase.Out)
            .Key(0.6f, twitch)
            .Key(1f, curled)
            .Build();
    }

    /// <summary>
    /// A scuttle: the legs step in two alternating sets, each foot sliding back along the ground and swinging forward
    /// lifted, the legs solved to reach their feet; the body bobs on every step.
    /// </summary>
    private static void Walk(SkeletonData d, string name, float duration, float stride, float lift, float bob)
    {
        var seq = new PoseSequence(d, name, duration);
        const int steps = 8;
        // Nine samples cover the cycle, both ends included. At u = 1 the phases wrap to their
        // values at u = 0, so the last key equals the first and the loop has no seam.
        for (int k = 0; k <= steps; k++)
        {
            float u = k / (float)steps;
            // The absolute sine dips the body twice per cycle, lowest at u = 0.25 and 0.75, and
            // level when the two leg sets change over.
            float bodyDrop = -bob * MathF.Abs(MathF.Sin(u * MathF.PI * 2f));
            var p = new Pose().Move(Body, 0f, bodyDrop).Rotate(Abdomen, 3f * MathF.Sin(u * MathF.PI * 2f));
            foreach (bool near in new[] { false, true })
                for (int i = 0; i < LegsPerSide; i++)
                {
                    var (hip, foot, _) = Leg(near, i);
                    // Neighbouring legs, and the two legs of a pair, are half a cycle apart: near
                    // 0 and 2 step with far 1 and 3. With a stride of 0.16, a foot slides from
                    // +0.08 to -0.08 during the first half and swings back during the second.
                    float phase = (u + ((i + (near ? 0 : 1)) % 2 == 0 ? 0f : 0.5f)) % 1f;
                    // Stance: back along the ground; swing: forward through the air.
                    float along = phase < 0.5f ? stride / 2f - stride * (phase / 0.5f) : -stride / 2f + stride * ((phase - 0.5f) / 0.5f);
                    // The foot is on its resting height at both ends of the swing and reaches the
                    // full lift at phase 0.75.
                    float up = phase < 0.5f ? 0f : lift * MathF.Sin(MathF.PI * (phase - 0.5f) / 0.5f);
                    var target = foot + new Vector2(along, up);
                    // The hip only shifts with the bob, as the walk never rotates the body. That
                    // is also why the solved thigh angle can be used directly as a rotation under
                    // the body bone; a body tilt here would need to be taken off it.
                    var root = hip + new Vector2(0f, bodyDrop);
                    float shin = d.FindBone(Shin(near, i))!.length;
                    // The bend side is chosen from the resting foot, not the moving target, so it
                    // is constant per leg and a knee cannot flip in mid-step. The front two legs
                    // give true and the back two false.
                    var (thigh, knee) = LimbSolver.Solve(root, ThighLength, shin, target, foot.X > hip.X);
                    p.Rotate(Thigh(near, i), thigh).Rotate(Shin(near, i), knee);
                }
            // Linear easing keeps the planted feet moving at an even pace; easing each of the
            // eight short spans would make them stutter.
            seq.Key(u * duration, p, KeyEase.Linear);
        }
        // One footstep as each leg set comes down: phase 0 starts a stance for the first set at
        // time 0 and for the other at half the duration.
        seq.builder.Event(FootSoldierRig.EventFootstep, 0f).Event(FootSoldierRig.EventFootstep, duration * 0.5f);
        seq.Build();
    }
}
