using Redoz.Engine;

namespace Redoz;

/// <summary>Puts the game into an engine: registers its scenes and content. Both hosts call this before the first scene loads.</summary>
public static class RedozGame
{
    public const string SCENE_DEMO = "Demo";

    /// <summary>The scene the program opens with.</summary>
    public static string FirstScene => BootScene.NAME;

    private static readonly List<string> sceneNames = new();

    public static IReadOnlyList<string> SceneNames => sceneNames;

    public static void Install(EngineContext context)
    {
        context.MakeCurrent();
        sceneNames.Clear();
        SoundLibrary.RegisterAll(context);
        ArtLibrary.RegisterAll(context);
        RigLibrary.Register(context.resources);
        BattleLayers.Apply();
        EffectTemplates.Register();
        WeaponTemplates.RegisterAll(context);
        EnemyTemplates.Register(context.resources);
        Register(BootScene.NAME, BootScene.Build);
        Register(StaticValue.SCENE_LOGIN, LoginScene.Build);
        Register(StaticValue.SCENE_MENU, MenuScene.Build);
        Register(StaticValue.SCENE_GAME_PLAY, GamePlayScene.Build);
        Register(GamePlayScene.PREVIEW, GamePlayScene.BuildPreview);
        Register(LoadingPreviewScene.NAME, LoadingPreviewScene.Build);
        Register(GalleryScene.NAME, GalleryScene.Build);
        Register(SCENE_DEMO, DemoScene.Build);
        Register(ArtPreviewScene.Name, ArtPreviewScene.Build);
        Register(UpgradePreviewScene.WEAPON, UpgradePreviewScene.BuildWeapon);
        Register(UpgradePreviewScene.SOLDIER, UpgradePreviewScene.BuildSoldier);
        Register(UpgradePreviewScene.SKILL, UpgradePreviewScene.BuildSkill);
        Register(TrainingScene.NAME, TrainingScene.Build);
        Register(MapPreviewScene.NAME, MapPreviewScene.Build);
        Register(DropsPreviewScene.NAME, DropsPreviewScene.Build);
        foreach (var (name, build) in BattleHudPreviewScene.Scenes()) Register(name, build);
        Register(EnemyRigScene.NAME, EnemyRigScene.Build);
        Register(EnemyPreviewScene.NAME, EnemyPreviewScene.Build);
        foreach (var (name, build) in BossArenaScene.Scenes()) Register(name, build);
    }

    private static void Register(string name, Action build)
    {
        SceneManager.Register(name, build);
        sceneNames.Add(name);
    }
}
