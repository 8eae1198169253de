namespace Redoz.Engine;

/// <summary>
/// Advances every active skeleton animation once a frame after the components' LateUpdate (so what code
/// set in Update, routines and timed calls shows this frame), then moves every bone follower to its bone.
/// Added to an engine by the first skeleton or follower that wakes in it.
/// </summary>
public sealed class SkeletonSystem : EngineSystem
{
    private readonly EngineContext context;
    private readonly List<SkeletonAnimation?> skeletons = new();
    private readonly List<BoneFollower?> followers = new();
    private bool holes;

    private SkeletonSystem(EngineContext context) => this.context = context;

    /// <summary>After tweens and other systems that move objects, so followers see final positions.</summary>
    public override int order => 1000;

    public int skeletonCount => skeletons.Count;

    /// <summary>The engine's system, added on first use.</summary>
    public static SkeletonSystem For(EngineContext context)
    {
        var s = context.GetSystem<SkeletonSystem>();
        if (s != null) return s;
        s = new SkeletonSystem(context);
        context.AddSystem(s);
        return s;
    }

    internal void Add(SkeletonAnimation s) => skeletons.Add(s);
    internal void Add(BoneFollower f) => followers.Add(f);

    internal void Remove(SkeletonAnimation s)
    {
        int i = skeletons.IndexOf(s);
        if (i < 0) return;
        skeletons[i] = null;
        holes = true;
    }

    internal void Remove(BoneFollower f)
    {
        int i = followers.IndexOf(f);
        if (i < 0) return;
        followers[i] = null;
        holes = true;
    }

    public override void LateUpdate()
    {
        var time = context.time;
        float scaled = time.deltaTime, unscaled = time.unscaledDeltaTime;
        // Callbacks may create skeletons: those wait for the next frame.
        int n = skeletons.Count;
        for (int i = 0; i < n; i++)
        {
            var s = skeletons[i];
            if (s == null || !s.isActiveAndEnabled || !s.isValid) continue;
            try
            {
                s.Advance(s.useUnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Error($"skeleton animation on '{s.name}': {e}");
            }
        }
        n = followers.Count;
        for (int i = 0; i < n; i++)
        {
            var f = followers[i];
            if (f != null && f.isActiveAndEnabled) f.Follow();
        }
        if (holes)
        {
            skeletons.RemoveAll(static s => s == null);
            followers.RemoveAll(static f => f == null);
            holes = false;
        }
    }
}
