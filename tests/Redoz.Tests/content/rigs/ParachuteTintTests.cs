/*
 * Draws one parachuting rig twice, first plain and then with a red skeleton colour, and compares
 * the recorded polygon colours by index. The recorder empties its list when a frame begins, so the
 * colours are copied out with ToArray before the next frame runs.
 */
using Redoz.Engine;

namespace Redoz.Tests.Rigs;

/// <summary>A hurt flush reddens the body of a soldier hanging from his parachute, never the canopy.</summary>
public sealed class ParachuteTintTests
{
    [Theory]
    [InlineData(SoldierRig.Name)]
    [InlineData(FootSoldierRig.Name)]
    public void The_red_flush_leaves_the_canopy_its_colours_and_reddens_the_body(string rig)
    {
        var host = new HeadlessHost(frameSeconds: 1f / 30f);
        using (host)
        {
            var rec = new PolygonRecorder();
            host.context.renderer = rec;
            var anim = new GameObject("rig").AddComponent<SkeletonAnimation>();
            anim.Initialize(rig == SoldierRig.Name ? RigLibrary.Soldier : RigLibrary.FootSoldier);
            anim.state.SetAnimation(0, SoldierRig.Parachute, true);
            host.RunFrame();
            var canopy = Assert.IsType<ShapeAttachment>(anim.skeleton.FindSlot(HumanoidRig.ChuteSlot)!.attachment);
            var plain = rec.polygons.Select(p => p.color).ToArray();

            // Green and blue are exactly 0 here, which is what lets the body check below compare
            // with 0 without a tolerance.
            anim.skeleton.color = new Color(1f, 0f, 0f, 1f);
            host.RunFrame();
            var flushed = rec.polygons.Select(p => p.color).ToArray();

            // The canopy's slot is drawn first, one polygon a layer.
            int canopyPolygons = canopy.layers.Length;
            Assert.Equal(plain.Length, flushed.Length);
            // Relies on drawing order: with a canopy of 3 layers, polygons 0 to 2 must keep their
            // colours and those from 3 on must be red.
            Assert.Equal(plain[..canopyPolygons], flushed[..canopyPolygons]);
            Assert.All(flushed[canopyPolygons..], c => Assert.True(c.g == 0f && c.b == 0f, $"{c} on the body is not flushed red"));
        }
    }
}
