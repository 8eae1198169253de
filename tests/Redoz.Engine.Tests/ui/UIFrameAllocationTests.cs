/*
 * Checks that a screen full of widgets draws and handles input with no allocation at all once it
 * is warm. The test builds a bar, a radial image, a button, a text, a joystick, a long list and a
 * popup, and Script then drives them by pointer and keys. Script runs once unmeasured and then
 * under the meter, so it must leave the screen as it found it, with the popup closed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIFrameAllocationTests
{
    [Fact]
    public void A_busy_screen_draws_and_routes_the_pointer_and_the_keyboard_focus_without_allocating()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var hud = UIFactory.CreateCanvas("Hud");
        var hp = UIFactory.CreateBar(hud.transform, "Hp", new Vector2(300, 28), UITheme.green);
        hp.fillAmount = 0.6f;
        var cooldown = UIFactory.CreateImage(hud.transform, "Cooldown", new Vector2(90, 90), new Color(0, 0, 0, 0.5f));
        cooldown.fillMethod = FillMethod.Radial360;
        cooldown.fillAmount = 0.3f;
        var fire = UIFactory.CreateRoundButton(hud.transform, "Fire", "Fire", 140, UITheme.red);
        PointerScript.Place(fire.rectTransform, 1000, 500, 140, 140);
        UIFactory.CreateText(hud.transform, "POINTS:  <color=yellow>4</color>", 26);
        var stick = UIFactory.CreateJoystick(hud.transform, "Stick", Vector2.Zero);
        PointerScript.Place(stick.rectTransform, 0, 360, 500, 360);
        var list = UIFactory.CreateScrollList(hud.transform, "List", new Vector2(500, 300), 60);
        list.Initialize(1000, p => UIFactory.CreatePanel(p.transform, "Row", Vector2.Zero).rectTransform, (_, _) => { });
        // One canvas only: the engine's renderer sort is not this layer's to judge.
        var pause = UIFactory.CreatePopup(hud.transform, "Pause", new Vector2(500, 300), out var panel);
        UIFactory.CreateButton(panel.transform, "Resume", "Resume", new Vector2(200, 70)).onClick.AddListener(pause.Close);

        // Warm up: every path once (press, drag, glide, hover) so caches and pools are built.
        Script(host, pause);
        // The popup is closed only if the presses on Resume landed. If they missed, the measured
        // run would start from a different screen.
        Assert.False(pause.isOpen);
        long allocated = AllocationMeter.LeastOverWindows(() => Script(host, pause));

        Assert.Equal(0, allocated);
        Assert.False(pause.isOpen);
    }

    /// <summary>
    /// The coordinates depend on the layout built in the test. The fire button is placed at (1000,
    /// 500) with a size of 140, so its centre is (1070, 570), and the stick drag stays within the
    /// area 0 to 500 by 360 to 720.
    /// </summary>
    private static void Script(HeadlessHost host, UIPopup pause)
    {
        PointerScript.DragTo(host, new Vector2(640, 420), new Vector2(640, 300), steps: 6); // the list
        PointerScript.Release(host);
        host.RunFrames(10);
        PointerScript.DragTo(host, new Vector2(200, 540), new Vector2(260, 500), steps: 6); // the stick
        PointerScript.Release(host);
        PointerScript.Click(host, new Vector2(1070, 570)); // fire
        pause.Open();
        host.RunFrames(15);
        PointerScript.Click(host, new Vector2(640, 360)); // resume
        host.RunFrames(5);
        // The keyboard focus: moves on the screen, then a popup taken and given back by key.
        Key(host, KeyCode.RightArrow);
        Key(host, KeyCode.DownArrow);
        pause.Open();
        host.RunFrames(15);
        Key(host, KeyCode.Return); // resume
        host.RunFrames(5);
    }

    private static void Key(HeadlessHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.RunFrame();
        host.input.SetKey(key, false);
        host.RunFrame();
    }
}
