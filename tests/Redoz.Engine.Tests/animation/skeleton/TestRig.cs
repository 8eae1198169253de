using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>
/// A small rig with known numbers: an arm from (0, 1) one unit long with a hand, an aim target at (2, 1),
/// a body box on the root, two skins and animations whose keys the tests read back.
/// </summary>
internal static class TestRig
{
    public static readonly Color BoxColor = new(0.2f, 0.4f, 0.6f);
    public static readonly Color RedBoxColor = new(0.9f, 0.1f, 0.1f);

    public static SkeletonData Build(float defaultMix = 0f)
    {
        var d = new SkeletonData("test") { defaultMix = defaultMix };
        d.AddBone("root", null);
        d.AddBone("target", "root", 2f, 1f);
        d.AddBone("arm", "root", 0f, 1f, 0f, 1f);
        d.AddBone("hand", "arm", 1f, 0f);
        d.AddSlot("body", "root", "box");
        d.AddSlot("hand", "hand", "fist");
        d.AddAimConstraint("aim", "target", 0f, "arm");

        d.AddAttachment("body", Square("box", BoxColor));
        d.AddAttachment("body", Square("box", RedBoxColor), "red");
        d.AddAttachment("hand", Square("fist", Color.white));
        d.AddAttachment("hand", Square("open", Color.black));

        d.AddEvent("shoot");
        d.AddEvent("step", intValue: 7);

        // 1 s single play: arm 0 → 90° linearly; shoot at 0.25, step at 0.5.
        new AnimationBuilder(d, "fire", 1f) { ease = KeyEase.Linear }
            .Rotate("arm", 0f, 0f, 1f, 90f)
            .Event("shoot", 0.25f).Event("step", 0.5f, intValue: 3)
            .Build();
        // 0.5 s loop: a step at 0.25 each cycle; the arm swings down and back.
        new AnimationBuilder(d, "walk", 0.5f) { ease = KeyEase.Linear }
            .Rotate("arm", 0f, 0f, 0.25f, -30f, 0.5f, 0f)
            .Event("step", 0.25f)
            .Build();
        // Held poses for mixing checks.
        new AnimationBuilder(d, "raise", 0.5f).Rotate("arm", 0f, 40f).Build();
        new AnimationBuilder(d, "lower", 0.5f).Rotate("arm", 0f, -40f).Build();
        new AnimationBuilder(d, "open", 0.5f).Attachment("hand", (0f, "open")).Translate("hand", 0f, 0f, 0.5f).Build();
        new AnimationBuilder(d, "aim", 0.5f).AimMix("aim", 0f, 1f).Build();
        return d;
    }

    /// <summary>A unit square around the bone origin.</summary>
    private static ShapeAttachment Square(string name, Color c) =>
        new(name, new[] { new ShapeLayer(new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) }, c) });

    /// <summary>A host whose frames are 1/16 s (exact in binary, so key times land on frames), and a skeleton on an object.</summary>
    public static (HeadlessHost host, SkeletonAnimation anim) Scene(float defaultMix = 0f, float frameSeconds = 1f / 16f)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        var go = new GameObject("rig");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.Initialize(Build(defaultMix));
        return (host, anim);
    }

    public static float ArmRotation(SkeletonAnimation a) => a.skeleton.FindBone("arm")!.worldRotation;
}
