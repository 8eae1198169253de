namespace Redoz;

/// <summary>One screen of the art preview: a title and the picture paths shown in its grid.</summary>
public sealed record ArtPreviewPage(string title, IReadOnlyList<string> paths, int columns, string theme);
