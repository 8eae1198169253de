namespace Redoz;

/// <summary>
/// The screens and sounds the player records reach out to. The menu sets them when it starts; while
/// they are unset (boot, tests, tools) the records change and save exactly the same, silently.
/// </summary>
public static class PlayerRecordHooks
{
    /// <summary>Shows the reward pop-up with a list of rewards and a title text.</summary>
    public static Action<IReadOnlyList<RewardData>, string>? showRewardPopup;

    /// <summary>Plays a sound effect by name.</summary>
    public static Action<string>? playSound;
}
