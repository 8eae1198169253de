/*
 * Runs each particle effect through its whole life in a headless engine: idle after being built,
 * bursting after PlayAt, then empty again. The kinds come from EffectRecipes' own list, so a kind
 * added there is tested without a change here. Both tests register the art on a fresh host's
 * context before they call Build.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.content.art;

public class EffectRecipesTests
{
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in EffectRecipes.Kinds) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Effect_IsIdleUntilPlayed_BurstsWhereItIsPlayed_AndSettles(string kind)
    {
        using var host = new HeadlessHost();
        ArtLibrary.RegisterAll(host.context);
        var effect = EffectRecipes.Build(kind);
        host.RunFrames(5);
        Assert.Equal(0, effect.particleCount);

        // An off-centre place: a burst wrongly emitted at the origin would start about 4.47 units
        // away, outside the 3-unit limit checked below.
        effect.PlayAt(new Vector2(4, -2));
        host.RunFrames(12);
        Assert.True(effect.particleCount > 0, $"{kind} shows nothing");
        // Every particle started at the effect's place; after 0.2 s none has flown absurdly far.
        foreach (var part in effect.parts)
            for (int i = 0; i < part.particleCount; i++)
                Assert.True(Vector2.Distance(part.GetParticle(i).position, new Vector2(4, -2)) < 3f);

        host.RunSeconds(3f);
        // Checks both the playing flag and the particle count, so an effect that has stopped but
        // still shows particles fails too.
        Assert.False(effect.isPlaying, $"{kind} is still going after 3 s");
        Assert.Equal(0, effect.particleCount);
    }

    [Fact]
    public void UnknownKind_IsRefused()
    {
        using var host = new HeadlessHost();
        ArtLibrary.RegisterAll(host.context);
        Assert.Throws<ArgumentException>(() => EffectRecipes.Build("ExplosionNuke"));
    }
}
