using Redoz.Engine;

namespace Redoz;

/// <summary>One picture to draw at start: its resource path and the code that paints it.</summary>
public sealed record ArtJob(string path, Func<Sprite> draw);
