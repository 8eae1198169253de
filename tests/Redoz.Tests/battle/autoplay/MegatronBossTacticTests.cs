using System.Numerics;
using Redoz.Tests.units.bosses;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot's judgement against the walker, one frame at a time: its hammer, its shells and the corners it drives him into.</summary>
[Collection("GameData")]
public sealed class MegatronBossTacticTests
{
    private const float WALL = BossArenaScene.HALF_WIDTH;

    public enum Moment { Calm, WalkingToSmash, JustFired }

    public static TheoryData<string, Moment, float, int, bool> Moments => new()
    {
        // what, what the walker does, soldier x (it stands at 3.4), the step, whether he jumps
        { "it walks up to smash: he backs off", Moment.WalkingToSmash, 0f, -1, false },
        { "it walks up to smash, with room behind him still: he backs off", Moment.WalkingToSmash, 5.9f, 1, false },
        { "it walks up to smash him against the wall: over it", Moment.WalkingToSmash, 6.35f, -1, true },
        { "it fires from afar: under the shell's line, towards it", Moment.JustFired, -4f, 1, false },
        { "it fires from close by: away from it", Moment.JustFired, 0f, -1, false },
        { "calm, with room behind him: he stands", Moment.Calm, -3f, 0, false },
        { "calm, in the corner behind it: towards it, for the open side", Moment.Calm, 6.6f, -1, false },
        { "calm, in the corner right behind it: over it to the open side", Moment.Calm, 6.3f, -1, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void He_keeps_clear_of_the_hammer_the_shells_and_the_corners(string what, Moment moment, float soldierX, int step, bool jump)
    {
        // In survival it fights as soon as it lands, with no briefing to close.
        using var w = new BossWorld(GameMode.Survival);
        var walker = w.Spawn<BossMegatron>(BossType.Megatron);
        Assert.True(w.RunUntil(() => walker.isEntranceDone, 8f), "the walker lands");
        var tactic = new MegatronBossTactic();
        tactic.Begin(walker);
        walker.isWalkingToSmash = moment == Moment.WalkingToSmash;
        if (moment == Moment.JustFired) walker.shots++;

        var feet = new Vector2(soldierX, w.soldier.transform.position.Y);
        var fight = new BossFight { soldier = w.soldier, boss = walker, feet = feet, leftWall = -WALL, rightWall = WALL, deltaTime = 1f / BossWorld.FRAMES_PER_SECOND, canJump = true };
        var command = new AutoPilotCommand();
        tactic.Steer(fight, ref command);
        Assert.True(step == (int)command.horizontal && jump == command.jump, $"{what}: stepped {command.horizontal}, jumped {command.jump}");
    }
}
