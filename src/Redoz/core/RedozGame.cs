/*
 * Prepares an engine context to run the game and answers which scene names exist. Install makes
 * the context current, registers sounds, art and templates, applies settings, and finally hands
 * the scene builders to SceneManager. The private Scenes list feeds both that registration and the
 * cached SceneNames, so a name that passes IsSceneName is also one that Install registers.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Puts the game into an engine: registers its scenes and content. Both hosts call this before the first scene loads.</summary>
public static class RedozGame
{
    public const string SCENE_DEMO = "Demo";

    /// <summary>The scene the program opens with.</summary>
    public static string FirstScene => BootScene.NAME;

    /// <summary>
    /// Filled on the first read of SceneNames and kept from then on; only names are cached, no
    /// build actions.
    /// </summary>
    private static IReadOnlyList<string>? sceneNames;

    /// <summary>Every scene the program can open, known without installing anything (flags are checked against it first).</summary>
    public static IReadOnlyList<string> SceneNames => sceneNames ??= Scenes().Select(static s => s.name).ToList();

    /// <summary>
    /// The match is exact and case-sensitive, so "demo" does not match SCENE_DEMO.
    /// </summary>
    public static bool IsSceneName(string name) => SceneNames.Contains(name);

    /// <param name="withSound">False for a run that makes no sound at all: the clips are registered silent and never synthesised.</param>
    public static void Install(EngineContext context, bool withSound = true)
    {
        // Comes first because later steps such as BattleLayers.Apply and SceneManager.Register are
        // given no context to work on.
        context.MakeCurrent();
        if (withSound) SoundLibrary.RegisterAll(context);
        else SoundLibrary.RegisterSilent(context);
        ArtLibrary.RegisterAll(context);
        RigLibrary.Register(context.resources);
        BattleLayers.Apply();
        EffectTemplates.Register();
        WeaponTemplates.RegisterAll(context);
        EnemyTemplates.Register(context.resources);
        HazardTemplates.Register(context.resources);
        DisplaySettings.Apply(context);
        // Passes each builder on without calling it, so installing builds no scene here. It walks
        // Scenes() again because the cached list lacks the builders.
        foreach (var (name, build) in Scenes()) SceneManager.Register(name, build);
    }

    /// <summary>
    /// An iterator, so each walk runs it afresh from the top. Add a scene here and it becomes both
    /// a known name and a registered one.
    /// </summary>
    private static IEnumerable<(string name, Action build)> Scenes()
    {
        yield return (BootScene.NAME, BootScene.Build);
        yield return (StaticValue.SCENE_LOGIN, LoginScene.Build);
        yield return (StaticValue.SCENE_MENU, MenuScene.Build);
        yield return (MenuPreviewScene.WORLD_MAP, MenuPreviewScene.BuildWorldMap);
        yield return (MenuPreviewScene.STAGE_PANEL, MenuPreviewScene.BuildStagePanel);
        yield return (MenuPreviewScene.SETTINGS, MenuPreviewScene.BuildSettings);
        yield return (MenuPreviewScene.CONTROLS, MenuPreviewScene.BuildControls);
        yield return (TournamentPreviewScene.NAME, TournamentPreviewScene.Build);
        yield return (StaticValue.SCENE_GAME_PLAY, GamePlayScene.Build);
        yield return (GamePlayScene.PREVIEW, GamePlayScene.BuildPreview);
        yield return (LoadingPreviewScene.NAME, LoadingPreviewScene.Build);
        yield return (GalleryScene.NAME, GalleryScene.Build);
        yield return (SCENE_DEMO, DemoScene.Build);
        yield return (ArtPreviewScene.Name, ArtPreviewScene.Build);
        yield return (UpgradePreviewScene.WEAPON, UpgradePreviewScene.BuildWeapon);
        yield return (UpgradePreviewScene.SOLDIER, UpgradePreviewScene.BuildSoldier);
        yield return (UpgradePreviewScene.SKILL, UpgradePreviewScene.BuildSkill);
        yield return (QuestsPreviewScene.QUESTS, QuestsPreviewScene.BuildQuests);
        yield return (QuestsPreviewScene.ACHIEVEMENTS, QuestsPreviewScene.BuildAchievements);
        yield return (QuestsPreviewScene.GIFTS, QuestsPreviewScene.BuildGifts);
        yield return (TrainingScene.NAME, TrainingScene.Build);
        yield return (MapPreviewScene.NAME, MapPreviewScene.Build);
        yield return (DropsPreviewScene.NAME, DropsPreviewScene.Build);
        // This class supplies its own name and builder pairs, which are passed through one by one,
        // so its scenes are added there and not here.
        foreach (var scene in BattleHudPreviewScene.Scenes()) yield return scene;
        yield return (EnemyRigScene.NAME, EnemyRigScene.Build);
        yield return (EnemyPreviewScene.NAME, EnemyPreviewScene.Build);
        yield return (CrowdedBattleScene.NAME, CrowdedBattleScene.Build);
        yield return (HazardPreviewScene.NAME, HazardPreviewScene.Build);
        yield return (VehiclePreviewScene.NAME, VehiclePreviewScene.Build);
        yield return (BoatRacePreviewScene.NAME, BoatRacePreviewScene.Build);
        foreach (var scene in BossArenaScene.Scenes()) yield return scene;
    }
}
