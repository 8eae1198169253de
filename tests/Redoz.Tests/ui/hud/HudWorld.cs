using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.UI.Hud;

/// <summary>
/// A battle with the HUD, headless: the training range (soldier and dummies) with the battle HUD built
/// over it, on the shipped data and a new player (with the lessons taken, unless asked). The HUD's first frame has run (the booster selection,
/// or the survival guide, is open) when the constructor returns. Only for the "GameData" collection.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public const string SCENE = "Test Battle HUD";

    public readonly HeadlessHost host;
    public readonly NullAudioDevice audio = new();
    public UIController ui = null!;

    /// <param name="withLessons">Keep the guided lessons of a new player; otherwise they count as taken.</param>
    /// <param name="prepare">Changes the loaded player data before the battle opens.</param>
    public HudWorld(GameMode mode = GameMode.Campaign, StageData? stage = null, bool withLessons = false, Action? prepare = null)
    {
        host = GameTestHost.Start(seed: 11, audio: audio);
        BootServices.LoadAllData();
        if (!withLessons) GameTestHost.FinishAllLessons();
        prepare?.Invoke();
        BootServices.EnsurePersistentObjects();
        GameData.mode = mode;
        GameData.currentStage = stage ?? new StageData("1.1", Difficulty.Normal);
        SceneManager.Register(SCENE, () =>
        {
            TrainingScene.Build();
            ui = BattleHudBuilder.Build();
        });
        SceneManager.LoadScene(SCENE);
        host.RunFrames(2);
    }

    public Redoz Soldier => (Redoz)GameController.Current!.Player!;
    public _PlayerResourcesData Wallet => GameData.playerResources!;

    /// <summary>Past the opening screen: it closes and the battle starts (the in-battle controls show).</summary>
    public void StartBattle()
    {
        ui.hudSelectBooster?.Close();
        ui.hudSurvivalGuide?.Close();
        EventDispatcher.Instance.PostEvent(EventID.GameStart, ui, null);
        host.RunFrame();
    }

    public EventLog Listen(params EventID[] ids) => new(ids);

    /// <summary>Presses the pointer on the button's centre, then releases it over the same spot.</summary>
    public void Press(UIButton button, bool release = true)
    {
        Assert.True(button.gameObject.activeInHierarchy, button.name + " is not on screen");
        host.input.PointerPosition = button.rectTransform.rect.center;
        host.input.SetPointer(0, true);
        host.RunFrame();
        if (!release) return;
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    public void Release()
    {
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    public static T Named<T>(Component under, string name) where T : Component
    {
        var all = new List<T>();
        under.GetComponentsInChildren(all, includeInactive: true);
        return all.First(c => c.name == name);
    }

    public void Dispose()
    {
        GameTestHost.Stop(host);
        audio.Dispose();
    }
}
