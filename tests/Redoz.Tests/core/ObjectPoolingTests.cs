/*
 * Pins down the pool's contract: New hands back stored objects, last in first out, and gives null
 * when none are left, so creating objects is the caller's work. Storing an object already in the
 * pool has no effect, and Clean cuts the pool down to eight.
 */
namespace Redoz.Tests.core;

public class ObjectPoolingTests
{
    private sealed class Bullet { }

    [Fact]
    public void EmptyPool_GivesNothing_AndTheLastStoredComesOutFirst()
    {
        var pool = new ObjectPooling<Bullet>(8);
        Assert.Null(pool.New());
        var a = new Bullet();
        var b = new Bullet();
        pool.Store(a);
        pool.Store(b);
        Assert.Same(b, pool.New());
        Assert.Same(a, pool.New());
        Assert.Null(pool.New());
    }

    [Fact]
    public void PoolGrowsWithoutLimit()
    {
        var pool = new ObjectPooling<Bullet>(8);
        // Goes far past the 8 given to the constructor, which is therefore no upper limit.
        for (int i = 0; i < 1000; i++) pool.Store(new Bullet());
        Assert.Equal(1000, pool.Count);
    }

    [Fact]
    public void ReleasingTwice_NeverHandsTheSameObjectOutTwice()
    {
        var pool = new ObjectPooling<Bullet>(8);
        var hitAndGone = new Bullet();
        pool.Store(hitAndGone);
        // The second Store is ignored, so Count is 1 and the second New finds nothing.
        pool.Store(hitAndGone);
        Assert.Equal(1, pool.Count);
        var first = pool.New();
        var second = pool.New();
        Assert.Same(hitAndGone, first);
        Assert.Null(second);

        // Once taken out it may come back again.
        pool.Store(hitAndGone);
        Assert.Same(hitAndGone, pool.New());
    }

    [Fact]
    public void Clean_KeepsEight()
    {
        var pool = new ObjectPooling<Bullet>(8);
        var kept = Enumerable.Range(0, 20).Select(_ => new Bullet()).ToList();
        foreach (var b in kept) pool.Store(b);
        pool.Clean();
        Assert.Equal(8, pool.Count);
        // The survivors are the eight stored first; the dropped ones may be stored again.
        pool.Store(kept[19]);
        // kept[19] was dropped by Clean, so the duplicate check must have forgotten it as well;
        // otherwise this Store would be ignored and Count would stay at 8.
        Assert.Equal(9, pool.Count);
    }
}
