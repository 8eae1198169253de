using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene BattleHudPreview: the battle HUD over the training range, the soldier playable and wired to it;
/// F1, F2 and F4–F11 open the screens. --scene BattleHudPreview.Win (and .Booster, .BoosterWithGun, .Pause, .SaveMe, .Lose,
/// .Result, .GunDrop, .Guide, .Boss, .Megatron, .MissionStart) opens that screen straight away, to look at it; .Survival shows
/// a survival run's HUD and .Armed a special gun in hand with a grenade cooling down.
/// </summary>
public static class BattleHudPreviewScene
{
    public const string NAME = "BattleHudPreview";
    public const string PREVIEW_STAGE = "1.1";

    public static IEnumerable<(string name, Action build)> Scenes()
    {
        yield return (NAME, () => Build(BattleHudPreviewScreen.None));
        foreach (var screen in Enum.GetValues<BattleHudPreviewScreen>())
        {
            if (screen == BattleHudPreviewScreen.None) continue;
            var chosen = screen;
            yield return (NAME + "." + screen, () => Build(chosen));
        }
    }

    /// <summary>Gives the previewed player a special gun with part of its ammunition spent.</summary>
    private static void EquipHalfEmptyGun()
    {
        var guns = GameData.playerGuns;
        if (guns == null || !ProfileManager.IsInitialised) return;
        if (!guns.ContainsKey(StaticValue.GUN_ID_LASER)) guns[StaticValue.GUN_ID_LASER] = new PlayerGunData { id = StaticValue.GUN_ID_LASER, level = 1 };
        int full = GameData.staticGunData?.GetBaseStats(StaticValue.GUN_ID_LASER, 1)?.Ammo ?? 0;
        guns.SetGunAmmo(StaticValue.GUN_ID_LASER, full / 2);
        ProfileManager.UserProfile.gunSpecialId.Set(StaticValue.GUN_ID_LASER);
    }

    public static void Build(BattleHudPreviewScreen screen)
    {
        GameData.mode = screen is BattleHudPreviewScreen.Result or BattleHudPreviewScreen.Guide or BattleHudPreviewScreen.Survival ? GameMode.Survival : GameMode.Campaign;
        GameData.currentStage ??= new StageData(PREVIEW_STAGE, Difficulty.Hard);
        TrainingScene.Build();
        if (screen is BattleHudPreviewScreen.BoosterWithGun or BattleHudPreviewScreen.Armed) EquipHalfEmptyGun();
        var ui = BattleHudBuilder.Build();
        var preview = new GameObject("Battle HUD Preview").AddComponent<BattleHudPreview>();
        preview.ui = ui;
        preview.screen = screen;
    }
}
