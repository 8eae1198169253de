using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A live pose of a rig: bones, slots, draw order, aim constraints, the current skin, a tint and the flip.
/// Poses are computed in skeleton space without the flip; the flip mirrors the drawing and every
/// conversion to and from the world, so a rig is authored facing right and plays the same either way.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        this.data = data;
        bones = new Bone[data.bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.bones[i];
            bones[i] = new Bone(bd, this, bd.parent == null ? null : bones[bd.parent.index]);
        }
        slots = new Slot[data.slots.Count];
        drawOrder = new Slot[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.slots[i];
            slots[i] = new Slot(sd, this, bones[sd.bone.index]);
            drawOrder[i] = slots[i];
        }
        aimConstraints = new AimConstraint[data.aimConstraints.Count];
        for (int i = 0; i < aimConstraints.Length; i++) aimConstraints[i] = new AimConstraint(data.aimConstraints[i], this);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData data { get; }
    public Bone[] bones { get; }
    public Slot[] slots { get; }

    /// <summary>Slots back to front as drawn this frame.</summary>
    public Slot[] drawOrder { get; }

    public AimConstraint[] aimConstraints { get; }
    public Bone rootBone => bones[0];

    /// <summary>The skin looked in before the default skin; null uses the default skin alone.</summary>
    public Skin? skin { get; private set; }

    /// <summary>Multiplies every slot colour: hurt tints, fades and blinking.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors left-right: a rig authored facing right then faces left.</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Scale(±1, ±1) for the flip, applied between skeleton space and the object's transform.</summary>
    public Matrix3x2 flipMatrix => Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f);

    // ---- lookups ----

    public Bone? FindBone(string boneName)
    {
        var bd = data.FindBone(boneName);
        return bd == null ? null : bones[bd.index];
    }

    public Slot? FindSlot(string slotName)
    {
        var sd = data.FindSlot(slotName);
        return sd == null ? null : slots[sd.index];
    }

    public AimConstraint? FindAimConstraint(string constraintName)
    {
        var cd = data.FindAimConstraint(constraintName);
        return cd == null ? null : aimConstraints[cd.index];
    }

    /// <summary>The attachment a slot shows under that name: from the current skin, else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        skin?.GetAttachment(slotIndex, attachmentName) ?? data.defaultSkin.GetAttachment(slotIndex, attachmentName);

    public Attachment? GetAttachment(string slotName, string attachmentName)
    {
        var sd = data.FindSlot(slotName);
        return sd == null ? null : GetAttachment(sd.index, attachmentName);
    }

    // ---- changes by code ----

    /// <summary>Switches to the named skin (null or "default": the default skin alone); the slots show the new skin's attachments at once.</summary>
    public void SetSkin(string? skinName)
    {
        if (skinName == null || skinName == SkeletonData.DefaultSkinName)
        {
            SetSkin((Skin?)null);
            return;
        }
        SetSkin(data.FindSkin(skinName) ?? throw new ArgumentException($"rig {data.name} has no skin {skinName}", nameof(skinName)));
    }

    public void SetSkin(Skin? newSkin)
    {
        if (newSkin == data.defaultSkin) newSkin = null;
        if (newSkin == skin) return;
        skin = newSkin;
        foreach (var s in slots) s.Resolve();
    }

    /// <summary>
    /// Sets what a slot shows when no animation keys it, until the next set-up pose. The name must exist in
    /// the current or default skin (null shows nothing).
    /// </summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"rig {data.name} has no slot {slotName}", nameof(slotName));
        if (attachmentName != null && GetAttachment(slot.data.index, attachmentName) == null)
            throw new ArgumentException($"rig {data.name} has no attachment {attachmentName} for slot {slotName}", nameof(attachmentName));
        slot.baseAttachmentName = attachmentName;
        slot.SetAttachmentName(attachmentName);
    }

    // ---- poses ----

    /// <summary>Bones, slots, draw order and constraint mixes back to the rig's set-up pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
        foreach (var c in aimConstraints) c.mix = c.data.mix;
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            drawOrder[i] = s;
            s.color = s.data.color;
            s.baseAttachmentName = s.data.attachmentName;
            s.SetAttachmentName(s.data.attachmentName);
        }
    }

    /// <summary>The pose animations start from each frame: set-up bones and colours, base attachments, set-up draw order.</summary>
    internal void ResetToBasePose()
    {
        foreach (var b in bones) b.SetToSetupPose();
        foreach (var c in aimConstraints) c.mix = c.data.mix;
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            drawOrder[i] = s;
            s.color = s.data.color;
            s.SetAttachmentName(s.baseAttachmentName);
        }
    }

    /// <summary>Computes every bone's world transform; overrides are taken as skeleton-space points.</summary>
    public void UpdateWorldTransform() => UpdateWorldTransform(Matrix3x2.Identity);

    /// <summary>Computes every bone's world transform; <paramref name="worldToSkeleton"/> converts code overrides given in world space.</summary>
    public void UpdateWorldTransform(in Matrix3x2 worldToSkeleton)
    {
        var list = bones;
        for (int i = 0; i < list.Length; i++) list[i].UpdateWorld(worldToSkeleton);
    }

    public override string ToString() => data.name;
}
