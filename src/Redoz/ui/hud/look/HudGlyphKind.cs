namespace Redoz;

/// <summary>The small symbols the HUD draws from shapes.</summary>
public enum HudGlyphKind
{
    Crosshair,
    Jump,
    Swap,
    Infinity,
    Pause,
    Close,
    Star,
    ArrowRight,
    ArrowLeft,
    Heart,
    Bolt,
    Flag,
    Play,
    Skull,
}
