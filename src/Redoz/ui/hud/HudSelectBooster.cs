using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY skeleton of the booster selection that opens a campaign stage; the HUD work builds it.</summary>
public sealed class HudSelectBooster : Component
{
    public void Open() { }
}
