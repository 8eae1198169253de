namespace Redoz;

/// <summary>The battle's pause screen as the battle controller sees it: opening it pauses the mode.</summary>
public interface IPauseScreen
{
    void Open();
}
