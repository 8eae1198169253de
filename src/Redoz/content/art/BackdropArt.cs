/*
 * Lists the drawing jobs for four layers in each of four themes. Jobs yields them one at a time,
 * and Job pairs a picture's path with the method that draws it, without calling that method.
 */
namespace Redoz;

/// <summary>The parallax pictures of every theme: sky, far, mid and near, registered by theme and layer.</summary>
public static class BackdropArt
{
    public static IEnumerable<ArtJob> Jobs()
    {
        yield return Job("Desert", "sky", DesertBackdrop.Sky);
        yield return Job("Desert", "far", DesertBackdrop.Far);
        yield return Job("Desert", "mid", DesertBackdrop.Mid);
        yield return Job("Desert", "near", DesertBackdrop.Near);
        yield return Job("Lab", "sky", LabBackdrop.Sky);
        yield return Job("Lab", "far", LabBackdrop.Far);
        yield return Job("Lab", "mid", LabBackdrop.Mid);
        yield return Job("Lab", "near", LabBackdrop.Near);
        yield return Job("Jungle", "sky", JungleBackdrop.Sky);
        yield return Job("Jungle", "far", JungleBackdrop.Far);
        yield return Job("Jungle", "mid", JungleBackdrop.Mid);
        yield return Job("Jungle", "near", JungleBackdrop.Near);
        yield return Job("Snow", "sky", SnowBackdrop.Sky);
        yield return Job("Snow", "far", SnowBackdrop.Far);
        yield return Job("Snow", "mid", SnowBackdrop.Mid);
        yield return Job("Snow", "near", SnowBackdrop.Near);
    }

    /// <summary>
    /// The pager looks pictures up through the same BackgroundPath call, so theme and layer names
    /// here must match those in ArtPaths.
    /// </summary>
    private static ArtJob Job(string theme, string layer, Func<Engine.Sprite> draw) => new(ArtPaths.BackgroundPath(theme, layer), draw);
}
