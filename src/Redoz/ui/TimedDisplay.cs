using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A piece of UI that shows for a set time and then hides itself: <see cref="Begin"/> turns it on and draws its
/// first frame; each Update moves <see cref="elapsed"/> on, by game time or real time as the kind says, and
/// redraws it (<see cref="Apply"/>) until <see cref="Seconds"/> have passed.
/// </summary>
public abstract class TimedDisplay : Component
{
    protected float elapsed;

    /// <summary>How long it shows, read each frame.</summary>
    protected abstract float Seconds { get; }

    /// <summary>True to run while the game is paused or slowed.</summary>
    protected abstract bool OnRealTime { get; }

    /// <summary>Draws the frame at <see cref="elapsed"/>.</summary>
    protected abstract void Apply();

    public bool IsShowing => gameObject.activeSelf;

    protected void Begin()
    {
        elapsed = 0f;
        gameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        elapsed += OnRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (elapsed >= Seconds)
        {
            gameObject.SetActive(false);
            return;
        }
        Apply();
    }
}
