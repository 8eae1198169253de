using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>What a busy battle does every step must not allocate once its buffers have grown.</summary>
public class SteadyStateTests
{
    private sealed class HitCounter : Component
    {
        public int triggers, collisions;
        protected internal override void OnTriggerEnter2D(Collider2D other) => triggers++;
        protected internal override void OnTriggerExit2D(Collider2D other) => triggers++;
        protected internal override void OnCollisionEnter2D(Collision2D collision) => collisions++;
        protected internal override void OnCollisionExit2D(Collision2D collision) => collisions++;
    }

    [Fact]
    public void Steps_with_contacts_beginning_and_ending_and_queries_allocate_nothing()
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(10, 10);
        Scenery.Ground(y: 0, x0: -30, x1: 30);
        var walkers = new List<Rigidbody2D>();
        for (int i = 0; i < 10; i++)
        {
            var w = Scenery.Box("Walker", new Vector2(-20 + i * 4, 0.55f), new Vector2(0.6f, 1.1f));
            w.freezeRotation = true;
            w.gameObject.AddComponent<HitCounter>();
            walkers.Add(w);
        }
        var bullets = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            var b = Scenery.Ball("Bullet", new Vector2(-25 + i * 1.3f, 0.3f + (i % 4) * 0.25f), 0.1f, RigidbodyType2D.Kinematic, layer: 10);
            b.GetComponent<CircleCollider2D>()!.isTrigger = true;
            b.gameObject.AddComponent<HitCounter>();
            bullets.Add(b.transform);
        }
        var jumper = Scenery.Ball("Jumper", new Vector2(25, 2), 0.3f);
        var counter = jumper.gameObject.AddComponent<HitCounter>();
        var hits = new RaycastHit2D[4];
        var found = new Collider2D[4];
        var physics = PhysicsSystem.For(host.context);

        void Step(int s)
        {
            float vx = s / 50 % 2 == 0 ? 1.5f : -1.5f;
            foreach (var w in walkers) w.velocity = new Vector2(vx, w.velocity.Y);
            foreach (var t in bullets)
            {
                var p = t.position;
                p.X = p.X > 29 ? -29 : p.X + 0.3f;
                t.position = p;
            }
            if (s % 40 == 0) jumper.velocity = new Vector2(0, 3);
            physics.Step(0.02f);
            Physics2D.Raycast(new Vector2(-30, 0.5f), Vector2.UnitX, 60);
            Physics2D.RaycastNonAlloc(new Vector2(-30, 0.5f), Vector2.UnitX, hits, 60);
            Physics2D.LinecastNonAlloc(new Vector2(0, 5), new Vector2(0, -1), hits);
            Physics2D.OverlapCircleNonAlloc(new Vector2(0, 0.5f), 3, found);
            Physics2D.OverlapBoxNonAlloc(new Vector2(5, 0.5f), new Vector2(3, 1), 30, found);
            Physics2D.OverlapPoint(new Vector2(-20, 0.5f));
        }

        for (int s = 0; s < 400; s++) Step(s);
        int triggersBefore = bullets.Sum(b => b.gameObject.GetComponent<HitCounter>()!.triggers);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 400; s < 800; s++) Step(s);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(bullets.Sum(b => b.gameObject.GetComponent<HitCounter>()!.triggers) > triggersBefore + 50, "bullets should keep meeting walkers");
        Assert.True(counter.collisions >= 10, "the jumper should keep landing and leaving");
    }
}
