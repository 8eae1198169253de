/*
 * Exports and imports the save file with the settings' buttons and compares snapshots of the whole
 * stored profile before and after. The accepted path goes through a question and then the login
 * scene, which loads the records again; the refused path stays in the menu with a notice giving
 * the reason. Play makes the progress both tests start from, and SavePath is the one file that
 * export, import and the bad cases share.
 */
using System.Text.Json.Nodes;
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>The settings' save file through the player's path: written, read back after a yes, and refused whole when it does not check.</summary>
[Collection("GameData")]
public sealed class SaveTransferTests : IDisposable
{
    private readonly HeadlessHost host;

    public SaveTransferTests()
    {
        host = GameTestHost.StartInMenu(seed: 4);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static string SavePath => ProfileTransfer.DefaultPath(Application.persistentDataPath);
    /// <summary>Every stored value, the records read as JSON so their spacing does not count.</summary>
    private static string Snapshot() => ProfileTransfer.ToJson(ProfileManager.UserProfile.GetRawUserProfile());
    /// <summary>
    /// Looked up on each use, because the first test loads the menu scene again and a kept
    /// reference would point at the old settings.
    /// </summary>
    private static Setting Settings => EngineObject.FindObjectOfType<MainMenu>()!.setting;

    private void Click(UIButton button) => GameTestHost.Click(host, button);

    private void ClickSetting(string button)
    {
        // The settings give way to the notices they open, so they may be open or closed here;
        // pressing the menu's button while they show is avoided.
        if (!Settings.IsShowing) Click(GameObject.Find("Settings")!.GetComponent<UIButton>()!);
        Click(Settings.popup.transform.Find("Panel")!.Find(button)!.gameObject.GetComponent<UIButton>()!);
    }

    private static void Play()
    {
        // Added to the starting balance and saved, while the unlocked stage and two stars give the
        // snapshot other records to differ in.
        GameData.playerResources!.coin += 4321;
        GameData.playerResources.Save();
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        GameData.playerStageStars!.RecordStars("1.1", Difficulty.Normal, 2);
    }

    [Fact]
    public void A_save_written_then_loaded_after_a_yes_gives_back_the_same_profile()
    {
        Play();
        // Once through the login, as a next start would, so the records' repairs on load are in what is written.
        SceneManager.LoadScene(StaticValue.SCENE_LOGIN);
        host.RunFrames(3);
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        // Loading the menu again brings up the daily gift, which would stand over the Settings
        // button.
        GameTestHost.PutOffDailyGift(host);
        ClickSetting("Export");
        Assert.Equal(Setting.EXPORT_TITLE, Popup.Instance.textTitle!.text);
        // The file's path is shown as written: in upper case it would name another file.
        Assert.Contains(SavePath, Popup.Instance.textContent!.displayedText);
        // Nothing changes between the export and this line, so the snapshot matches what the file
        // holds.
        string saved = Snapshot();
        int coins = GameData.playerResources!.coin;
        // Readable: the records stand in the file as JSON objects.
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!;
        Assert.Equal(coins, (int)file["profile"]!["playerResourcesData"]!["coin"]!);
        Click(Popup.Instance.btnOk!);

        // Coins are lowered and stage 1.2 is passed after the export, so the load has both a
        // changed value and an added one to undo.
        GameData.playerResources.coin = 5;
        GameData.playerResources.Save();
        MapUtils.UnlockCampaignProgress(new StageData("1.2", Difficulty.Normal));
        Assert.NotEqual(saved, Snapshot());

        ClickSetting("Import");
        Assert.True(Popup.Instance.btnNo!.gameObject.activeSelf, "loading is asked first");
        Click(Popup.Instance.btnNo!);
        // Still 5: after a no, the file has not been applied.
        Assert.Equal(5, GameData.playerResources.coin);

        ClickSetting("Import");
        Click(Popup.Instance.btnYes!);
        Assert.Equal(StaticValue.SCENE_LOGIN, SceneManager.GetActiveScene().name);
        host.RunFrames(3);

        Assert.Equal(saved, Snapshot());
        Assert.Equal(coins, GameData.playerResources!.coin);
        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
        // Stage 1.2 is gone, so a load replaces the profile and does not merge into it.
        Assert.False(MapUtils.IsStagePassed("1.2", Difficulty.Normal));
        Assert.Equal(2, GameData.playerStageStars!.GetStars("1.1", Difficulty.Normal));
    }

    /// <summary>
    /// Pairs a file's content with a piece of the refusal text expected for it; null means no file
    /// is written. The profile cases break one value apiece: coins of -10 give a negative amount,
    /// and gun data that is a plain string does not read.
    /// </summary>
    public static TheoryData<string?, string> BadSaves => new()
    {
        { null, "there is no save file" },
        { "this is not json", "not well-formed JSON" },
        { "[1, 2]", "does not hold a save" },
        { """{"game": "Other", "format": 1, "profile": {}}""", "not a Redoz save" },
        { """{"game": "Redoz", "format": 2, "profile": {}}""", "not of format 1" },
        { """{"game": "Redoz", "format": 1}""", "has no profile" },
        { """{"game": "Redoz", "format": 1, "profile": {"redozId": "one"}}""", "wrong kind" },
        { """{"game": "Redoz", "format": 1, "profile": {"playerResourcesData": {"coin": -10}}}""", "negative amount" },
        { """{"game": "Redoz", "format": 1, "profile": {"playerProfile": {"level": 1, "exp": -1}}}""", "negative level" },
        { """{"game": "Redoz", "format": 1, "profile": {"playerGunData": "broken"}}""", "does not read" },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_save_that_does_not_check_changes_nothing_and_says_why(string? content, string reason)
    {
        Play();
        string before = Snapshot();
        // The null case relies on no file lying at SavePath already.
        if (content != null) File.WriteAllText(SavePath, content);

        ClickSetting("Import");

        Assert.Equal(Setting.IMPORT_REFUSED_TITLE, Popup.Instance.textTitle!.text);
        Assert.Contains(reason, Popup.Instance.textContent!.text);
        Assert.False(Popup.Instance.btnNo!.gameObject.activeSelf, "nothing is offered");
        Click(Popup.Instance.btnOk!);
        // An accepted load ends in the login scene, so still being in the menu shows that none was
        // begun.
        Assert.Equal(StaticValue.SCENE_MENU, SceneManager.GetActiveScene().name);
        Assert.Equal(before, Snapshot());
    }
}
