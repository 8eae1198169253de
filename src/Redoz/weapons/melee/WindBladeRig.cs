using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rig of the melee swing effect: a crescent of cut air on one bone that sweeps down through the
/// swing, flaring and fading. Built once per process and shared by every swing effect.
/// </summary>
public static class WindBladeRig
{
    public const string Name = "wind_blade";
    public const string Attack = "attack";
    public const string Bone = "blade";
    public const string SlotGlow = "glow";
    public const string SlotEdge = "edge";
    public const float ATTACK_SECONDS = 0.24f;

    private static readonly Lazy<SkeletonData> rig = new(Build);

    public static SkeletonData Data => rig.Value;

    private static SkeletonData Build()
    {
        var d = new SkeletonData(Name);
        d.AddBone("root", null);
        d.AddBone(Bone, "root");
        d.AddSlot(SlotGlow, Bone, "glow", new Color(1f, 1f, 1f, 0f));
        d.AddSlot(SlotEdge, Bone, "edge", new Color(1f, 1f, 1f, 0f));
        d.AddAttachment(SlotGlow, Crescent("glow", 0.8f, 0.55f, 0.24f, new Color(0.75f, 0.92f, 1f, 0.7f)));
        d.AddAttachment(SlotEdge, Crescent("edge", 0.74f, 0.62f, 0.09f, new Color(1f, 1f, 1f, 1f)));
        var fade = new Color(1f, 1f, 1f, 0f);
        new AnimationBuilder(d, Attack, ATTACK_SECONDS)
            .Rotate(Bone, KeyEase.Out, 0f, 75f, ATTACK_SECONDS, -95f)
            .Scale(Bone, KeyEase.Out, 0f, 0.55f, 0.55f, ATTACK_SECONDS * 0.5f, 1.1f, 1.1f, ATTACK_SECONDS, 1.25f, 1.25f)
            .Color(SlotGlow, (0f, fade), (ATTACK_SECONDS * 0.25f, Color.white), (ATTACK_SECONDS, fade))
            .Color(SlotEdge, (0f, fade), (ATTACK_SECONDS * 0.2f, Color.white), (ATTACK_SECONDS * 0.8f, new Color(1f, 1f, 1f, 0.5f)), (ATTACK_SECONDS, fade))
            .Build();
        return d;
    }

    // A crescent around the bone's origin, thick in the middle and thin at both tips, opening forward,
    // drawn as a strip of convex pieces.
    private static ShapeAttachment Crescent(string name, float radius, float sweep, float thickness, Color color)
    {
        const int steps = 12;
        var outer = new Vector2[steps + 1];
        var inner = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float a = (-sweep + 2f * sweep * t) * MathF.PI * 0.5f;
            float bulge = thickness * MathF.Max(0.08f, MathF.Sin(t * MathF.PI));
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer[i] = along * radius;
            inner[i] = along * (radius - bulge);
        }
        var b = new ShapeBuilder(name);
        for (int i = 0; i < steps; i++)
            b.Polygon(new[] { outer[i], outer[i + 1], inner[i + 1], inner[i] }, color, ShapeStyle.Plain);
        return b.Build();
    }
}
