using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Writes an animation from poses at times: every bone any pose mentions gets a timeline, and a pose that
/// does not mention a bone holds it at its set-up value. Each key carries the timing to the next one.
/// Attachments, events and other keys go through <see cref="builder"/>.
/// </summary>
internal sealed class PoseSequence
{
    private readonly List<(float time, Pose pose, KeyEase ease)> keys = new();

    private readonly SkeletonData data;

    public PoseSequence(SkeletonData data, string name, float duration)
    {
        this.data = data;
        builder = new AnimationBuilder(data, name, duration);
        this.duration = duration;
    }

    public AnimationBuilder builder { get; }
    public float duration { get; }

    public PoseSequence Key(float time, Pose pose) => Key(time, pose, KeyEase.InOut);

    public PoseSequence Key(float time, Pose pose, KeyEase ease)
    {
        keys.Add((time, pose, ease));
        return this;
    }

    public Animation Build()
    {
        keys.Sort(static (a, b) => a.time.CompareTo(b.time));
        foreach (var bone in keys.SelectMany(k => k.pose.rotations.Keys).Distinct())
        {
            // Poses hold absolute local angles; timelines add to the set-up rotation.
            float setup = data.FindBone(bone)?.rotation ?? throw new ArgumentException($"rig {data.name} has no bone {bone}");
            var values = keys.Select(k => k.pose.rotations.TryGetValue(bone, out var r) ? r - setup : 0f).ToArray();
            // Each key turns the short way from the one before, so a limb never swings through a full circle.
            for (int i = 1; i < values.Length; i++) values[i] -= 360f * MathF.Round((values[i] - values[i - 1]) / 360f);
            builder.Rotate(bone, keys.Select((k, i) => (k.time, values[i], k.ease)).ToArray());
        }
        foreach (var bone in keys.SelectMany(k => k.pose.offsets.Keys).Distinct())
            builder.Translate(bone, keys.Select(k =>
            {
                var v = k.pose.offsets.GetValueOrDefault(bone);
                return (k.time, v.x, v.y, k.ease);
            }).ToArray());
        foreach (var bone in keys.SelectMany(k => k.pose.scales.Keys).Distinct())
            builder.Scale(bone, keys.Select(k =>
            {
                var v = k.pose.scales.TryGetValue(bone, out var s) ? s : (1f, 1f);
                return (k.time, v.Item1, v.Item2, k.ease);
            }).ToArray());
        foreach (var c in keys.SelectMany(k => k.pose.aims.Keys).Distinct())
            builder.AimMix(c, keys.SelectMany(k => new[] { k.time, k.pose.aims.GetValueOrDefault(c) }).ToArray());
        return builder.Build();
    }
}
