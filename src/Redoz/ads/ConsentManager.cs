using Redoz.Engine;

namespace Redoz;

/// <summary>The privacy-consent companion of the ad controller; one per program, by the same naming rule.</summary>
public sealed class ConsentManager : Component
{
    public const string OBJECT_NAME = "ConsentManager";
    public const string INSTANCE_NAME = "ConsentManagerInstance";

    public static ConsentManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (!PersistentNamedInstance.Claim(this, INSTANCE_NAME)) return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
