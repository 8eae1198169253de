namespace Redoz.Engine;

/// <summary>
/// A component that draws. World renderers draw through the main camera, screen renderers in canvas
/// pixels above them. Within a space, lower <see cref="sortingLayer"/> then lower <see cref="sortingOrder"/> draw first;
/// ties keep the order the renderers woke in.
/// </summary>
public abstract class Renderer : Component
{
    internal int sequence;

    public int sortingLayer { get; set; }
    public int sortingOrder { get; set; }

    /// <summary>Screen renderers (UI) draw in canvas pixels, after the world.</summary>
    public virtual bool isScreenSpace => false;

    /// <summary>Draws the component. Called only while it is active and enabled.</summary>
    public abstract void Draw(DrawContext dc);

    internal override void EngineAwake() => gameObject.context.rendering.Add(this);
    internal override void EngineDestroyed() => gameObject.context.rendering.Remove(this);
}
