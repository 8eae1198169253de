using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY skeleton of the win screen; the HUD work builds it.</summary>
public sealed class HudWin : Component
{
    public List<RewardData> winRewards = new();

    public void Open(List<RewardData> rewards) => winRewards = rewards;
}
