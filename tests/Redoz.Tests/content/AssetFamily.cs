namespace Redoz.Tests.Content;

/// <summary>
/// One kind of per-level stats asset: where its levels live, how many there are, which asset class
/// reads them, which fields the game divides by (or must otherwise be positive), which are blast
/// radii (the falloff divides by radius − 0.5) and which must not fall as the level rises.
/// </summary>
internal sealed record AssetFamily(
    string Name,
    string PathFormat,
    int MaxLevel,
    Type AssetType,
    string[] Positive,
    string[] BlastRadius,
    string[] Rising)
{
    public IEnumerable<string> LevelPaths() => Enumerable.Range(1, MaxLevel).Select(l => ContentFiles.Level(PathFormat, l));

    public override string ToString() => Name;
}
