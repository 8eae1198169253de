using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The first-wins rule of the ad controller and its consent companion, by object name: when an object
/// already carries the instance name, the newcomer destroys itself; otherwise it takes the name and is kept across loads.
/// </summary>
internal static class PersistentNamedInstance
{
    /// <summary>True when <paramref name="self"/> became the instance; false when it is the duplicate and is being destroyed.</summary>
    public static bool Claim(Component self, string instanceName)
    {
        var existing = GameObject.Find(instanceName);
        if (existing.IsAlive() && existing != self.gameObject)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        EngineObject.DontDestroyOnLoad(self.gameObject);
        self.gameObject.name = instanceName;
        return true;
    }
}
