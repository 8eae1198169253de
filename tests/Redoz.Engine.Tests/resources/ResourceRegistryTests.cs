/*
 * Exercises loading resources by path from two sources: text files under a root folder and assets
 * registered in memory, either ready-made or deferred. The constructor writes a small folder tree
 * and Dispose deletes it, and each test points a fresh registry's textRoot at that tree. Paths
 * carry no extension, and a load that finds nothing of the requested type gives null.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.resources;

public class ResourceRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name gives every
    /// case its own tree, even when tests run in parallel.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "redoz-res-" + Guid.NewGuid().ToString("N"));

    public ResourceRegistryTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "JSON", "Static Data"));
        File.WriteAllText(Path.Combine(root, "JSON", "Static Data", "table.json"), "{\"a\":1}");
        File.WriteAllText(Path.Combine(root, "tips.txt"), "tip one");
        // This file sits beside the root, not in it, and gives the test of escaping paths a real
        // target. It needs its own deletion in Dispose because removing the root does not cover
        // it.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(root) + ".json"), "secret");
    }

    public void Dispose()
    {
        Directory.Delete(root, true);
        File.Delete(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(root) + ".json"));
    }

    [Theory]
    [InlineData("JSON/Static Data/table", "{\"a\":1}")]
    [InlineData("/JSON/Static Data/table/", "{\"a\":1}")]
    [InlineData("JSON\\Static Data\\table", "{\"a\":1}")]
    [InlineData("tips", "tip one")]
    public void TextResources_LoadByPathWithoutExtension(string path, string expected)
    {
        var reg = new ResourceRegistry { textRoot = root };
        Assert.Equal(expected, reg.Load<TextAsset>(path)?.text);
    }

    [Fact]
    public void ADeferredAsset_IsMadeOnItsFirstLoad_OnceForEveryLoadAndFolderListing()
    {
        var reg = new ResourceRegistry { textRoot = root };
        int made = 0;
        reg.RegisterDeferred("Art/a", () => { made++; return new List<int> { 7 }; });
        reg.Register("Art/b", new List<int> { 8 });
        Assert.Equal(0, made);
        var first = reg.Load<List<int>>("Art/a");
        Assert.Equal(new[] { 7 }, first);
        Assert.Same(first, reg.Load<List<int>>("/Art/a/"));
        // Asking for the wrong type gives null without running the factory again, as the final
        // count of 1 confirms.
        Assert.Null(reg.Load<string>("Art/a"));
        var all = new List<List<int>>();
        reg.LoadAll("Art", all);
        Assert.Equal(2, all.Count);
        Assert.Contains(first, all);
        Assert.Equal(1, made);
    }

    [Theory]
    [InlineData("JSON/Static Data/missing")]
    [InlineData("")]
    public void MissingResources_AreNull(string path)
    {
        var reg = new ResourceRegistry { textRoot = root };
        Assert.Null(reg.Load<TextAsset>(path));
        Assert.Null(reg.Load<Template>(path));
    }

    [Fact]
    public void PathsCannotReachOutsideTheResourceFolder()
    {
        var reg = new ResourceRegistry { textRoot = root };
        // The file exists at that relative place, so null here means the path was refused and not
        // merely that nothing was found.
        Assert.Null(reg.Load<TextAsset>("../outside-" + Path.GetFileName(root)));
    }

    [Fact]
    public void RegisteredAssets_LoadByPathAndType_AndFoldersList()
    {
        var reg = new ResourceRegistry { textRoot = root };
        var img = new Image(2, 2);
        reg.Register("Sprites/Gun/3", img);
        reg.Register("Sprites/Gun/4", new Image(1, 1));
        // A sibling folder's asset, which the listing of the Gun folder must leave out.
        reg.Register("Sprites/Other/1", new Image(1, 1));
        Assert.Same(img, reg.Load<Image>("Sprites/Gun/3"));
        Assert.Null(reg.Load<TextAsset>("Sprites/Gun/3"));
        var guns = new List<Image>();
        reg.LoadAll("Sprites/Gun", guns);
        Assert.Equal(2, guns.Count);
    }
}
