using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Plays a list of animations of the skeleton on its object one after another, each long enough to read
/// (loops at least <see cref="minimumSeconds"/>, single plays to their end and a pause), shows the rig's weapon
/// for each, names the animation under the rig and flashes the muzzle at every "shoot" event.
/// </summary>
public sealed class RigGalleryPlayer : Renderer
{
    private const float FlashSeconds = 0.06f;

    private SkeletonAnimation? target;
    private string[] names = Array.Empty<string>();
    private Func<string, string?> weaponFor = static _ => null;
    private Func<string, bool> loops = static _ => true;
    private readonly List<string> played = new();
    private int index = -1;
    private float elapsed;
    private float showFor;
    private float flashLeft;
    private Bone? muzzle;

    public float minimumSeconds { get; set; } = 2f;

    /// <summary>Seconds a single play stays on its last pose before the next animation.</summary>
    public float pauseSeconds { get; set; } = 0.6f;

    public bool showLabel { get; set; } = true;
    public string? current => index >= 0 && index < names.Length ? names[index] : null;

    /// <summary>Names in the order they started (for checks).</summary>
    public IReadOnlyList<string> history => played;

    /// <summary>Starts the show: <paramref name="weapon"/> names what the weapon slot shows for each animation, <paramref name="loop"/> which animations repeat.</summary>
    public void Play(SkeletonAnimation skeleton, IEnumerable<string> animations, Func<string, string?>? weapon = null, Func<string, bool>? loop = null)
    {
        target = skeleton;
        names = animations.ToArray();
        weaponFor = weapon ?? (static _ => null);
        loops = loop ?? (static _ => true);
        muzzle = skeleton.skeleton.FindBone(HumanoidRig.Muzzle);
        skeleton.state.Event += OnEvent;
        index = -1;
        Next();
    }

    protected override void Update()
    {
        if (target == null || names.Length == 0) return;
        float dt = Time.deltaTime;
        elapsed += dt;
        flashLeft -= dt;
        if (elapsed >= showFor) Next();
    }

    private void Next()
    {
        var t = target!;
        index = (index + 1) % names.Length;
        var name = names[index];
        played.Add(name);
        var animation = t.skeletonData!.FindAnimation(name) ?? throw new ArgumentException($"rig {t.skeletonData.name} has no animation {name}");
        t.state.ClearTracks();
        t.skeleton.SetToSetupPose();
        var weapon = weaponFor(name);
        if (weapon != null && t.skeleton.FindSlot(HumanoidRig.WeaponSlot) != null) t.skeleton.SetAttachment(HumanoidRig.WeaponSlot, weapon);
        bool looping = loops(name);
        t.state.SetAnimation(0, animation, looping);
        showFor = looping ? MathF.Max(minimumSeconds, animation.duration * MathF.Ceiling(minimumSeconds / MathF.Max(animation.duration, 0.01f))) : animation.duration + pauseSeconds;
        elapsed = 0f;
    }

    private void OnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.name == "shoot") flashLeft = FlashSeconds;
    }

    public override void Draw(DrawContext dc)
    {
        if (target == null) return;
        var pos = transform.position;
        if (showLabel && current != null) dc.DrawTextCentered(current, new Vector2(pos.X, pos.Y - 0.16f), 0.14f, new Color(1f, 1f, 1f, 0.9f));
        if (flashLeft > 0f && muzzle != null)
        {
            // A four-point star at the barrel tip, pointing along the barrel.
            var tip = target.GetBoneWorldPosition(muzzle);
            float rot = target.GetBoneWorldRotation(muzzle) * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(rot), MathF.Sin(rot));
            var across = new Vector2(-along.Y, along.X);
            Span<Vector2> star = stackalloc Vector2[]
            {
                tip + along * 0.22f, tip + along * 0.05f + across * 0.05f, tip + across * 0.1f, tip - along * 0.03f + across * 0.03f,
            };
            dc.FillPolygon(star, new Color(1f, 0.85f, 0.3f));
            Span<Vector2> star2 = stackalloc Vector2[]
            {
                tip + along * 0.22f, tip - along * 0.03f - across * 0.03f, tip - across * 0.1f, tip + along * 0.05f - across * 0.05f,
            };
            dc.FillPolygon(star2, new Color(1f, 0.85f, 0.3f));
            dc.FillCircle(tip + along * 0.04f, 0.045f, new Color(1f, 1f, 0.85f));
        }
    }

    protected override void OnDestroy()
    {
        if (target != null && target.isValid) target.state.Event -= OnEvent;
    }
}
