namespace Redoz.Engine;

/// <summary>
/// Writes an animation of a rig key by key, by bone, slot and event names:
/// <c>new AnimationBuilder(rig, "idle", 1.2f).Rotate("torso", 0, 0, 0.6f, 3, 1.2f, 0).Event("footstep", 0.3f).Build()</c>.
/// Number lists are (time, value) pairs or (time, x, y) triples; <see cref="ease"/> times every segment
/// unless a call passes its own. A name the rig lacks is an error at build time, not a silent no-op.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly SkeletonData data;
    private readonly string name;
    private readonly float? duration;
    private readonly List<Timeline> timelines = new();
    private readonly List<AnimationEvent> events = new();
    private readonly List<(float time, (string slot, string? after)[] moves)> drawOrderKeys = new();

    public AnimationBuilder(SkeletonData data, string name, float? duration = null)
    {
        this.data = data;
        this.name = name;
        this.duration = duration;
    }

    /// <summary>Timing of the segments of the following calls that do not pass one.</summary>
    public KeyEase ease { get; set; } = KeyEase.InOut;

    public AnimationBuilder Rotate(string bone, params float[] timeValue) => Rotate(bone, ease, timeValue);

    public AnimationBuilder Rotate(string bone, KeyEase segmentEase, params float[] timeValue)
    {
        Split2(timeValue, out var t, out var v);
        timelines.Add(new RotateTimeline(Bone(bone), t, v, Eases(t.Length, segmentEase)));
        return this;
    }

    /// <summary>Rotation keys each with its own timing to the next key.</summary>
    public AnimationBuilder Rotate(string bone, params (float time, float degrees, KeyEase ease)[] keys)
    {
        timelines.Add(new RotateTimeline(Bone(bone), keys.Select(k => k.time).ToArray(), keys.Select(k => k.degrees).ToArray(), keys.Select(k => k.ease).ToArray()));
        return this;
    }

    public AnimationBuilder Translate(string bone, params float[] timeXY) => Translate(bone, ease, timeXY);

    public AnimationBuilder Translate(string bone, KeyEase segmentEase, params float[] timeXY)
    {
        Split3(timeXY, out var t, out var x, out var y);
        timelines.Add(new TranslateTimeline(Bone(bone), t, x, y, Eases(t.Length, segmentEase)));
        return this;
    }

    /// <summary>Position keys each with its own timing to the next key.</summary>
    public AnimationBuilder Translate(string bone, params (float time, float x, float y, KeyEase ease)[] keys)
    {
        timelines.Add(new TranslateTimeline(Bone(bone), keys.Select(k => k.time).ToArray(), keys.Select(k => k.x).ToArray(), keys.Select(k => k.y).ToArray(), keys.Select(k => k.ease).ToArray()));
        return this;
    }

    public AnimationBuilder Scale(string bone, params float[] timeXY) => Scale(bone, ease, timeXY);

    public AnimationBuilder Scale(string bone, KeyEase segmentEase, params float[] timeXY)
    {
        Split3(timeXY, out var t, out var x, out var y);
        timelines.Add(new ScaleTimeline(Bone(bone), t, x, y, Eases(t.Length, segmentEase)));
        return this;
    }

    /// <summary>Scale keys each with its own timing to the next key.</summary>
    public AnimationBuilder Scale(string bone, params (float time, float x, float y, KeyEase ease)[] keys)
    {
        timelines.Add(new ScaleTimeline(Bone(bone), keys.Select(k => k.time).ToArray(), keys.Select(k => k.x).ToArray(), keys.Select(k => k.y).ToArray(), keys.Select(k => k.ease).ToArray()));
        return this;
    }

    public AnimationBuilder Color(string slot, params (float time, Color color)[] keys) => Color(slot, ease, keys);

    public AnimationBuilder Color(string slot, KeyEase segmentEase, params (float time, Color color)[] keys)
    {
        timelines.Add(new ColorTimeline(Slot(slot), keys.Select(k => k.time).ToArray(), keys.Select(k => k.color).ToArray(), Eases(keys.Length, segmentEase)));
        return this;
    }

    /// <summary>Which attachment the slot shows from each time on (null: none).</summary>
    public AnimationBuilder Attachment(string slot, params (float time, string? attachment)[] keys)
    {
        int s = Slot(slot);
        foreach (var k in keys)
            if (k.attachment != null && data.skins.All(skin => skin.GetAttachment(s, k.attachment) == null))
                throw new ArgumentException($"animation {name}: no skin of rig {data.name} has attachment {k.attachment} for slot {slot}");
        timelines.Add(new AttachmentTimeline(s, keys.Select(k => k.time).ToArray(), keys.Select(k => k.attachment).ToArray()));
        return this;
    }

    public AnimationBuilder AimMix(string constraint, params float[] timeValue)
    {
        var c = data.FindAimConstraint(constraint) ?? throw new ArgumentException($"rig {data.name} has no aim constraint {constraint}");
        Split2(timeValue, out var t, out var v);
        timelines.Add(new AimMixTimeline(c.index, t, v, Eases(t.Length, ease)));
        return this;
    }

    /// <summary>Fires the rig's event at <paramref name="time"/>, with values other than the event's defaults when given.</summary>
    public AnimationBuilder Event(string eventName, float time, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        var e = data.FindEvent(eventName) ?? throw new ArgumentException($"rig {data.name} has no event {eventName}");
        events.Add(new AnimationEvent(e, time)
        {
            intValue = intValue ?? e.intValue,
            floatValue = floatValue ?? e.floatValue,
            stringValue = stringValue ?? e.stringValue,
        });
        return this;
    }

    /// <summary>
    /// From <paramref name="time"/> on, each named slot is drawn right after the other named one (null: on top);
    /// with no moves the set-up order comes back.
    /// </summary>
    public AnimationBuilder DrawOrder(float time, params (string slot, string? after)[] moves)
    {
        foreach (var (slot, after) in moves)
        {
            Slot(slot);
            if (after != null) Slot(after);
        }
        drawOrderKeys.Add((time, moves));
        return this;
    }

    /// <summary>Makes the animation and adds it to the rig.</summary>
    public Animation Build()
    {
        var all = new List<Timeline>(timelines);
        if (drawOrderKeys.Count > 0)
        {
            drawOrderKeys.Sort(static (a, b) => a.time.CompareTo(b.time));
            var orders = new int[]?[drawOrderKeys.Count];
            for (int k = 0; k < orders.Length; k++) orders[k] = drawOrderKeys[k].moves.Length == 0 ? null : Order(drawOrderKeys[k].moves);
            all.Add(new DrawOrderTimeline(drawOrderKeys.Select(k => k.time).ToArray(), orders));
        }
        if (events.Count > 0)
        {
            events.Sort(static (a, b) => a.time.CompareTo(b.time));
            all.Add(new EventTimeline(events.ToArray()));
        }
        float end = 0f;
        foreach (var t in all) end = MathF.Max(end, t.lastTime);
        var animation = new Animation(name, duration ?? end, all.ToArray());
        data.AddAnimation(animation);
        return animation;
    }

    private int[] Order((string slot, string? after)[] moves)
    {
        var order = new List<int>();
        for (int i = 0; i < data.slots.Count; i++) order.Add(i);
        foreach (var (slot, after) in moves)
        {
            int s = Slot(slot);
            order.Remove(s);
            if (after == null) order.Add(s);
            else order.Insert(order.IndexOf(Slot(after)) + 1, s);
        }
        return order.ToArray();
    }

    private int Bone(string bone) => (data.FindBone(bone) ?? throw new ArgumentException($"animation {name}: rig {data.name} has no bone {bone}")).index;
    private int Slot(string slot) => (data.FindSlot(slot) ?? throw new ArgumentException($"animation {name}: rig {data.name} has no slot {slot}")).index;

    private static KeyEase[] Eases(int n, KeyEase e)
    {
        var a = new KeyEase[n];
        Array.Fill(a, e);
        return a;
    }

    private void Split2(float[] values, out float[] t, out float[] v)
    {
        if (values.Length == 0 || values.Length % 2 != 0) throw new ArgumentException($"animation {name}: keys come as (time, value) pairs");
        int n = values.Length / 2;
        t = new float[n];
        v = new float[n];
        for (int i = 0; i < n; i++)
        {
            t[i] = values[i * 2];
            v[i] = values[i * 2 + 1];
        }
    }

    private void Split3(float[] values, out float[] t, out float[] x, out float[] y)
    {
        if (values.Length == 0 || values.Length % 3 != 0) throw new ArgumentException($"animation {name}: keys come as (time, x, y) triples");
        int n = values.Length / 3;
        t = new float[n];
        x = new float[n];
        y = new float[n];
        for (int i = 0; i < n; i++)
        {
            t[i] = values[i * 3];
            x[i] = values[i * 3 + 1];
            y[i] = values[i * 3 + 2];
        }
    }
}
