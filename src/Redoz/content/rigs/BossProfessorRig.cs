/*
 * Builds the professor boss's skeleton in one static call: Build fills a fresh SkeletonData with
 * bones, slots, drawn attachments and animations, in that order, and returns it. Bones come first
 * because slots and animation keys refer to them by name. Movement is written as whole poses
 * through PoseSequence, whose builder also takes the colour keys for a slot; the two shield
 * animations need only colour and use AnimationBuilder directly. No animation keys the root bone,
 * so all motion is relative to wherever the root is placed.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The professor's rig, centred on its pod: a hover saucer with a ring of lights and a jet under it, a glass dome
/// with the professor inside (a huge bald head, wild white tufts, round goggles, a lab-coat collar) and two arms
/// that carry the drones' ring out and in. Its tells: the arms swing out before the drones shoot; before the pulse
/// the pod tips down and its emitter charges bright. The dome shimmers while it is shielded. It dies spinning and smoking.
/// </summary>
public static class BossProfessorRig
{
    public const string Name = "boss_professor";

    /// <summary>
    /// Most parts use one string as bone, slot and attachment name, which is why Build passes the
    /// same constant three times to AddSlot. The arms differ: their two slots share the attachment
    /// "arm".
    /// </summary>
    public const string Pod = "pod";
    public const string Dome = "dome";
    public const string Head = "head";
    public const string ArmLeft = "armLeft";
    public const string ArmRight = "armRight";
    public const string Emitter = "emitter";
    public const string Jet = "jet";
    public const string RageSlot = "rage";
    public const string RageAttachment = "rageEyes";

    public const string Idle = "idle";
    public const string ExtendSub = "extendSub";
    public const string NarrowSub = "narrowSub";
    public const string IdleToImmortal = "idleToImmortal";
    public const string Immortal = "immortal";
    public const string Laugh = "laugh";
    public const string Pulse = "pulse";
    public const string Die = "die";

    /// <summary>
    /// Has to list the same animations that Build creates; one added there but not here is missed
    /// by code that walks this array.
    /// </summary>
    public static readonly string[] Animations = { Idle, ExtendSub, NarrowSub, IdleToImmortal, Immortal, Laugh, Pulse, Die };
    public static readonly string[] DieAnimations = { Die };

    private const float Outline = 0.04f;
    private static readonly Color Hull = new(0.42f, 0.46f, 0.56f);
    private static readonly Color HullDark = new(0.24f, 0.27f, 0.35f);
    private static readonly Color Lamp = new(1f, 0.85f, 0.3f);
    private static readonly Color Glass = new(0.55f, 0.9f, 1f, 0.35f);
    private static readonly Color Skin = new(0.95f, 0.78f, 0.66f);
    private static readonly Color Hair = new(0.96f, 0.96f, 0.98f);
    private static readonly Color Coat = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Goggle = new(0.3f, 1f, 0.5f);
    private static readonly Color Energy = new(0.75f, 1f, 0.35f);
    /// <summary>
    /// White at zero alpha. Slot colours tint the art, so white shows it as drawn, and fading
    /// between white and this changes only its opacity, not its hue.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    private static ShapeBuilder Shape(string name) => new(name) { outlineWidth = Outline };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.15f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Pod, HumanoidRig.Root, 0f, 0f);
        d.AddBone(Jet, Pod, 0f, -0.55f);
        d.AddBone(Emitter, Pod, 0f, -0.45f);
        d.AddBone(Dome, Pod, 0f, 0.25f);
        d.AddBone(Head, Dome, 0.05f, 0.2f);
        // The left arm is the right one turned by 180 degrees, so one shape serves both. That
        // works because the shape is symmetric about its own x axis; an asymmetric arm would
        // appear upside down on the left.
        d.AddBone(ArmLeft, Pod, -1f, 0f, 180f, 0.6f);
        d.AddBone(ArmRight, Pod, 1f, 0f, 0f, 0.6f);

        // Slots run from back to front: the head and rage eyes come before the dome so the glass
        // lies over them, and the pod follows the dome to cover its lower edge.
        d.AddSlot(Jet, Jet, Jet);
        d.AddSlot(ArmLeft, ArmLeft, "arm");
        d.AddSlot(ArmRight, ArmRight, "arm");
        d.AddSlot(Head, Head, Head);
        // Starts with no attachment, and none of the animations below fills it. The eyes show only
        // once RageAttachment is set on this slot.
        d.AddSlot(RageSlot, Head, null);
        d.AddSlot(Dome, Dome, Dome);
        d.AddSlot(Pod, Pod, Pod);
        d.AddSlot(Emitter, Emitter, Emitter, Clear);

        var arm = Shape("arm")
            .Capsule(V(0f, 0f), V(0.6f, 0f), 0.09f, 0.07f, HullDark)
            .Circle(V(0.62f, 0f), 0.12f, Hull)
            .Circle(V(0.62f, 0f), 0.05f, Energy, ShapeStyle.Plain)
            .Build();
        d.AddAttachment(ArmLeft, arm);
        d.AddAttachment(ArmRight, arm);
        d.AddAttachment(Jet, new ShapeBuilder(Jet)
            .Polygon(new[] { V(-0.25f, 0f), V(0.25f, 0f), V(0f, -0.6f) }, new Color(0.5f, 0.9f, 1f, 0.55f), ShapeStyle.Plain)
            .Polygon(new[] { V(-0.12f, 0f), V(0.12f, 0f), V(0f, -0.35f) }, Color.white, ShapeStyle.Plain)
            .Build());
        var pod = Shape(Pod)
            .Ellipse(V(0f, 0f), 1.15f, 0.32f, Hull)
            .Ellipse(V(0f, -0.18f), 0.7f, 0.22f, HullDark)
            .RoundedRect(V(0f, 0.22f), V(1.3f, 0.16f), 0.06f, HullDark);
        // Seven lamps at x = -0.9, -0.6 up to 0.9, centred on the saucer and inside its 1.15
        // half-width. They must be added before pod.Build() below.
        for (int k = 0; k < 7; k++) pod.Circle(V(-0.9f + k * 0.3f, 0.02f), 0.05f, Lamp, ShapeStyle.Plain);
        d.AddAttachment(Pod, pod.Build());
        d.AddAttachment(Dome, new ShapeBuilder(Dome)
            .Ellipse(V(0f, 0.25f), 0.62f, 0.55f, Glass, 0f, ShapeStyle.Plain)
            .Ellipse(V(-0.25f, 0.45f), 0.14f, 0.08f, new Color(1f, 1f, 1f, 0.45f), 30f, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Head, Shape(Head)
            .Polygon(new[] { V(-0.32f, -0.25f), V(0.32f, -0.25f), V(0.2f, -0.05f), V(-0.2f, -0.05f) }, Coat)
            .Ellipse(V(0f, 0.15f), 0.3f, 0.32f, Skin)
            .Ellipse(V(-0.28f, 0.18f), 0.1f, 0.14f, Hair, 20f)
            .Ellipse(V(0.27f, 0.2f), 0.09f, 0.13f, Hair, -20f)
            .Circle(V(0.05f, 0.12f), 0.08f, HullDark)
            .Circle(V(0.05f, 0.12f), 0.055f, Goggle, ShapeStyle.Plain)
            .Circle(V(0.2f, 0.12f), 0.06f, HullDark)
            .Circle(V(0.2f, 0.12f), 0.04f, Goggle, ShapeStyle.Plain)
            .Line(V(0.02f, -0.02f), V(0.18f, 0.0f), 0.02f, new Color(0.5f, 0.2f, 0.2f))
            .Build());
        // Drawn at the same centres as the goggle lenses and slightly larger (0.06 over 0.055,
        // 0.045 over 0.04), so the red covers the green but leaves the dark rims visible. A change
        // to the goggles has to be repeated here.
        d.AddAttachment(RageSlot, new ShapeBuilder(RageAttachment)
            .Circle(V(0.05f, 0.12f), 0.06f, new Color(1f, 0.25f, 0.15f), ShapeStyle.Plain)
            .Circle(V(0.2f, 0.12f), 0.045f, new Color(1f, 0.25f, 0.15f), ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Emitter, new ShapeBuilder(Emitter)
            .Circle(V(0f, 0f), 0.3f, Energy with { a = 0.6f }, ShapeStyle.Plain)
            .Circle(V(0f, 0f), 0.15f, Color.white, ShapeStyle.Plain)
            .Build());

        // The first and last keys are equal, so the hover loops without a jump.
        new PoseSequence(d, Idle, 1.6f)
            .Key(0f, new Pose().Move(Pod, 0f, 0f).Rotate(Pod, 0f))
            .Key(0.8f, new Pose().Move(Pod, 0f, 0.08f).Rotate(Pod, 2f))
            .Key(1.6f, new Pose().Move(Pod, 0f, 0f).Rotate(Pod, 0f))
            .Build();
        // Rotation keys hold the full bone angle, so the left arm rests at 180 and mirrors the
        // right arm's 15 degrees as 165. Scaling x by 1.8 moves the tip from 0.62 to about 1.12
        // along the arm, which puts it roughly 2.08 from the pod's centre instead of 1.62.
        new PoseSequence(d, ExtendSub, 0.5f)
            .Key(0f, new Pose().Scale(ArmLeft, 1f, 1f).Scale(ArmRight, 1f, 1f).Rotate(ArmLeft, 180f).Rotate(ArmRight, 0f))
            .Key(0.5f, new Pose().Scale(ArmLeft, 1.8f, 1f).Scale(ArmRight, 1.8f, 1f).Rotate(ArmLeft, 165f).Rotate(ArmRight, 15f), KeyEase.Out)
            .Build();
        // Starts on the exact values ExtendSub ends with and returns to the setup pose; change the
        // two together or the arms will jump between them.
        new PoseSequence(d, NarrowSub, 0.5f)
            .Key(0f, new Pose().Scale(ArmLeft, 1.8f, 1f).Scale(ArmRight, 1.8f, 1f).Rotate(ArmLeft, 165f).Rotate(ArmRight, 15f))
            .Key(0.5f, new Pose().Scale(ArmLeft, 1f, 1f).Scale(ArmRight, 1f, 1f).Rotate(ArmLeft, 180f).Rotate(ArmRight, 0f))
            .Build();
        // Ends on the green tint with which Immortal begins, so the shield comes up without a
        // flash. Both key only the dome's colour and leave the bones alone.
        var toImmortal = new AnimationBuilder(d, IdleToImmortal, 0.3f);
        toImmortal.Color(Dome, (0f, Color.white), (0.3f, new Color(0.6f, 1f, 0.7f, 1f)));
        toImmortal.Build();
        var shielded = new AnimationBuilder(d, Immortal, 0.8f);
        shielded.Color(Dome, (0f, new Color(0.6f, 1f, 0.7f, 1f)), (0.4f, new Color(1f, 1f, 1f, 1f)), (0.8f, new Color(0.6f, 1f, 0.7f, 1f)));
        shielded.Build();
        // Move keys are offsets from the bone's setup place: the head sits at (0.05, 0.2) yet
        // rests here at (0, 0). Only the head is keyed, so it bobs inside a still dome.
        new PoseSequence(d, Laugh, 0.5f)
            .Key(0f, new Pose().Move(Head, 0f, 0f).Rotate(Head, 0f))
            .Key(0.25f, new Pose().Move(Head, 0f, 0.06f).Rotate(Head, 8f))
            .Key(0.5f, new Pose().Move(Head, 0f, 0f).Rotate(Head, 0f))
            .Build();
        var charge = new PoseSequence(d, Pulse, 1.1f)
            .Key(0f, new Pose().Rotate(Pod, 0f).Move(Pod, 0f, 0f))
            .Key(0.6f, new Pose().Rotate(Pod, -6f).Move(Pod, 0f, 0.15f), KeyEase.Out)
            .Key(1.1f, new Pose().Rotate(Pod, 0f).Move(Pod, 0f, -0.05f), KeyEase.In);
        // The glow flickers before it holds: the halo's own alpha of 0.6 is tinted to 0.3 at 0.4
        // s, drops to 0.12 at 0.55 s, then reaches its full 0.6 at 0.85 s and stays there to the
        // end.
        charge.builder.Color(Emitter, (0f, Clear), (0.4f, new Color(1f, 1f, 1f, 0.5f)), (0.55f, new Color(1f, 1f, 1f, 0.2f)), (0.85f, Color.white), (1.1f, Color.white));
        charge.Build();
        var die = new PoseSequence(d, Die, 2.6f)
            .Key(0f, new Pose().Rotate(Pod, 0f).Move(Pod, 0f, 0f))
            .Key(0.6f, new Pose().Rotate(Pod, 25f).Move(Pod, 0.2f, 0.3f), KeyEase.Out)
            .Key(1.4f, new Pose().Rotate(Pod, -30f).Move(Pod, -0.2f, -0.6f))
            .Key(2.6f, new Pose().Rotate(Pod, -40f).Move(Pod, -0.3f, -1.6f), KeyEase.In);
        // Darkened to 40 per cent by 1.6 s; the repeated key at 2.6 s holds that tint for the rest
        // of the fall.
        foreach (var slot in new[] { Pod, Head, ArmLeft, ArmRight })
            die.builder.Color(slot, (0f, Color.white), (1.6f, new Color(0.4f, 0.4f, 0.4f, 1f)), (2.6f, new Color(0.4f, 0.4f, 0.4f, 1f)));
        // The jet goes out at 0.5 s, just before the pod reaches its highest point at 0.6 s and
        // starts to drop.
        die.builder.Color(Jet, (0f, Color.white), (0.5f, Clear));
        die.Build();
        return d;
    }
}
