using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// The game on a headless host for one test: <see cref="Start"/> closes the profile and clears the game data
/// a previous test left, then makes the host (in-memory settings unless a store is given) and installs the
/// game; <see cref="Stop"/> puts game speed back, disposes the host and leaves profile, data and record hooks
/// empty for the next test. Only for tests in the "GameData" collection.
/// </summary>
internal static class GameTestHost
{
    /// <param name="audio">A device to install before the game, for tests that listen to its sounds.</param>
    public static HeadlessHost Start(ulong seed, IKeyValueStore? settings = null, IAudioDevice? audio = null)
    {
        ProfileManager.Close();
        GameData.Clear();
        var host = new HeadlessHost(seed, settings);
        if (audio != null) AudioSystem.Install(host.context, audio);
        RedozGame.Install(host.context);
        return host;
    }

    /// <summary>
    /// The game started with its data loaded, standing in the menu scene with the first day's gift put off. The
    /// guided lessons count as taken unless <paramref name="withLessons"/>, so a test of another screen meets no overlay.
    /// </summary>
    public static HeadlessHost StartInMenu(ulong seed, IKeyValueStore? settings = null, bool withLessons = false)
    {
        var host = Start(seed, settings);
        BootServices.LoadAllData();
        if (!withLessons) FinishAllLessons();
        GameData.currentStage = null;
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        PutOffDailyGift(host);
        return host;
    }

    /// <summary>
    /// A new day's menu offers the daily gift over the main page; a player who came for something else puts it
    /// off with its later button (the gift stays on the gifts screen). Nothing to do when it is not offered.
    /// </summary>
    public static void PutOffDailyGift(HeadlessHost host)
    {
        var gift = EngineObject.FindObjectOfType<QuestsAndGiftsButtons>()?.dailyGift;
        if (gift == null || !gift.IsShowing) return;
        Click(host, gift.later);
    }

    /// <summary>Every guided lesson marked as taken in the loaded record.</summary>
    public static void FinishAllLessons()
    {
        foreach (var type in Enum.GetValues<TutorialType>()) GameData.playerTutorials?.SetComplete(type);
    }

    public static void Stop(HeadlessHost host)
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
        PlayerRecordHooks.showRewardPopup = null;
        PlayerRecordHooks.playSound = null;
    }

    /// <summary>A click of the mouse on a button on screen, a moment after it showed (buttons that spend wait that long).</summary>
    public static void Click(HeadlessHost host, UIButton button)
    {
        Assert.True(button.gameObject.activeInHierarchy, button.name + " is not on screen");
        if (!button.isArmed) host.RunSeconds(PriceButton.ARMING_SECONDS);
        host.input.PointerPosition = button.rectTransform.rect.center;
        host.input.SetPointer(0, true);
        host.RunFrame();
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public static void Tap(HeadlessHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.RunFrame();
        host.input.SetKey(key, false);
        host.RunFrame();
    }

    /// <summary>A pad button pressed for one frame and let go the next.</summary>
    public static void Press(HeadlessHost host, GamepadButton button)
    {
        host.input.SetGamepadButton(button, true);
        host.RunFrame();
        host.input.SetGamepadButton(button, false);
        host.RunFrame();
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static List<T> Live<T>() where T : Component
    {
        var all = new List<T>();
        EngineObject.FindObjectsOfType(all);
        return all;
    }
}
