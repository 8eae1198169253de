/*
 * Moves large numbers of objects out of and back into the scene's root list by reparenting them
 * under a holder, then compares the list, its count and name lookup with a model built from plain
 * LINQ sequences. Leaving the root gives up an object's place, and coming back appends it at the
 * end. The last test mixes reparenting with destruction and then replaces the whole scene.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

/// <summary>
/// A scene's roots as objects come and go by the hundred (pooled bullets and numbers moving between the
/// root and their holders): the list keeps creation order, counts only the live roots and finds the
/// first match, however many have left and in what order.
/// </summary>
public class SceneRootTests
{
    /// <summary>
    /// The order in which objects leave decides where the gaps in the root list appear: at the
    /// front, at the back or spread throughout.
    /// </summary>
    public enum Churn { OldestFirst, NewestFirst, EveryOther }

    [Theory]
    [InlineData(Churn.OldestFirst, 10)]
    [InlineData(Churn.OldestFirst, 300)]
    [InlineData(Churn.NewestFirst, 300)]
    [InlineData(Churn.EveryOther, 300)]
    public void Roots_that_leave_and_come_back_keep_the_others_in_creation_order(Churn churn, int count)
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Holder");
        var items = new GameObject[count];
        for (int i = 0; i < count; i++) items[i] = new GameObject("Item " + i);
        // Integer arithmetic sets how many go: of 10 objects, 10 * 3 / 4 = 7 leave and 3 stay; of
        // 300, 225 leave. EveryOther takes the 150 even indexes.
        var leaving = churn switch
        {
            Churn.OldestFirst => items.Take(count * 3 / 4).ToArray(),
            Churn.NewestFirst => items.Reverse().Take(count * 3 / 4).ToArray(),
            _ => items.Where((_, i) => i % 2 == 0).ToArray(),
        };

        foreach (var item in leaving) item.transform.SetParent(holder.transform, true);
        // Except keeps the order of items, so this is still creation order.
        var stayed = items.Except(leaving).ToList();
        Assert.Equal(new[] { holder }.Concat(stayed).ToList(), Roots(host));
        Assert.Equal(1 + stayed.Count, SceneManager.GetActiveScene().rootCount);

        // Back at the root they come after everything that stayed, in the order they return.
        foreach (var item in leaving) item.transform.SetParent(null, true);
        // For NewestFirst the returning objects are therefore in reverse creation order; only
        // those that stayed keep their original sequence.
        Assert.Equal(new[] { holder }.Concat(stayed).Concat(leaving).ToList(), Roots(host));
        Assert.Equal(1 + count, SceneManager.GetActiveScene().rootCount);
    }

    [Fact]
    public void Find_by_name_returns_the_earliest_root_after_heavy_churn()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Holder");
        var first = new GameObject("Target");
        var churning = new GameObject[200];
        for (int i = 0; i < churning.Length; i++) churning[i] = new GameObject("Bullet");
        var second = new GameObject("Target");

        // Repeated rounds pile up departures between the two targets while neither of them moves.
        for (int round = 0; round < 5; round++)
        {
            foreach (var b in churning) b.transform.SetParent(holder.transform, true);
            foreach (var b in churning) b.transform.SetParent(null, true);
        }
        // Leaving and returning puts the first target behind the second, so the lookup must now
        // find the second although it was created later.
        first.transform.SetParent(holder.transform, true);
        first.transform.SetParent(null, true);

        Assert.Same(second, GameObject.Find("Target"));
        Assert.Equal(3 + churning.Length, SceneManager.GetActiveScene().rootCount);
    }

    [Fact]
    public void Destroying_roots_among_holes_destroys_each_once_and_a_scene_load_clears_them()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Holder");
        var items = Enumerable.Range(0, 150).Select(i => new GameObject("Item " + i)).ToArray();
        // Splits the 150 items by index modulo 3: 50 move under the holder, 50 are destroyed and
        // 50 remain as roots.
        for (int i = 0; i < items.Length; i += 3) items[i].transform.SetParent(holder.transform, true);
        for (int i = 1; i < items.Length; i += 3) EngineObject.Destroy(items[i]);
        host.RunFrame();

        // The holder plus the 50 untouched items make 51.
        Assert.Equal(1 + items.Length / 3, SceneManager.GetActiveScene().rootCount);
        Assert.All(items.Where((_, i) => i % 3 == 1), go => Assert.True(go.isDestroyed));

        SceneManager.Register("Empty", () => { });
        SceneManager.LoadScene("Empty");
        host.RunFrame();
        // This includes the items under the holder, which are no longer roots but must go with
        // their parent.
        Assert.All(items, go => Assert.True(go.isDestroyed, $"{go.name} survived the scene load"));
        Assert.Equal(0, SceneManager.GetActiveScene().rootCount);
    }

    /// <summary>
    /// GetRootGameObjects fills the list it is given, so a new one is passed for each snapshot.
    /// </summary>
    private static List<GameObject> Roots(HeadlessHost host)
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        return roots;
    }
}
