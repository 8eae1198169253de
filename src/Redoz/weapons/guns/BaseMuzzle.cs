using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A gun's muzzle flash: <see cref="Active"/> shows it, and with <see cref="isDeactiveByTime"/> it goes
/// again after <see cref="timeDeactive"/> seconds. Each shot flips the picture so rapid fire flickers.
/// </summary>
public class BaseMuzzle : Component
{
    public const float DEFAULT_TIME_DEACTIVE = 0.1f;

    public bool isDeactiveByTime = true;
    public float timeDeactive = DEFAULT_TIME_DEACTIVE;
    public SpriteRenderer? sprite;
    public float timer;
    public bool isActive;

    /// <summary>The creation hook: finds the flash picture.</summary>
    protected override void Awake()
    {
        sprite ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!isActive || !isDeactiveByTime) return;
        timer += Time.deltaTime;
        if (timer >= timeDeactive)
        {
            timer = 0f;
            Deactive();
        }
    }

    public virtual void Active()
    {
        timer = 0f;
        sprite ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite != null)
        {
            sprite.enabled = true;
            sprite.flipY = !sprite.flipY;
        }
        isActive = true;
        gameObject.SetActive(true);
    }

    public virtual void Deactive()
    {
        timer = 0f;
        if (sprite != null) sprite.enabled = false;
        isActive = false;
        gameObject.SetActive(false);
    }
}
