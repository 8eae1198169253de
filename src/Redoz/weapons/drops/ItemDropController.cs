using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY skeleton: puts the items a dying enemy rolled into the world as pickups. The drops work fills it in.</summary>
public sealed class ItemDropController : Singleton<ItemDropController>
{
    public static ItemDropController? Current => Exists() || FindObjectOfType<ItemDropController>() != null ? Instance : null;

    public void Spawn(List<ItemDropData> items, Vector2 position, BaseUnit? unitDrop) { }
}
