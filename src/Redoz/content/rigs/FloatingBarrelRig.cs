/*
 * Builds the skeleton of a floating drum from the bottom up: a bone under the root, a slot on that
 * bone, a shape in the slot, then one animation that moves the bone, so the whole drawing bobs and
 * rolls as one piece.
 */
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>A rusty red fuel drum floating on its side with a hazard band, bobbing and rolling on the swell; its water line on the origin.</summary>
public static class FloatingBarrelRig
{
    public const string Name = "floating_barrel";
    public const string Drum = "drum";
    public const string Float = "float";
    public const float Radius = 0.32f;

    private static readonly Color Paint = new(0.74f, 0.2f, 0.14f);
    private static readonly Color PaintDark = new(0.48f, 0.12f, 0.08f);
    private static readonly Color Hazard = new(0.96f, 0.78f, 0.16f);
    private static readonly Color Rim = new(0.32f, 0.3f, 0.3f);

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name);
        d.AddBone(HumanoidRig.Root, null);
        // With a radius of 0.32, raising the centre by 0.12 leaves the drum spanning -0.2 to 0.44
        // around the origin at rest.
        d.AddBone(Drum, HumanoidRig.Root, 0f, 0.12f);
        d.AddSlot(Drum, Drum, Drum);
        // The rims are 0.672 tall against the body's 0.64, so they stand out 0.016 above and
        // below, and end flush with it at x = 0.4.
        d.AddAttachment(Drum, new ShapeBuilder(Drum) { outlineWidth = 0.03f }
            .RoundedRect(V(0f, 0f), V(0.8f, Radius * 2f), 0.12f, Paint)
            .RoundedRect(V(-0.36f, 0f), V(0.08f, Radius * 2.1f), 0.03f, Rim)
            .RoundedRect(V(0.36f, 0f), V(0.08f, Radius * 2.1f), 0.03f, Rim)
            .RoundedRect(V(0f, 0f), V(0.22f, Radius * 2f), 0.02f, Hazard, 0f, ShapeStyle.Plain)
            .Line(V(-0.3f, -0.18f), V(0.3f, -0.18f), 0.03f, PaintDark)
            .Circle(V(0.22f, 0.15f), 0.04f, PaintDark, ShapeStyle.Plain)
            .Build());
        // First and last keys match, so a repeat has no jump; change them together.
        new AnimationBuilder(d, Float, 1.8f) { ease = KeyEase.InOut }
            .Translate(Drum, 0f, 0f, 0f, 0.9f, 0f, -0.06f, 1.8f, 0f, 0f)
            .Rotate(Drum, 0f, -4f, 0.9f, 4f, 1.8f, -4f)
            .Build();
        return d;
    }
}
