namespace Redoz.Engine;

/// <summary>
/// An engine-wide service driven by the loop (physics, tweens, animation). Hooks run after the
/// components' callbacks of the same phase, in ascending <see cref="order"/>.
/// </summary>
public abstract class EngineSystem
{
    public virtual int order => 0;

    /// <summary>After every component's FixedUpdate of a fixed step.</summary>
    public virtual void FixedStep() { }

    /// <summary>After every component's Update.</summary>
    public virtual void Update() { }

    /// <summary>After every component's LateUpdate, before drawing.</summary>
    public virtual void LateUpdate() { }

    /// <summary>After a scene has been built and woken.</summary>
    public virtual void SceneLoaded(Scene scene) { }
}
