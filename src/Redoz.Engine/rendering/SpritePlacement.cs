namespace Redoz.Engine;

/// <summary>Where a sprite was copied onto a shared atlas page (see <see cref="SpriteAtlas"/>).</summary>
internal sealed record SpritePlacement(AtlasRegion region);
