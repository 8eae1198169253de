namespace Redoz.Engine;

/// <summary>Which of the renderer's two fonts a text is in.</summary>
public enum TextFace
{
    /// <summary>The small pixel font of menus and panels (<see cref="IRenderer.DrawText"/>).</summary>
    Plain,
    /// <summary>The bold display font of numbers and words over the battle (<see cref="IRenderer.DrawDisplayText"/>).</summary>
    Display,
}
