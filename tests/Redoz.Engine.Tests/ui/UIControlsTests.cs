/*
 * Exercises the toggle, toggle group, slider, joystick and button through simulated pointer input
 * in a headless host. Each test creates its own host, event system and canvas, builds one or more
 * controls with UIFactory, and then presses, moves or releases with PointerScript. The event
 * system has to exist before the pointer acts, since it carries the input to the controls. Results
 * are read from the control's state, from its rectangles on screen and from listeners that record
 * each notification.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIControlsTests
{
    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_the_new_state()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var toggle = UIFactory.CreateToggle(canvas.transform, "Music", "Music", new Vector2(300, 50));
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        // The toggle was never placed, so it sits in the middle of the canvas, at (640, 360).
        PointerScript.Click(host, new Vector2(640, 360));
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.enabled);
        PointerScript.Click(host, new Vector2(640, 360));

        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic.enabled);
        Assert.Equal(new[] { true, false }, seen);

        // The count stays at 2, so the silent setter changes the state without calling the
        // listener.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void In_a_group_turning_one_toggle_on_turns_the_others_off_and_the_last_one_stays_on()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var group = canvas.gameObject.AddComponent<UIToggleGroup>();
        var daily = UIFactory.CreateToggle(canvas.transform, "Daily", "Daily", new Vector2(200, 50), isOn: true);
        var achievements = UIFactory.CreateToggle(canvas.transform, "Achievements", "Achievements", new Vector2(200, 50));
        PointerScript.Place(daily.rectTransform, 100, 100, 200, 50);
        PointerScript.Place(achievements.rectTransform, 400, 100, 200, 50);
        daily.group = group;
        achievements.group = group;
        var dailyChanges = new List<bool>();
        // Added after the toggles join the group, so the list holds only changes caused by the
        // clicks below.
        daily.onValueChanged.AddListener(dailyChanges.Add);

        // The middle of the achievements toggle, which spans 400 to 600 across and 100 to 150
        // down.
        PointerScript.Click(host, new Vector2(500, 125));
        Assert.True(achievements.isOn);
        Assert.False(daily.isOn);
        // Being switched off by the group counts as a change, so the daily toggle reports it, and
        // only once.
        Assert.Equal(new[] { false }, dailyChanges);

        PointerScript.Click(host, new Vector2(500, 125)); // the only one on cannot be switched off
        Assert.True(achievements.isOn);
        Assert.Same(achievements, group.activeToggle);

        // With switching off allowed, the same click that had no effect above now leaves the group
        // with nothing on.
        group.allowSwitchOff = true;
        PointerScript.Click(host, new Vector2(500, 125));
        Assert.False(group.AnyTogglesOn());
    }

    [Theory]
    [InlineData(false, 200f, 125f, 0.25f)] // a quarter along a 400-wide track starting at 100
    [InlineData(false, 50f, 125f, 0f)] // before the track
    [InlineData(false, 900f, 125f, 1f)] // past it
    [InlineData(true, 125f, 300f, 0.5f)] // vertical track 100..500: bottom is 0
    [InlineData(true, 125f, 400f, 0.25f)]
    public void A_slider_takes_the_value_under_the_pointer(bool vertical, float x, float y, float expected)
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var slider = UIFactory.CreateSlider(canvas.transform, "Volume", Vector2.Zero);
        slider.vertical = vertical;
        if (vertical) PointerScript.Place(slider.rectTransform, 100, 100, 50, 400);
        else PointerScript.Place(slider.rectTransform, 100, 100, 400, 50);
        // Press inside the track, then drag to the point.
        var start = vertical ? new Vector2(125, 110) : new Vector2(110, 125);
        // Only the end point decides the value. Across, (200 − 100) / 400 = 0.25; upright, y = 400
        // is 100 above the bottom at 500, which is 0.25 again. Points off the track are held to 0
        // or 1.
        PointerScript.DragTo(host, start, new Vector2(x, y), steps: 4);

        Assert.Equal(expected, slider.value, 3);
        PointerScript.Release(host);
        // Letting go must keep the value reached by the drag.
        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void A_slider_moves_its_fill_and_handle_and_reports_each_change_once()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var slider = UIFactory.CreateSlider(canvas.transform, "Volume", Vector2.Zero);
        PointerScript.Place(slider.rectTransform, 100, 100, 400, 40);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        slider.value = 0.75f;
        slider.value = 0.75f;
        slider.value = 3f;

        // Three assignments give two reports: the repeated 0.75 is no change, and 3 is reported as
        // 1 after being held to the range.
        Assert.Equal(new[] { 0.75f, 1f }, values);
        // The track starts at 100 and is 400 wide, so a full slider ends its fill and centres its
        // handle at 500.
        Assert.Equal(500f, slider.fillRect!.rect.xMax, 2);
        Assert.Equal(500f, slider.handleRect!.rect.center.X, 2);
        slider.SetValueWithoutNotify(0.5f);
        // The silent setter still moves the fill, to 100 + 0.5 × 400 = 300, though the count below
        // stays at 2.
        Assert.Equal(300f, slider.fillRect.rect.xMax, 2);
        Assert.Equal(2, values.Count);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 0f)] // inside the dead zone
    [InlineData(72f, 0f, 1f, 0f)] // full right
    [InlineData(200f, 0f, 1f, 0f)] // beyond the radius counts as full
    [InlineData(0f, -72f, 0f, 1f)] // up the screen is up
    [InlineData(-36f, 0f, -0.432f, 0f)] // half way left: (0.5 − 0.12) / 0.88
    public void The_joystick_turns_the_drag_into_the_axes(float dx, float dy, float h, float v)
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var stick = UIFactory.CreateJoystick(canvas.transform, "Stick", Vector2.Zero);
        PointerScript.Place(stick.rectTransform, 0, 320, 500, 400);
        var at = new Vector2(250, 520);

        PointerScript.Press(host, at);
        // The drag is measured from the point pressed, over a radius of 72. An offset of 5 is
        // about 0.07 of that, under the dead zone of 0.12, and gives 0. Screen y grows downwards,
        // so −72 must come out as +1.
        PointerScript.MoveTo(host, at + new Vector2(dx, dy));
        host.RunFrame();

        Assert.Equal(h, stick.value.X, 3);
        Assert.Equal(v, stick.value.Y, 3);
        // The stick also feeds the named input axes, so code that reads InputMap sees the same
        // values as the stick itself.
        Assert.Equal(h, InputMap.GetAxis(InputNames.Horizontal), 3);
        Assert.Equal(v, InputMap.GetAxis(InputNames.Vertical), 3);

        PointerScript.Release(host);
        // Release must bring both the stick and the axes back to zero, or the last direction would
        // stay held.
        Assert.Equal(Vector2.Zero, stick.value);
        Assert.Equal(0f, InputMap.GetAxis(InputNames.Horizontal));
    }

    [Fact]
    public void A_fixed_joystick_measures_from_its_rest_place_not_from_the_touch()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var stick = UIFactory.CreateJoystick(canvas.transform, "Stick", Vector2.Zero);
        PointerScript.Place(stick.rectTransform, 0, 320, 500, 400);
        stick.floating = false; // rests at the middle, (250, 520)

        PointerScript.Press(host, new Vector2(400, 520));
        host.RunFrame();

        // The touch lies 150 right of the middle, past the radius, so the axis is full without any
        // movement. Measured from the touch it would be 0.
        Assert.Equal(1f, stick.value.X, 3);
    }

    [Fact]
    public void A_button_pressed_shrinks_and_darkens_then_comes_back()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = UIFactory.CreateButton(canvas.transform, "Jump", "Jump", new Vector2(200, 100));
        var normal = button.rectTransform.rect;

        PointerScript.Press(host, new Vector2(640, 360));
        // Ten frames let the press animation reach its end before the size is measured.
        host.RunFrames(10);
        var pressed = button.rectTransform.rect;
        Assert.Equal(normal.width * button.pressedScale, pressed.width, 1);
        // The button shrinks around its centre, so its middle must stay where it was.
        Assert.Equal(normal.center, pressed.center);
        Assert.Equal(button.pressedTint, button.targetGraphic!.feedbackTint);
        var label = button.GetComponentInChildren<UIText>()!;
        // The label is 20 narrower than the button at rest, and that margin shrinks as well: (200
        // − 20) × pressedScale.
        Assert.Equal(normal.width * button.pressedScale - 20 * button.pressedScale, label.rectTransform.rect.width, 1);

        PointerScript.Release(host);
        host.RunFrames(10);
        // An exact comparison with the starting rectangle, so the animation has to end on the full
        // size and not just near it.
        Assert.Equal(normal, button.rectTransform.rect);
        Assert.Equal(Color.white, button.targetGraphic.feedbackTint);
    }
}
