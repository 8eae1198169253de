/*
 * Follows one preview object through Take, Release and Take again on PoolingPreviewController.
 * Pools are chosen by PreviewPoolKind, and Count shows only objects waiting in the pool, not those
 * handed out.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

[Collection("GameData")]
public class PoolingPreviewControllerTests
{
    private sealed class PreviewBullet : Component { }

    [Fact]
    public void PreviewPools_StartEmpty_ReuseReleasedObjects_AndKeepThemUnderTheGroup()
    {
        using var host = new HeadlessHost();
        var template = new Template("Preview/bullet", () => new GameObject("bullet").AddComponent<PreviewBullet>().gameObject);
        var controller = new GameObject("preview pools").AddComponent<PoolingPreviewController>();
        host.RunFrame();

        var first = controller.Take<PreviewBullet>(PreviewPoolKind.BulletUzi, template);
        // The pool is empty, so the object is made from the template and goes straight to the
        // caller.
        Assert.Equal(0, controller.Count(PreviewPoolKind.BulletUzi));
        controller.Release(PreviewPoolKind.BulletUzi, first);
        // The repeated release must not store the object twice.
        controller.Release(PreviewPoolKind.BulletUzi, first);
        Assert.Equal(1, controller.Count(PreviewPoolKind.BulletUzi));
        Assert.Same(controller.group, first.transform.parent);
        Assert.Same(first, controller.Take<PreviewBullet>(PreviewPoolKind.BulletUzi, template));
        // This kind's pool already holds PreviewBullet, so asking for it with another component
        // type throws.
        Assert.Throws<InvalidOperationException>(() => controller.Pool<TextDamage>(PreviewPoolKind.BulletUzi));
    }
}
