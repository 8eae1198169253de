/*
 * Assembles the preview from a panning camera, a pager, four backdrop layers, a panel, a title and
 * the effects strip. Build wires them together once, after which the components run by themselves.
 * Grid, panel, title and effects hang from the camera and so stay fixed on screen, while the
 * backdrop layers stand in the world and slide past.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A screen for looking at the generated art: every picture in labelled pages over a scrolling
/// parallax landscape, with live effects along the bottom — an explosion, smoke, sparks, a laser beam,
/// lightning, a trail and floating damage texts.
/// </summary>
public static class ArtPreviewScene
{
    public const string Name = "ArtPreview";

    public static void Build()
    {
        // Must come first: Pages lists the registered paths, and the panel and effects fetch their
        // pictures from the library.
        ArtLibrary.RegisterAll();

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = cameraObject.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = new Color(0.08f, 0.09f, 0.13f);
        cameraObject.AddComponent<ArtPreviewCameraPan>();

        var pager = new GameObject("Pager").AddComponent<ArtPreviewPager>();
        pager.gridRoot = cameraObject.transform;
        pager.pages = Pages();

        // Parallax layers, far to near; the pager picks the theme's pictures.
        var parallax = new[] { 0f, 0.15f, 0.4f, 0.8f };
        var heights = new[] { 0f, 5.2f, 4.2f, 3.2f };
        for (int i = 0; i < parallax.Length; i++)
        {
            var layer = new GameObject("Layer " + ArtPaths.BackgroundLayers[i]).AddComponent<ScrollingBackground>();
            layer.parallax = parallax[i];
            layer.verticalParallax = 0f;
            layer.height = heights[i];
            // The sky alone fills the view, which is why its height entry is 0.
            layer.fillView = i == 0;
            layer.sortingOrder = i;
            layer.transform.position = new Vector3(0, -5f, 0);
            pager.AddLayer(layer);
        }

        // A dark panel under the grid so every picture reads against the same ground.
        var panel = new GameObject("Panel");
        panel.transform.SetParent(cameraObject.transform, false);
        panel.transform.localPosition = new Vector3(0, 1.55f, 0);
        var sr = panel.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(UiArt.PanelPath);
        sr.drawMode = SpriteDrawMode.Sliced;
        sr.size = new Vector2(17.3f, 6.6f);
        sr.color = new Color(1, 1, 1, 0.92f);
        // Shares the layer of the grid, whose pictures and labels use orders 2 and 3 to appear
        // over the panel.
        sr.sortingLayer = SortingLayers.UI;

        var titleObject = new GameObject("Title");
        titleObject.transform.SetParent(cameraObject.transform, false);
        titleObject.transform.localPosition = new Vector3(0, 4.55f, 0);
        var title = titleObject.AddComponent<WorldText>();
        title.size = 0.42f;
        title.color = ArtPalette.Gold;
        title.outlineWidth = 0.04f;
        title.sortingLayer = SortingLayers.UI;
        title.sortingOrder = 5;
        pager.SetTitle(title);

        ArtPreviewEffects.Build(cameraObject.transform);
    }

    /// <summary>
    /// Groups the registered pictures by folder prefix and cuts each group into pages. The page
    /// sizes are whole multiples of the column counts, so a full page has no ragged last row.
    /// </summary>
    private static List<ArtPreviewPage> Pages()
    {
        var all = ArtLibrary.Paths;
        List<string> Under(string folder) => all.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).ToList();
        var pages = new List<ArtPreviewPage>();
        // Splits one group: 40 paths at 18 per page become pages of 18, 18 and 4, numbered 1 to 3.
        // A group that fits on one page keeps its plain title, and an empty one adds no page.
        void Add(string title, List<string> paths, int columns, int perPage)
        {
            for (int i = 0, n = 0; i < paths.Count; i += perPage, n++)
            {
                var slice = paths.Skip(i).Take(perPage).ToList();
                string t = paths.Count > perPage ? $"{title} {n + 1}" : title;
                // Counts the pages of all groups so far, so the theme moves on with every page and
                // starts over after the last theme.
                pages.Add(new ArtPreviewPage(t, slice, columns, ArtPaths.Themes[pages.Count % ArtPaths.Themes.Length]));
            }
        }
        Add("GUNS", Under(ArtPaths.Gun), 6, 18);
        Add("GRENADES, MELEE WEAPONS, PICKUPS", Under(ArtPaths.Grenade).Concat(Under(ArtPaths.MeleeWeapon)).Concat(Under(ArtPaths.Item)).ToList(), 4, 12);
        Add("REWARD ICONS", Under(ArtPaths.RewardIcon), 8, 24);
        Add("BOOSTERS AND GRADES", Under(ArtPaths.Booster).Concat(Under(ArtPaths.Grade)).ToList(), 6, 12);
        Add("RANKS", Under(ArtPaths.RankIcon), 10, 30);
        Add("TOURNAMENT LEAGUES", Under(ArtPaths.TournamentRankIcon), 7, 7);
        Add("SKILLS", Under(ArtPaths.SkillUnlock).Concat(Under(ArtPaths.SkillLock)).ToList(), 12, 36);
        Add("ENEMIES", Under(ArtPaths.EnemyIcon), 11, 33);
        Add("WORLD MAP", Under(ArtPaths.WorldMap), 7, 21);
        Add("EFFECTS", Under(ArtPaths.Effect), 9, 27);
        Add("INTERFACE", Under(ArtPaths.Ui), 5, 10);
        Add("BACKDROPS", Under(ArtPaths.Background), 4, 16);
        return pages;
    }
}
