/*
 * Checks how Transform turns local values into world values and back when objects are nested. Each
 * test builds a small hierarchy inside its own HeadlessHost, changes one side of a parent-child
 * link and reads the other side. Positions go through Near, which allows for float rounding, while
 * links are compared by reference.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so an error on any axis counts toward the 0.0001 limit.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldPosition_ComposesParentPositionRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);

        // The local offset is scaled, then rotated, then moved: (1, 0) times 2 is (2, 0), turned
        // 90 degrees is (0, 2), plus (10, 0) is (10, 2).
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.rotation, 3);
        Assert.Equal(0f, child.right.X, 3);
        Assert.Equal(1f, child.right.Y, 3);

        parent.position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsOrResetsTheWorldPlacement(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 5, 0);
        parent.rotation = 30;
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 2, 0);

        child.SetParent(parent, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 2, 0), child.position);
            Assert.Equal(0f, child.rotation, 3);
        }
        else
        {
            // Without keepWorld the old numbers are kept as local values, so the child inherits
            // the parent's 30 degrees.
            Near(new Vector3(1, 2, 0), child.localPosition);
            Assert.Equal(30f, child.rotation, 3);
        }
        Assert.Same(parent, child.parent);
        Assert.Same(parent, child.root);
        Assert.Equal(1, parent.childCount);
    }

    [Fact]
    public void SettingWorldPositionUnderAParent_PutsTheChildThere()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(3, 1, 0);
        parent.rotation = -45;
        parent.localScale = new Vector3(-1, 1, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent);
        // The setter has to undo a turn and a mirrored x scale to find the local position that
        // reads back as this point.
        child.position = new Vector3(7, -2, 0);
        Near(new Vector3(7, -2, 0), child.position);
    }

    [Fact]
    public void ParentingUnderOwnDescendant_IsRefused()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
