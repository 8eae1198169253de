using Redoz.Engine;

namespace Redoz;

/// <summary>One map's page of the world map: its stage buttons.</summary>
public sealed class MapOverview : Component
{
    public MapType map;
    public readonly List<StageButton> stageButtons = new();

    public void Load()
    {
        foreach (var button in stageButtons) button.Load();
    }

    public void Active(bool isActive) => gameObject.SetActive(isActive);
}
