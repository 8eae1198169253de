using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds scene objects that show the rigs playing their animations, for the gallery screen.</summary>
public static class RigGallery
{
    /// <summary>
    /// An object at <paramref name="position"/> showing <paramref name="rig"/> in <paramref name="skin"/>,
    /// playing <paramref name="animations"/> (all of the rig's when null) one after another.
    /// </summary>
    public static GameObject Create(SkeletonData rig, Vector3 position, string? skin = null, IEnumerable<string>? animations = null, bool flip = false)
    {
        var go = new GameObject("Gallery " + rig.name + (skin == null ? "" : " " + skin));
        go.transform.position = position;
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.Initialize(rig, skin);
        anim.skeleton.flipX = flip;
        anim.sortingOrder = 10;
        var player = go.AddComponent<RigGalleryPlayer>();
        player.sortingOrder = 11;
        Func<string, string?> weapon = static _ => null;
        Func<string, bool> loop = static _ => true;
        if (rig.name == SoldierRig.Name)
        {
            weapon = SoldierRig.WeaponFor;
            loop = static n => !SoldierRig.SinglePlays.Contains(n);
        }
        else if (rig.name == FootSoldierRig.Name)
        {
            weapon = FootSoldierRig.WeaponFor;
            loop = static n => !FootSoldierRig.SinglePlays.Contains(n);
        }
        player.Play(anim, animations ?? rig.animations.Select(a => a.name), weapon, loop);
        return go;
    }

    /// <summary>Every rig in every skin in a row from <paramref name="origin"/>, <paramref name="spacing"/> apart.</summary>
    public static List<GameObject> CreateAll(Vector3 origin, float spacing = 1.8f)
    {
        var shown = new List<(SkeletonData rig, string? skin)>
        {
            (RigLibrary.Soldier, null),
            (RigLibrary.Soldier, SoldierRig.SkinRage),
            (RigLibrary.FootSoldier, FootSoldierRig.SkinMap1),
            (RigLibrary.FootSoldier, FootSoldierRig.SkinMap2),
            (RigLibrary.FootSoldier, FootSoldierRig.SkinMap3),
        };
        var list = new List<GameObject>();
        for (int i = 0; i < shown.Count; i++)
            list.Add(Create(shown[i].rig, origin + new Vector3(i * spacing, 0f, 0f), shown[i].skin, null, i >= 2));
        return list;
    }
}
