namespace Redoz;

/// <summary>A plane that crosses the screen once: its spawner says from which side before activating it.</summary>
public interface IBomberRun
{
    void SetFromLeft(bool isFromLeft);
}
