/*
 * Checks which attachment a slot shows when skins, code and animations all have a say. A skin is
 * looked up first and the default skin fills its gaps, a choice made by code persists between
 * frames, and a playing animation covers that choice only while its track is active. Tests without
 * playback use a bare Skeleton; the others run frames so that the animation state is applied.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

public sealed class SkinAndAttachmentTests
{
    /// <summary>
    /// Reads the first layer only, and needs the slot to hold a shape attachment; an empty slot
    /// makes the test fail here.
    /// </summary>
    private static Color LayerColor(Skeleton s, string slot) => ((ShapeAttachment)s.FindSlot(slot)!.attachment!).layers[0].color;

    [Fact]
    public void A_skin_swaps_the_attachments_it_holds_and_falls_back_to_the_default_skin_for_the_rest()
    {
        var s = new Skeleton(TestRig.Build());
        Assert.Equal(TestRig.BoxColor, LayerColor(s, "body"));

        s.SetSkin("red");
        Assert.Equal(TestRig.RedBoxColor, LayerColor(s, "body"));
        // The "red" skin has an entry for the body only, so the hand keeps the default white fist.
        Assert.Equal(Color.white, LayerColor(s, "hand"));

        // The cast gives null a type, which selects the overload taking a skin name. Null returns
        // to the default skin.
        s.SetSkin((string?)null);
        Assert.Equal(TestRig.BoxColor, LayerColor(s, "body"));
    }

    [Fact]
    public void Unknown_skins_slots_and_attachments_are_refused()
    {
        var s = new Skeleton(TestRig.Build());
        Assert.Throws<ArgumentException>(() => s.SetSkin("blue"));
        Assert.Throws<ArgumentException>(() => s.SetAttachment("hand", "claw"));
        Assert.Throws<ArgumentException>(() => s.SetAttachment("tail", "fist"));
    }

    [Fact]
    public void An_attachment_set_by_code_stays_until_set_up_pose_while_animations_may_key_over_it()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var hand = anim.skeleton.FindSlot("hand")!;
            anim.skeleton.SetAttachment("hand", null);
            host.RunFrames(3);
            Assert.Null(hand.attachment);

            anim.state.SetAnimation(1, "open", true);
            host.RunFrames(1);
            Assert.Equal("open", hand.attachment!.name);

            anim.state.ClearTrack(1);
            host.RunFrames(1);
            // Clearing the track brings back the null set by code, not the fist of the setup pose.
            Assert.Null(hand.attachment);

            anim.skeleton.SetToSetupPose();
            host.RunFrames(1);
            Assert.Equal("fist", hand.attachment!.name);
        }
    }

    [Fact]
    public void A_skin_set_while_playing_shows_on_keyed_attachments_too()
    {
        var data = TestRig.Build();
        // Same slot and name as the default skin's black "open", but red, so the colour tells
        // which skin supplied the keyed attachment.
        data.AddAttachment("hand", new ShapeAttachment("open", new[] { new ShapeLayer(new System.Numerics.Vector2[] { new(0, 0), new(1, 0), new(0, 1) }, Color.red) }), "red");
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.Initialize(data);
            anim.state.SetAnimation(0, "open", true);
            host.RunFrames(2);
            anim.skeleton.SetSkin("red");
            host.RunFrames(1);
            Assert.Equal(Color.red, LayerColor(anim.skeleton, "hand"));
        }
    }
}
