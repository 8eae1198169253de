using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Plays a rig on a scene object and draws it in the world. Each frame, after every component's
/// LateUpdate, the <see cref="SkeletonSystem"/> advances <see cref="state"/> by game time, poses the
/// <see cref="skeleton"/> (set-up pose, tracks, code overrides, aim constraints) and then moves the bone
/// followers; drawing then uses that pose. The skeleton's origin is the object's position.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private Skeleton? skel;
    private AnimationState? animState;
    private SkeletonSystem? system;

    public SkeletonData? skeletonData { get; private set; }

    public Skeleton skeleton => skel ?? throw new InvalidOperationException($"skeleton animation on '{name}' has no rig yet: call Initialize");
    public AnimationState state => animState ?? throw new InvalidOperationException($"skeleton animation on '{name}' has no rig yet: call Initialize");
    public bool isValid => skel != null;

    /// <summary>Advance by real time instead of game time (menus that play while the game is paused).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Hit flash: every slot's colour moves toward <see cref="flashColor"/> by <see cref="flashPhase"/> (0 none, 1 solid).</summary>
    public Color flashColor { get; set; } = Color.white;

    public float flashPhase { get; set; }

    /// <summary>After the animations have posed the local bones, before world transforms: code may adjust local values.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>After world transforms: code may read bone positions (and call <see cref="Skeleton.UpdateWorldTransform()"/> after changes).</summary>
    public event Action<SkeletonAnimation>? UpdateWorld;

    /// <summary>Sets the rig; a new skeleton in set-up pose and a new animation state, optionally a skin and a starting animation on track 0.</summary>
    public void Initialize(SkeletonData data, string? skinName = null, string? animationName = null, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        skeletonData = data;
        skel = new Skeleton(data);
        animState = new AnimationState(data);
        if (skinName != null) skel.SetSkin(skinName);
        if (animationName != null)
        {
            animState.SetAnimation(0, animationName, loop);
            Advance(0f);
        }
        else UpdatePose();
    }

    /// <summary>Code's hold on the named bone (one per bone, made on first request).</summary>
    public BoneOverride GetBoneOverride(string boneName)
    {
        var bone = skeleton.FindBone(boneName) ?? throw new ArgumentException($"rig {skeletonData!.name} has no bone {boneName}", nameof(boneName));
        return bone.overrideState ??= new BoneOverride(bone);
    }

    /// <summary>Advances the state by <paramref name="deltaTime"/> seconds and poses the skeleton. The system calls it each frame.</summary>
    public void Advance(float deltaTime)
    {
        if (skel == null) return;
        animState!.Update(deltaTime);
        UpdatePose();
    }

    private void UpdatePose()
    {
        var s = skel!;
        s.ResetToBasePose();
        animState!.Apply(s);
        UpdateLocal?.Invoke(this);
        s.UpdateWorldTransform(worldToSkeleton);
        UpdateWorld?.Invoke(this);
    }

    // ---- space conversions ----

    /// <summary>Skeleton space to world: the flip, then the object's transform.</summary>
    public Matrix3x2 skeletonToWorld => skeleton.flipMatrix * transform.localToWorldMatrix;

    public Matrix3x2 worldToSkeleton => Matrix3x2.Invert(skeletonToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>Whether the drawing is mirrored (a flip, or a negative scale on the object).</summary>
    public bool isMirrored => skeletonToWorld.GetDeterminant() < 0f;

    public Vector2 GetBoneWorldPosition(Bone bone) => Vector2.Transform(bone.worldPosition, skeletonToWorld);

    /// <summary>A point in the bone's space, in the world.</summary>
    public Vector2 BoneToWorld(Bone bone, Vector2 local) => Vector2.Transform(bone.LocalToSkeleton(local), skeletonToWorld);

    /// <summary>World direction of the bone's x axis, degrees counter-clockwise (a bone pointing right at 30° reads 150° when flipped).</summary>
    public float GetBoneWorldRotation(Bone bone)
    {
        var dir = Vector2.TransformNormal(new Vector2(bone.a, bone.c), skeletonToWorld);
        return MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
    }

    public Vector2 WorldToSkeleton(Vector2 world) => Vector2.Transform(world, worldToSkeleton);

    // ---- drawing ----

    public override void Draw(DrawContext dc)
    {
        var s = skel;
        if (s == null) return;
        var toWorld = skeletonToWorld;
        var toCanvas = toWorld * dc.worldToCanvasMatrix;
        var tint = s.color;
        var fadeOnly = new Color(1f, 1f, 1f, tint.a);
        float phase = Math.Clamp(flashPhase, 0f, 1f);
        var flash = flashColor;
        var order = s.drawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            var attachment = slot.attachment;
            if (attachment == null) continue;
            bool tinted = slot.data.isTintedBySkeleton;
            var slotColor = slot.color * (tinted ? tint : fadeOnly);
            if (slotColor.a <= 0f) continue;
            float slotPhase = tinted ? phase : 0f;
            if (attachment is ShapeAttachment shape) DrawShape(dc, shape, slot.bone.skeletonMatrix * toCanvas, slotColor, flash, slotPhase);
            else if (attachment is ImageAttachment image) DrawImage(dc, image, slot.bone.skeletonMatrix * toWorld, slotColor, flash, slotPhase);
        }
    }

    private static void DrawShape(DrawContext dc, ShapeAttachment shape, in Matrix3x2 boneToCanvas, Color slotColor, Color flash, float phase)
    {
        var r = dc.renderer;
        if (r.batchesTextures)
        {
            DrawBakedShape(r, ShapeBaker.Bake(shape), boneToCanvas, slotColor, flash, phase);
            return;
        }
        var layers = shape.layers;
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            var c = Flash(layer.color * slotColor, flash, phase);
            if (c.a <= 0f) continue;
            dc.FillPolygon(layer.points, boneToCanvas, c);
        }
    }

    /// <summary>
    /// The picture tinted by the slot, then for a hit flash its white silhouette in the flash colour at the flash's
    /// strength over it: on opaque parts exactly the per-polygon blend toward the flash colour.
    /// </summary>
    private static void DrawBakedShape(IRenderer r, BakedShape baked, in Matrix3x2 boneToCanvas, Color slotColor, Color flash, float phase)
    {
        var unitToCanvas = baked.unitToBone * boneToCanvas;
        var picture = baked.picture;
        r.DrawImageQuad(picture.page, picture.source, unitToCanvas, slotColor);
        if (phase <= 0f) return;
        var silhouette = baked.silhouette;
        r.DrawImageQuad(silhouette.page, silhouette.source, unitToCanvas, flash.WithAlpha(phase * slotColor.a));
    }

    private void DrawImage(DrawContext dc, ImageAttachment attachment, in Matrix3x2 boneToWorld, Color slotColor, Color flash, float phase)
    {
        var image = attachment.Resolve(gameObject.context.resources);
        if (image == null) return;
        var m = Matrix3x2.CreateRotation(attachment.rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(attachment.x, attachment.y) * boneToWorld;
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        bool mirrored = ax.X * ay.Y - ax.Y * ay.X < 0f;
        float rot = mirrored ? MathF.Atan2(-ax.Y, -ax.X) : MathF.Atan2(ax.Y, ax.X);
        var pivot = attachment.pivot;
        var source = new Rect(0, 0, image.width, image.height);
        if (mirrored)
        {
            source = new Rect(0, 0, -image.width, image.height);
            pivot = new Vector2(1f - pivot.X, pivot.Y);
        }
        var size = new Vector2(attachment.width * ax.Length(), attachment.height * ay.Length());
        var c = Flash(attachment.color * slotColor, flash, phase);
        dc.DrawImage(image, source, m.Translation, size, pivot, rot * (180f / MathF.PI), c);
    }

    private static Color Flash(Color c, Color flash, float phase)
    {
        if (phase <= 0f) return c;
        return new Color(c.r + (flash.r - c.r) * phase, c.g + (flash.g - c.g) * phase, c.b + (flash.b - c.b) * phase, c.a);
    }

    // ---- engine hooks ----

    internal override void EngineAwake()
    {
        base.EngineAwake();
        system = SkeletonSystem.For(gameObject.context);
        system.Add(this);
    }

    internal override void EngineDestroyed()
    {
        system?.Remove(this);
        base.EngineDestroyed();
    }
}
