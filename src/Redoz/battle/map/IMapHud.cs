namespace Redoz;

/// <summary>What the map asks of the battle HUD: hide the controls when the stage is won, point the way on after a zone.</summary>
public interface IMapHud
{
    void ActiveIngameUI(bool isActive);
    void ShowArrowGo(bool isRight);
}
