using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The objects that live for the whole program (bus, input events, popup layer, fade, sound, ads, battle effects,
/// master info and the tournament's server link) and
/// the opened profile and loaded data. The boot scene makes them; a scene opened directly (for a look
/// with --scene) makes whatever is missing, so every scene can stand on its own.
/// </summary>
public static class BootServices
{
    public static void EnsurePersistentObjects()
    {
        _ = EventDispatcher.Instance;
        UIFactory.CreateEventSystem();
        if (EngineObject.FindObjectOfType<Popup>(includeInactive: true) == null) PopupLayerBuilder.Build();
        if (!SceneFading.Instance.IsAlive()) new GameObject("SceneFading").AddComponent<SceneFading>();
        if (!SoundManager.Instance.IsAlive()) SoundManagerBuilder.Build();
        if (!AdmobController.Instance.IsAlive()) new GameObject(AdmobController.OBJECT_NAME).AddComponent<AdmobController>();
        if (!ConsentManager.Instance.IsAlive()) new GameObject(ConsentManager.OBJECT_NAME).AddComponent<ConsentManager>();
        EffectController.Ensure();
        _ = MasterInfo.Instance;
        _ = TournamentService.Instance;
    }

    /// <summary>Opens the stored profile on this engine's settings store.</summary>
    public static void OpenProfile()
    {
        var store = EngineContext.Current.settings ?? throw new InvalidOperationException("The engine has no settings store.");
        ProfileManager.Init(store);
    }

    /// <summary>What the login scene does: every table and record into GameData, then a save.</summary>
    public static void LoadAllData()
    {
        OpenProfile();
        GameDataLoader.LoadAll();
    }

    /// <summary>For scenes opened directly: load the data unless the login already did; then the run's progress trackers.</summary>
    public static void EnsureData()
    {
        if (GameData.playerProfile == null || GameData.staticGunData == null) LoadAllData();
        ProgressTrackers.Ensure();
    }
}
