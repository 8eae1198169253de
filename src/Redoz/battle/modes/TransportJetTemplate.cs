using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The delivery jet ("Objects/transport_jet"): the drawn aircraft, the soldier's stand point on board and the engine's sound source.</summary>
public static class TransportJetTemplate
{
    public const string PATH = "Objects/transport_jet";
    /// <summary>Behind the soldier who stands in its door, in front of the backdrop.</summary>
    public const int SORTING_ORDER = -5;

    public static readonly Template template = new(PATH, Build);

    public static void Register() => Resources.Register(template);

    private static GameObject Build()
    {
        var root = new GameObject("Transport Jet");
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(TransportJetRig.Rig, null, TransportJetRig.Move, true);
        rig.sortingOrder = SORTING_ORDER;

        var stand = new GameObject("Player Stand Point").transform;
        stand.SetParent(root.transform, false);
        stand.localPosition = new Vector3(TransportJetRig.StandPoint, 0f);

        var jet = root.AddComponent<TransportJet>();
        jet.skeletonAnimation = rig;
        jet.playerStandPoint = stand;
        jet.audioMove = root.AddComponent<AudioSource>();
        return root;
    }
}
