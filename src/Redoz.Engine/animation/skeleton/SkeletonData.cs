/*
 * Builds a rig step by step and answers lookups on it by name. Each add method resolves the names
 * it is given at once and throws when one is missing, so the order of calls matters: parents
 * before children, bones before the slots and aim constraints that use them, slots before
 * attachments, animations before their mixes. Checks come before anything is stored, so a call
 * refused for a bad name leaves the rig as it was. Bones, slots and aim constraints take the list
 * count as their index, and the lists only grow, so an index is also a list position.
 */
namespace Redoz.Engine;

/// <summary>
/// A rig: bones (parents first), slots in set-up draw order, skins, events, aim constraints and
/// animations, with the mix durations between animations. Built once and shared by every skeleton made
/// from it; nothing in it changes while skeletons play.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    /// <summary>
    /// A bone's parent has to be in this list already, so a walk from front to back meets each
    /// parent before its children.
    /// </summary>
    private readonly List<BoneData> boneList = new();
    private readonly List<SlotData> slotList = new();
    private readonly List<Skin> skinList = new();
    private readonly List<EventData> eventList = new();
    private readonly List<AimConstraintData> aimList = new();
    private readonly List<Animation> animationList = new();
    /// <summary>
    /// Holds the same bones as the list, for lookup by name. Ordinal comparison makes case count:
    /// "Arm" and "arm" are two bones.
    /// </summary>
    private readonly Dictionary<string, BoneData> boneByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> slotByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Animation> animationByName = new(StringComparer.Ordinal);
    /// <summary>
    /// The key is an ordered pair: a mix set from walk to run says nothing about run to walk.
    /// </summary>
    private readonly Dictionary<(Animation, Animation), float> mixes = new();

    public SkeletonData(string name)
    {
        this.name = name;
        // Listed like any other skin, so GetOrAddSkin("default") returns this instance and doesn't
        // make a second one.
        defaultSkin = new Skin(DefaultSkinName);
        skinList.Add(defaultSkin);
    }

    public string name { get; }
    public IReadOnlyList<BoneData> bones => boneList;
    public IReadOnlyList<SlotData> slots => slotList;
    public IReadOnlyList<Skin> skins => skinList;
    public IReadOnlyList<EventData> events => eventList;
    public IReadOnlyList<AimConstraintData> aimConstraints => aimList;
    public IReadOnlyList<Animation> animations => animationList;
    public Skin defaultSkin { get; }

    /// <summary>Seconds two animations cross-fade when no pair mix is set.</summary>
    public float defaultMix { get; set; }

    // ---- building ----

    /// <summary>Adds a bone; the first bone is the root and has no parent, every other names an earlier one.</summary>
    public BoneData AddBone(string boneName, string? parentName, float x = 0f, float y = 0f, float rotation = 0f, float length = 0f)
    {
        if (boneByName.ContainsKey(boneName)) throw new ArgumentException($"rig {name} already has a bone {boneName}");
        BoneData? parent = null;
        // Only bones added earlier can be found here, which rules out cycles and gives a parent a
        // lower index than its child.
        if (parentName != null) parent = FindBone(parentName) ?? throw new ArgumentException($"rig {name} has no bone {parentName} to parent {boneName}");
        else if (boneList.Count > 0) throw new ArgumentException($"rig {name} has a root already; bone {boneName} needs a parent");
        var b = new BoneData(boneList.Count, boneName, parent) { x = x, y = y, rotation = rotation, length = length };
        boneList.Add(b);
        boneByName.Add(boneName, b);
        return b;
    }

    /// <summary>Adds a slot on top of the draw order.</summary>
    public SlotData AddSlot(string slotName, string boneName, string? attachmentName = null, Color? color = null)
    {
        if (slotByName.ContainsKey(slotName)) throw new ArgumentException($"rig {name} already has a slot {slotName}");
        var bone = FindBone(boneName) ?? throw new ArgumentException($"rig {name} has no bone {boneName} for slot {slotName}");
        // Skins key attachments by this index, not by the slot's name. A null colour becomes
        // white.
        var s = new SlotData(slotList.Count, slotName, bone) { attachmentName = attachmentName, color = color ?? Color.white };
        slotList.Add(s);
        slotByName.Add(slotName, s);
        return s;
    }

    /// <summary>The skin of that name, made empty when new.</summary>
    public Skin GetOrAddSkin(string skinName)
    {
        var s = FindSkin(skinName);
        if (s != null) return s;
        s = new Skin(skinName);
        skinList.Add(s);
        return s;
    }

    /// <summary>Puts an attachment under its own name into a skin (the default skin when none is named).</summary>
    public void AddAttachment(string slotName, Attachment attachment, string? skinName = null)
    {
        // Looked up before the skin, so an unknown slot doesn't leave a new empty skin behind. An
        // attachment of the same name in the same slot and skin is replaced.
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"rig {name} has no slot {slotName}");
        var skin = skinName == null ? defaultSkin : GetOrAddSkin(skinName);
        skin.SetAttachment(slot.index, attachment.name, attachment);
    }

    public EventData AddEvent(string eventName, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (FindEvent(eventName) != null) throw new ArgumentException($"rig {name} already has an event {eventName}");
        var e = new EventData(eventName) { intValue = intValue, floatValue = floatValue, stringValue = stringValue };
        eventList.Add(e);
        return e;
    }

    /// <summary>Adds an aim constraint; the target must come before every constrained bone so it is posed first.</summary>
    public AimConstraintData AddAimConstraint(string constraintName, string targetBone, float mix, params string[] boneNames)
    {
        var target = FindBone(targetBone) ?? throw new ArgumentException($"rig {name} has no bone {targetBone}");
        if (boneNames.Length == 0) throw new ArgumentException("an aim constraint needs a bone to turn", nameof(boneNames));
        var list = new BoneData[boneNames.Length];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = FindBone(boneNames[i]) ?? throw new ArgumentException($"rig {name} has no bone {boneNames[i]}");
            // With a target at index 5, bones 0 to 5 are refused and 6 onward pass; equality is
            // refused too, so a bone can't aim at itself.
            if (list[i].index <= target.index) throw new ArgumentException($"aim target {targetBone} must come before {boneNames[i]}");
            // Searches the constraints already in the rig, so a bone that one of them turns can't
            // be taken by another.
            foreach (var other in aimList)
                if (Array.IndexOf(other.bones, list[i]) >= 0) throw new ArgumentException($"bone {boneNames[i]} is already turned by {other.name}");
        }
        var c = new AimConstraintData(aimList.Count, constraintName, target, list) { mix = mix };
        aimList.Add(c);
        return c;
    }

    public void AddAnimation(Animation animation)
    {
        // TryAdd tests and stores in one step; the list grows only when it succeeds, which keeps
        // the two in step.
        if (!animationByName.TryAdd(animation.name, animation)) throw new ArgumentException($"rig {name} already has an animation {animation.name}");
        animationList.Add(animation);
    }

    /// <summary>Sets how long <paramref name="from"/> cross-fades into <paramref name="to"/>.</summary>
    public void SetMix(string from, string to, float duration)
    {
        var a = FindAnimation(from) ?? throw new ArgumentException($"rig {name} has no animation {from}");
        var b = FindAnimation(to) ?? throw new ArgumentException($"rig {name} has no animation {to}");
        // Setting the same pair again overwrites it. A stored 0 still counts as set, so GetMix
        // returns 0 for that pair even when defaultMix is 0.2.
        mixes[(a, b)] = duration;
    }

    // ---- lookups ----

    public float GetMix(Animation from, Animation to) => mixes.TryGetValue((from, to), out var d) ? d : defaultMix;

    /// <summary>
    /// An unknown name gives null, which the add methods turn into an exception; a null name makes
    /// the dictionary throw.
    /// </summary>
    public BoneData? FindBone(string boneName) => boneByName.TryGetValue(boneName, out var b) ? b : null;
    public SlotData? FindSlot(string slotName) => slotByName.TryGetValue(slotName, out var s) ? s : null;
    public Animation? FindAnimation(string animationName) => animationByName.TryGetValue(animationName, out var a) ? a : null;

    public Skin? FindSkin(string skinName)
    {
        // Scans in order of adding, with the same case-sensitive match as the dictionaries.
        foreach (var s in skinList)
            if (s.name == skinName) return s;
        return null;
    }

    public EventData? FindEvent(string eventName)
    {
        foreach (var e in eventList)
            if (e.name == eventName) return e;
        return null;
    }

    public AimConstraintData? FindAimConstraint(string constraintName)
    {
        // Returns the earliest added constraint of that name, or null.
        foreach (var c in aimList)
            if (c.name == constraintName) return c;
        return null;
    }

    public override string ToString() => name;
}
