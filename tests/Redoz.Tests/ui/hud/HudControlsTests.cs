/*
 * Checks the battle HUD inside a HudWorld, which supplies the host, the UI, the soldier and a log
 * of posted events. The input tests start listening first, then press a button or a mapped key and
 * count what was posted. The display tests call the UI's update methods or act on the soldier, and
 * read the widgets back. The last two run many frames and demand that no memory is allocated. Keys
 * come from InputMap rather than being written out, and the picked boosters are static, so tests
 * that depend on them fill or clear the list before ActiveBoosters reads it.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The in-battle controls and displays, pressed with the pointer and fed by a live soldier on the training range.</summary>
[Collection("GameData")]
public sealed class HudControlsTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row gives a button's object name, the event it posts and the payload, which is null for
    /// all six.
    /// </summary>
    [Theory]
    [InlineData("Jump", EventID.ClickButtonJump, null)]
    [InlineData("Throw Grenade", EventID.ClickButtonThrowGrenade, null)]
    [InlineData("Switch Gun", EventID.ToggleSwitchGun, null)]
    [InlineData("Auto Fire", EventID.ToggleAutoFire, null)]
    [InlineData("Active Skill", EventID.RedozActiveSkill, null)]
    [InlineData("Use Booster HP", EventID.UseBoosterHP, null)]
    public void EachButton_PostsItsEvent_OncePerPress(string buttonName, EventID expected, object? payload)
    {
        // The list is static, so it is emptied before one health booster goes in; ActiveBoosters
        // below turns it into a usable button.
        GameData.selectingBoosters!.Clear();
        GameData.selectingBoosters.Add(BoosterType.Hp);
        world.StartBattle();
        world.ui.ActiveBoosters();
        world.ui.ActiveButtonGrenade(true);
        // A new player has no special gun, which leaves this button disabled, so it is enabled by
        // hand to take the press.
        world.ui.buttonSwitchGun!.Enable();
        world.ui.ActiveSkillButton(true);
        var log = world.Listen(expected);

        world.Press(HudWorld.Named<UIButton>(world.ui, buttonName));

        // An exact count catches a button that posts on both press and release.
        Assert.Equal(1, log.Count(expected));
        Assert.Equal(payload, log.posts[0].param);
    }

    [Fact]
    public void Fire_PostsShootHeldOnPress_AndReleasedOnRelease()
    {
        world.StartBattle();
        var log = world.Listen(EventID.ClickButtonShoot);
        // The pointer stays down here, so the log can be read in the middle of the press.
        world.Press(HudWorld.Named<UIButton>(world.ui, "Fire"), release: false);
        Assert.Equal(new object?[] { true }, log.Payloads<bool>(EventID.ClickButtonShoot).Cast<object?>().ToArray());
        world.Release();
        // The log keeps what it has, so the press's true still stands before the release's false.
        Assert.Equal(new[] { true, false }, log.Payloads<bool>(EventID.ClickButtonShoot));
    }

    /// <summary>
    /// The caps are expected before any battle starts. Only the first key and the first pad button
    /// of a binding are compared, so further keys bound to the same action need no cap.
    /// </summary>
    [Theory]
    [InlineData("Fire", InputNames.Fire)]
    [InlineData("Jump", InputNames.Jump)]
    [InlineData("Throw Grenade", InputNames.Grenade)]
    [InlineData("Switch Gun", InputNames.SwitchGun)]
    [InlineData("Auto Fire", InputNames.AutoFire)]
    [InlineData("Active Skill", InputNames.Skill)]
    [InlineData("Use Booster HP", InputNames.BoosterHp)]
    [InlineData("Pause", InputNames.Pause)]
    public void EachButton_ShowsTheKeyAndPadButtonThatDoTheSame(string buttonName, string inputName)
    {
        var button = HudWorld.Named<UIButton>(world.ui, buttonName);
        var binding = InputMap.GetBinding(inputName)!;
        var caps = HudWorld.Named<RectTransform>(button, "Key Caps");
        Assert.Equal(KeyNames.Short(binding.keys[0]), HudWorld.Named<UIText>(HudWorld.Named<RectTransform>(caps, "Key"), "Text").text);
        Assert.Equal(KeyNames.Short(binding.gamepadButtons[0]), HudWorld.Named<UIText>(HudWorld.Named<RectTransform>(caps, "Pad"), "Text").text);
    }

    /// <summary>
    /// Only the booster is prepared here. The grenade, gun and skill buttons stay as StartBattle
    /// leaves them, and their keys must post all the same.
    /// </summary>
    [Theory]
    [InlineData(InputNames.Jump, EventID.ClickButtonJump)]
    [InlineData(InputNames.Grenade, EventID.ClickButtonThrowGrenade)]
    [InlineData(InputNames.SwitchGun, EventID.ToggleSwitchGun)]
    [InlineData(InputNames.AutoFire, EventID.ToggleAutoFire)]
    [InlineData(InputNames.Skill, EventID.RedozActiveSkill)]
    [InlineData(InputNames.BoosterHp, EventID.UseBoosterHP)]
    public void EachButtonsKey_PostsTheSameEventAsTheButton(string inputName, EventID expected)
    {
        GameData.selectingBoosters!.Clear();
        GameData.selectingBoosters.Add(BoosterType.Hp);
        world.StartBattle();
        world.ui.ActiveBoosters();
        var log = world.Listen(expected);
        var key = InputMap.GetBinding(inputName)!.keys[0];
        world.host.input.SetKey(key, true);
        world.host.RunFrame();
        world.host.input.SetKey(key, false);
        world.host.RunFrame();
        Assert.Equal(1, log.Count(expected));
    }

    [Fact]
    public void TheHealthBoosterKey_DoesNothingOnceTheBoosterIsSpent()
    {
        // An empty list gives the same state as a spent booster: ActiveBoosters disables the
        // button, and its key has to follow.
        GameData.selectingBoosters!.Clear();
        world.StartBattle();
        world.ui.ActiveBoosters();
        var log = world.Listen(EventID.UseBoosterHP);
        var key = InputMap.GetBinding(InputNames.BoosterHp)!.keys[0];
        world.host.input.SetKey(key, true);
        world.host.RunFrame();
        Assert.Equal(0, log.Count(EventID.UseBoosterHP));
    }

    /// <summary>
    /// The rows cross the device, key or pad, with the setting that keeps the controls shown.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void KeyboardOrPadPlay_HidesTheTouchControls_AClickBringsThemBack_AndTheSettingKeepsThemShown(bool pad, bool alwaysShown)
    {
        world.StartBattle();
        // The setting is static, so each row assigns it, false included, and takes nothing over
        // from the row before.
        HudControlsFade.AlwaysShown = alwaysShown;
        var fade = HudWorld.Named<HudControlsFade>(world.ui, "Touch Controls");
        // A second without input shows that time alone does not hide the controls.
        world.host.RunSeconds(1f);
        Assert.Equal(1f, fade.group.alpha);

        world.host.input.GamepadConnected = pad;
        if (pad) world.host.input.SetGamepadButton(InputMap.GetBinding(InputNames.Jump)!.gamepadButtons[0], true);
        else world.host.input.SetKey(InputMap.GetBinding(InputNames.Jump)!.keys[0], true);
        world.host.RunFrame();
        // One short press has to be enough: the fade must carry on with nothing held.
        world.host.input.ReleaseAll();
        world.host.RunFrame();
        if (alwaysShown)
        {
            // A full second leaves room for a slow fade to show itself, not just a sudden one.
            world.host.RunSeconds(1f);
            Assert.Equal(1f, fade.group.alpha);
            Assert.True(fade.group.blocksRaycasts);
            return;
        }
        // Two frames after the press the alpha must lie strictly between hidden and full, which
        // proves a glide and not a jump. Clicks are already refused at this point, before the fade
        // is done.
        Assert.InRange(fade.group.alpha, HudControlsFade.HIDDEN_ALPHA + 0.01f, 0.999f);
        Assert.False(fade.group.blocksRaycasts, "hidden controls take no clicks");
        world.host.RunSeconds(1f);
        Assert.Equal(HudControlsFade.HIDDEN_ALPHA, fade.group.alpha);

        // Coming back is immediate: one frame with the pointer down restores both full alpha and
        // clicks, with no fade in.
        world.host.input.SetPointer(0, true);
        world.host.RunFrame();
        Assert.Equal(1f, fade.group.alpha);
        Assert.True(fade.group.blocksRaycasts);
    }

    /// <summary>
    /// No pointer is involved, so the pressed look must come from the key itself. Alpha and width
    /// both change within the frame that sees the key, and both return in the frame that sees it
    /// released.
    /// </summary>
    [Fact]
    public void HoldingTheMappedKey_PressesTheButtonsLook_AndLettingGoRestoresIt()
    {
        world.StartBattle();
        var jump = HudWorld.Named<ButtonActionIngame>(world.ui, "Jump");
        var key = InputMap.GetBinding(InputNames.Jump)!.keys[0];
        world.host.input.SetKey(key, true);
        world.host.RunFrame();
        Assert.Equal(ButtonActionIngame.ALPHA_PRESS, jump.group.alpha);
        Assert.Equal(jump.sizePress, jump.button.rectTransform.sizeDelta.X);
        world.host.input.SetKey(key, false);
        world.host.RunFrame();
        Assert.Equal(ButtonActionIngame.ALPHA_NORMAL, jump.group.alpha);
        Assert.Equal(jump.sizeNormal, jump.button.rectTransform.sizeDelta.X);
    }

    /// <summary>
    /// A single booster shows an empty count, and so does none, so the text cannot tell them apart;
    /// the disabled state does.
    /// </summary>
    [Fact]
    public void HealthBooster_WithOneBooster_ShowsNoCount_AndDisablesItselfAfterItsUse()
    {
        GameData.selectingBoosters!.Clear();
        GameData.selectingBoosters.Add(BoosterType.Hp);
        world.StartBattle();
        world.ui.ActiveBoosters();
        var button = world.ui.buttonUseBoosterHP!;
        Assert.False(button.isDisabled);
        Assert.Equal("", world.ui.textRemainingBoosterHP!.text);
        var log = world.Listen(EventID.UseBoosterHP);

        world.Press(button.button);
        // The second press lands on a button that the first has disabled, and the log must still
        // hold one event.
        world.Press(button.button);

        Assert.True(button.isDisabled, "the only health booster is spent");
        Assert.False(button.button.interactable);
        Assert.Equal(ButtonActionIngame.ALPHA_DISABLED, button.group.alpha);
        Assert.Equal("", world.ui.textRemainingBoosterHP.text);
        Assert.Equal(1, log.Count(EventID.UseBoosterHP));
    }

    [Fact]
    public void ActiveBoosters_ShowsTheIconsOfThePickedBoosters_AndNoHealthBoosterDisablesItsButton()
    {
        GameData.selectingBoosters!.Clear();
        GameData.selectingBoosters.Add(BoosterType.Damage);
        GameData.selectingBoosters.Add(BoosterType.Speed);
        world.ui.ActiveBoosters();
        // The icons are told apart by object name: Damage and Speed light "2" and "4". No health
        // booster was picked, so its button must be disabled too.
        var shown = world.ui.activeBoosters.Where(b => b.activeSelf).Select(b => b.name).ToArray();
        Assert.Equal(new[] { "2", "4" }, shown);
        Assert.True(world.ui.buttonUseBoosterHP!.isDisabled);
    }

    /// <summary>
    /// The target is the progress held within 0 to 1, times 180: 0.5 gives 90, 1.7 counts as 1 and
    /// gives 180, and -0.3 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 90f)]
    [InlineData(1f, 180f)]
    [InlineData(1.7f, 180f)]
    [InlineData(-0.3f, 0f)]
    public void MapProgress_GlidesToItsPlaceOnTheBar_WithinZeroTo180_AtMost200PixelsASecond(float progress, float expectedX)
    {
        world.StartBattle();
        var icon = world.ui.iconRedozMapProgress!;
        // Starting at 45 makes every row move, in one direction or the other. The longest way is
        // 135 pixels, to 180, which takes 0.675 seconds at 200 pixels a second.
        icon.anchoredPosition = new System.Numerics.Vector2(45f, icon.anchoredPosition.Y);
        float previous = icon.anchoredPosition.X;
        for (int frame = 0; frame < 120; frame++)
        {
            world.ui.UpdateMapProgress(progress);
            // Measured before the next frame runs, so it is the step of this one call. The small
            // extra allowance below covers float rounding.
            float moved = MathF.Abs(icon.anchoredPosition.X - previous);
            Assert.True(moved <= UIController.MAP_PROGRESS_SPEED * Time.deltaTime + 1e-3f, $"moved {moved} px in one frame");
            previous = icon.anchoredPosition.X;
            world.host.RunFrame();
        }
        // The target and the icon are checked apart: the first shows the clamping, the second that
        // the glide arrived.
        Assert.Equal(expectedX, world.ui.MapProgressTarget, 3);
        Assert.Equal(expectedX, icon.anchoredPosition.X, 3);
    }

    [Fact]
    public void TheSoldier_WritesItsHitPointsAndGrenadesToTheHud()
    {
        world.StartBattle();
        var soldier = world.Soldier;
        int grenades = soldier.numberOfGrenade;
        // Without a grenade in hand the throw further down could not lower the count.
        Assert.True(grenades > 0, "the training soldier carries grenades");
        Assert.Equal("x" + grenades, world.ui.textNumberOfGrenade!.text);
        Assert.True(world.ui.infinityAmmoSymbol!.activeSelf, "a normal gun in hand shows endless ammunition");
        Assert.True(world.ui.buttonSwitchGun!.isDisabled, "a new player has no special gun to switch to");
        // The expectation is worked out from the soldier: another type, or a skill tree with no
        // active skill, gives false, and the button must then be hidden.
        bool hasActiveSkill = soldier is Redoz_0 { skillTree.activeSkill: not null };
        Assert.Equal(hasActiveSkill, world.ui.btnActiveSkill!.gameObject.activeSelf);

        // The bar is compared with the soldier's own percentage, so the test need not know how
        // much health the hit really took.
        soldier.TakeDamage(soldier.stats.maxHp * 0.3f);
        world.host.RunFrame();
        Assert.Equal(soldier.HpPercent, world.ui.hpPlayer!.fillAmount, 3);
        Assert.True(world.ui.takeDamageScreen!.gameObject.activeSelf, "the hurt overlay flashes");

        soldier.TryThrowGrenade();
        // The count drops some frames after the throw is asked for, so the host runs until it
        // does, for 120 frames at most. One more frame lets the HUD show the new state.
        world.host.RunUntil(() => soldier.numberOfGrenade < grenades, 120);
        world.host.RunFrame();
        Assert.Equal("x" + (grenades - 1), world.ui.textNumberOfGrenade.text);
        Assert.True(world.ui.buttonThrowGrenade!.isDisabled, "the button waits for the cooldown");
        Assert.True(world.ui.imageCooldownGrenade!.gameObject.activeSelf);
        world.host.RunUntil(() => !soldier.isCooldownGrenade, 1200);
        world.host.RunFrame();
        Assert.False(world.ui.buttonThrowGrenade.isDisabled, "the cooldown is over");
        Assert.False(world.ui.imageCooldownGrenade.gameObject.activeSelf);
    }

    [Fact]
    public void FirstDeathInACampaignStage_OpensTheReviveOffer()
    {
        world.StartBattle();
        var soldier = world.Soldier;
        // Ten times the full health, so that one hit is enough to kill.
        soldier.TakeDamage(soldier.stats.maxHp * 10f);
        // RunUntil reports whether the condition was met within 900 frames, so an offer that never
        // opens fails here.
        Assert.True(world.host.RunUntil(() => world.ui.hudSaveMe!.IsOpen, 900), "the revive offer opens after the death animation");
        Assert.True(soldier.isWaitingRevive);
        Assert.False(world.ui.panelIngameUI!.activeSelf, "the controls hide behind the offer");
    }

    /// <summary>
    /// Order matters: the clip for a streak of n sits at index n - 1. A missing clip turns into a
    /// null name and fails the comparison instead of throwing.
    /// </summary>
    [Fact]
    public void TheComboBadge_CarriesAStingerPerCount_AndOneForLongerStreaks()
    {
        var combo = world.ui.hudComboKill!;
        Assert.Equal(new[] { "sfx_combo_kill_1", "sfx_combo_kill_2", "sfx_combo_kill_3", "sfx_combo_kill_4", "sfx_combo_kill_5", "sfx_combo_kill_6" },
            combo.sfxComboKills.Select(c => c?.name).ToArray());
        Assert.Equal(SoundNames.SFX_COMBO_KILL_MAX, combo.comboKillMax?.name);
    }

    [Fact]
    public void DisplaysThatChangeEveryFrame_AllocateNothingOnceWarm()
    {
        world.StartBattle();
        const int warm = 240, measured = 240;
        // Feeds changing values to the displays. At i = 90 the grenade cooldown is a quarter full
        // with 0.5 seconds left; the health bar swings between 0.1 and 0.9. The coin count stays
        // at 1000 here, as rising counts have their own test.
        void Frame(int i)
        {
            world.ui.UpdatePlayerHpBar(0.5f + 0.4f * MathF.Sin(i * 0.05f));
            world.ui.UpdateMapProgress((i % 300) / 300f);
            world.ui.UpdateCooldownGrenade(1f - (i % 120) / 120f, 2f - (i % 120) / 60f);
            world.ui.UpdateGameTime(i / 3600, i / 60 % 60);
            world.ui.UpdateCoinCollectedText(1000);
            world.ui.UpdateGunTypeText(false, 300 - i % 200);
            world.host.RunFrame();
        }
        // The measured pass repeats the same indexes, 0 to 239, so it shows only readings that
        // this pass has already shown once.
        for (int i = 0; i < warm; i++) Frame(i);
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < measured; i++) Frame(i); });
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {measured} frames");
    }

    [Fact]
    public void ARisingCoinsCounter_AndCooldownsOfNewLengths_AllocateNothingFromTheFirstReading()
    {
        world.StartBattle();
        // Warm only the frame itself: every counter reading and cooldown below is shown for the first time.
        for (int i = 0; i < 60; i++) world.host.RunFrame();
        const int measured = 240;
        int last = 0;
        // Each run shows readings no run before it showed.
        long allocated = AllocationMeter.LeastOverWindows(run =>
        {
            for (int k = 0; k < measured; k++)
            {
                // Carries on from the previous run: run 1 begins at i = 240, with 1681 coins and a
                // cooldown of about 6 seconds.
                int i = run * measured + k;
                last = 1 + i * 7;
                world.ui.UpdateCoinCollectedText(last);
                world.ui.UpdateCooldownGrenade(0.5f, 30f - i * 0.1f);
                world.host.RunFrame();
            }
        });
        // A counter that never changed would allocate nothing either, so the text must match the
        // last reading fed to it.
        Assert.Equal(HudNumberText.N0(last), world.ui.textCoinCollected!.text);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {measured} new readings");
    }
}
