using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY skeleton of the lose screen; the HUD work builds it.</summary>
public sealed class HudLose : Component
{
    public void Open() { }
}
