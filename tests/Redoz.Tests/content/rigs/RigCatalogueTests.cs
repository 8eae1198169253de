/*
 * Compares the two rigs' data with the names that the constants and lists promise, without playing
 * anything. Test rows carry a rig's name and the Rig helper turns it into the skeleton data, so
 * one method serves both rigs. Animation and bone rows are built from the rig classes' constants,
 * while event counts and slot names are written out here and have to be kept in step with the rigs
 * by hand.
 */
using Redoz.Engine;

namespace Redoz.Tests.Rigs;

/// <summary>The rigs hold every animation, bone, event and skin the soldier and enemy code ask for by name.</summary>
public sealed class RigCatalogueTests
{
    /// <summary>
    /// Also feeds the playback tests, so an animation added to either list is checked here and
    /// played there.
    /// </summary>
    public static TheoryData<string, string> Animations()
    {
        var rows = new TheoryData<string, string>();
        foreach (var a in SoldierRig.Animations) rows.Add(SoldierRig.Name, a);
        foreach (var a in FootSoldierRig.Animations) rows.Add(FootSoldierRig.Name, a);
        return rows;
    }

    /// <summary>
    /// Any name other than the soldier's gives the foot soldier, with no error for an unknown one,
    /// so a new rig needs its own case here.
    /// </summary>
    private static SkeletonData Rig(string name) => name == SoldierRig.Name ? RigLibrary.Soldier : RigLibrary.FootSoldier;

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_listed_animation_exists_and_lasts(string rig, string animation)
    {
        var a = Rig(rig).FindAnimation(animation);
        Assert.NotNull(a);
        // The lower bound rejects an animation of no length, the upper one a duration keyed far
        // too long.
        Assert.InRange(a!.duration, 0.15f, 3f);
        Assert.NotEmpty(a.timelines);
    }

    [Fact]
    public void The_lists_name_every_animation_of_the_rigs_and_the_rigs_register_by_path()
    {
        // Both sides are sorted, so order is free, but a name that is missing, extra or doubled on
        // one side fails.
        Assert.Equal(SoldierRig.Animations.OrderBy(n => n), RigLibrary.Soldier.animations.Select(a => a.name).OrderBy(n => n));
        Assert.Equal(FootSoldierRig.Animations.OrderBy(n => n), RigLibrary.FootSoldier.animations.Select(a => a.name).OrderBy(n => n));
        var resources = new ResourceRegistry();
        RigLibrary.Register(resources);
        // Asks for the same object, not an equal one: loading by path and using RigLibrary
        // directly must lead to one shared skeleton.
        Assert.Same(RigLibrary.Soldier, resources.Load<SkeletonData>("Rigs/soldier"));
        Assert.Same(RigLibrary.FootSoldier, resources.Load<SkeletonData>("Rigs/foot_soldier"));
    }

    [Theory]
    [InlineData("soldier", "move", "footstep", 2)]
    [InlineData("soldier", "shootRifle", "shoot", 1)]
    [InlineData("soldier", "shootPistol", "shoot", 1)]
    [InlineData("soldier", "crouchShoot", "shoot", 1)]
    [InlineData("soldier", "throwGrenade", "throw", 1)]
    [InlineData("soldier", "knife", "hit", 1)]
    [InlineData("soldier", "pan", "hit", 1)]
    [InlineData("soldier", "guitar", "hit", 1)]
    [InlineData("foot_soldier", "move", "footstep", 2)]
    [InlineData("foot_soldier", "moveFast", "footstep", 2)]
    [InlineData("foot_soldier", "shoot", "shoot", 1)]
    [InlineData("foot_soldier", "throwGrenade", "throw", 1)]
    [InlineData("foot_soldier", "meleeAttack", "hit", 1)]
    public void The_game_events_are_keyed_where_the_code_waits_for_them(string rig, string animation, string eventName, int count)
    {
        var a = Rig(rig).FindAnimation(animation)!;
        // An animation without an event timeline gives an empty array, so it fails on the count
        // and not with a null reference.
        var keys = a.events?.events.Where(e => e.name == eventName).ToArray() ?? Array.Empty<AnimationEvent>();
        Assert.Equal(count, keys.Length);
        // A key placed after the end of the animation would still be counted above, so its time is
        // checked as well.
        Assert.All(keys, k => Assert.InRange(k.time, 0f, a.duration));
    }

    public static TheoryData<string, string> Bones()
    {
        var rows = new TheoryData<string, string>();
        // Distinct drops the repeat when two constants hold the same bone name, which would
        // otherwise give two identical test rows.
        foreach (var b in new[] { SoldierRig.AimBone, SoldierRig.GunBone, SoldierRig.MeleeWeaponBone, SoldierRig.WindBone, SoldierRig.MuzzleBone, SoldierRig.GrenadeBone }.Distinct())
            rows.Add(SoldierRig.Name, b);
        foreach (var b in new[] { FootSoldierRig.AimBone, FootSoldierRig.GunBone, FootSoldierRig.KnifeBone, FootSoldierRig.FirePointBone, FootSoldierRig.WindBone, FootSoldierRig.GrenadeBone }.Distinct())
            rows.Add(FootSoldierRig.Name, b);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Bones))]
    public void The_bones_the_code_attaches_to_exist(string rig, string bone) => Assert.NotNull(Rig(rig).FindBone(bone));

    /// <summary>Each map skin must dress the body, head and limbs itself, not fall back to the default look.</summary>
    [Theory]
    [InlineData("soldier", SoldierRig.SkinRage)]
    [InlineData("foot_soldier", FootSoldierRig.SkinMap1)]
    [InlineData("foot_soldier", FootSoldierRig.SkinMap2)]
    [InlineData("foot_soldier", FootSoldierRig.SkinMap3)]
    public void A_skin_gives_every_clothed_slot_its_own_attachment(string rig, string skinName)
    {
        var data = Rig(rig);
        var skin = data.FindSkin(skinName);
        Assert.NotNull(skin);
        foreach (var slot in new[] { "body", "head", "headgear", "armFront", "forearmFront", "thighFront", "shinFront", "footFront", "pelvis" })
        {
            var s = data.FindSlot(slot)!;
            // Asks the skin itself, under the slot's index and default attachment name. A null
            // here means that the skin leaves this slot undressed.
            Assert.NotNull(skin!.GetAttachment(s.index, s.attachmentName!));
        }
    }

    [Fact]
    public void The_map_skins_look_different_from_each_other()
    {
        var data = RigLibrary.FootSoldier;
        var body = data.FindSlot("body")!;
        // Takes each skin's last body layer that is not of the one excluded dark colour, since a
        // colour common to the skins could not tell them apart. Last throws if a body has no other
        // layer.
        var colours = FootSoldierRig.MapSkins
            .Select(n => ((ShapeAttachment)data.FindSkin(n)!.GetAttachment(body.index, "body")!).layers.Last(l => l.color != new Color(0.07f, 0.06f, 0.09f)).color)
            .ToArray();
        // Fails when two skins share a colour and also when MapSkins does not yield three
        // different ones.
        Assert.Equal(3, colours.Distinct().Count());
    }
}
