/*
 * Tests how InputMap turns keys, gamepad input and on-screen controls into named axes and buttons
 * under the default bindings. A test sets raw state on host.input or calls the SetVirtual methods,
 * runs a frame and then reads the result, because readings change only from one frame to the next.
 * Axis sources compete by strength, while button sources merge into one held state with down and
 * up edges. The InputMap calls are static and take no host, so a HeadlessHost is created first.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Input;

public class InputMapTests
{
    /// <summary>
    /// The J row is the counter-check: a key bound to something else leaves the axis at 0.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, InputNames.Horizontal, 1f)]
    [InlineData(KeyCode.D, InputNames.Horizontal, 1f)]
    [InlineData(KeyCode.LeftArrow, InputNames.Horizontal, -1f)]
    [InlineData(KeyCode.A, InputNames.Horizontal, -1f)]
    [InlineData(KeyCode.UpArrow, InputNames.Vertical, 1f)]
    [InlineData(KeyCode.W, InputNames.Vertical, 1f)]
    [InlineData(KeyCode.DownArrow, InputNames.Vertical, -1f)]
    [InlineData(KeyCode.S, InputNames.Vertical, -1f)]
    [InlineData(KeyCode.J, InputNames.Horizontal, 0f)]
    public void Arrows_and_wasd_drive_the_axes(KeyCode key, string axis, float expected)
    {
        using var host = new HeadlessHost();
        host.input.SetKey(key, true);
        host.RunFrame();

        Assert.Equal(expected, InputMap.GetAxis(axis));
    }

    [Fact]
    public void Opposite_keys_cancel_and_the_axis_name_ignores_case()
    {
        using var host = new HeadlessHost();
        // The opposing keys come from different sets, arrow and letter, so the cancelling must
        // work across all keys of the axis: -1 and +1 give 0.
        host.input.SetKey(KeyCode.LeftArrow, true);
        host.input.SetKey(KeyCode.D, true);
        host.input.SetKey(KeyCode.W, true);
        host.RunFrame();

        Assert.Equal(0f, InputMap.GetAxis(InputNames.Horizontal));
        Assert.Equal(1f, InputMap.GetAxis("vertical"));
    }

    // The default dead zone is 0.2; past it the rest of the travel spreads over 0..1.
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void The_stick_reads_through_the_dead_zone(float raw, float expected)
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        host.input.SetGamepadAxis(GamepadAxis.LeftX, raw);
        host.input.SetGamepadAxis(GamepadAxis.LeftY, raw);
        host.RunFrame();

        // A raw 0.6 becomes (0.6 - 0.2) / (1 - 0.2) = 0.5, and the sign is kept. The edge value
        // 0.2 still reads 0. Four decimals absorb the float rounding of the division.
        Assert.Equal(expected, InputMap.GetAxis(InputNames.Horizontal), 4);
        Assert.Equal(expected, InputMap.GetAxis(InputNames.Vertical), 4);
    }

    [Theory]
    [InlineData(GamepadButton.DPadRight, InputNames.Horizontal, 1f)]
    [InlineData(GamepadButton.DPadLeft, InputNames.Horizontal, -1f)]
    [InlineData(GamepadButton.DPadUp, InputNames.Vertical, 1f)]
    [InlineData(GamepadButton.DPadDown, InputNames.Vertical, -1f)]
    public void The_d_pad_drives_the_axes_too(GamepadButton button, string axis, float expected)
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        host.input.SetGamepadButton(button, true);
        host.RunFrame();

        Assert.Equal(expected, InputMap.GetAxis(axis));
    }

    [Fact]
    public void The_strongest_source_of_an_axis_wins()
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        host.input.SetGamepadAxis(GamepadAxis.LeftX, 0.6f);
        // The stick's 0.6 reads as 0.5 after the dead zone, so -0.8 wins by size regardless of
        // sign. Adding the sources would give -0.3, and putting the on-screen value through the
        // dead zone would give -0.75.
        InputMap.SetVirtualAxis(InputNames.Horizontal, -0.8f);
        host.RunFrame();
        Assert.Equal(-0.8f, InputMap.GetAxis(InputNames.Horizontal), 4);

        // A key counts as full travel, so 1 beats 0.8 even though the on-screen axis is still set
        // and points the other way.
        host.input.SetKey(KeyCode.RightArrow, true);
        host.RunFrame();
        Assert.Equal(1f, InputMap.GetAxis(InputNames.Horizontal));
    }

    [Theory]
    [InlineData(KeyCode.J, InputNames.Fire)]
    [InlineData(KeyCode.K, InputNames.Jump)]
    [InlineData(KeyCode.L, InputNames.Grenade)]
    [InlineData(KeyCode.I, InputNames.SwitchGun)]
    [InlineData(KeyCode.Escape, InputNames.Pause)]
    public void Default_keys_press_their_buttons_with_down_held_and_up(KeyCode key, string button)
    {
        using var host = new HeadlessHost();
        // An idle frame first sets the released state that the press is measured against.
        host.RunFrame();
        Assert.False(InputMap.GetButton(button));

        host.input.SetKey(key, true);
        host.RunFrame();
        Assert.True(InputMap.GetButtonDown(button));
        Assert.True(InputMap.GetButton(button));

        // The key stays down, so the down edge must last for one frame only while the held state
        // continues.
        host.RunFrame();
        Assert.False(InputMap.GetButtonDown(button));
        Assert.True(InputMap.GetButton(button));

        host.input.SetKey(key, false);
        host.RunFrame();
        Assert.True(InputMap.GetButtonUp(button));
        Assert.False(InputMap.GetButton(button));

        // The up edge is just as short: one more frame clears it.
        host.RunFrame();
        Assert.False(InputMap.GetButtonUp(button));
    }

    [Theory]
    [InlineData(GamepadButton.X, InputNames.Fire)]
    [InlineData(GamepadButton.A, InputNames.Jump)]
    [InlineData(GamepadButton.B, InputNames.Grenade)]
    [InlineData(GamepadButton.Y, InputNames.SwitchGun)]
    [InlineData(GamepadButton.Start, InputNames.Pause)]
    public void Default_gamepad_buttons_press_their_buttons(GamepadButton pad, string button)
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        host.input.SetGamepadButton(pad, true);
        host.RunFrame();

        // The pad button is already down on the host's first frame, and that still counts as a
        // fresh press.
        Assert.True(InputMap.GetButtonDown(button));
        Assert.True(InputMap.GetButton(button));
    }

    [Fact]
    public void An_on_screen_press_shows_from_the_next_frame_like_a_key()
    {
        using var host = new HeadlessHost();
        host.RunFrame();

        InputMap.SetVirtualButton(InputNames.Fire, true);
        Assert.False(InputMap.GetButton(InputNames.Fire)); // every reader of this frame saw it up
        host.RunFrame();
        Assert.True(InputMap.GetButtonDown(InputNames.Fire));
        Assert.True(InputMap.GetButton(InputNames.Fire));
        // The press is set once and stays until it is cleared, so later frames show it held
        // without another call.
        host.RunFrame();
        Assert.False(InputMap.GetButtonDown(InputNames.Fire));
        Assert.True(InputMap.GetButton(InputNames.Fire));

        InputMap.SetVirtualButton(InputNames.Fire, false);
        host.RunFrame();
        Assert.True(InputMap.GetButtonUp(InputNames.Fire));
        Assert.False(InputMap.GetButton(InputNames.Fire));
    }

    [Fact]
    public void A_tap_within_one_frame_still_counts_as_a_press()
    {
        using var host = new HeadlessHost();
        host.RunFrame();

        // Both calls happen between two frames. If only the latest state were kept, the tap would
        // vanish; instead the press shows in the next frame and the release in the one after.
        InputMap.SetVirtualButton(InputNames.Jump, true);
        InputMap.SetVirtualButton(InputNames.Jump, false);
        host.RunFrame();
        Assert.True(InputMap.GetButtonDown(InputNames.Jump));
        host.RunFrame();
        Assert.True(InputMap.GetButtonUp(InputNames.Jump));
    }

    [Fact]
    public void On_screen_and_key_presses_of_one_button_merge()
    {
        using var host = new HeadlessHost();
        host.input.SetKey(KeyCode.J, true);
        InputMap.SetVirtualButton(InputNames.Fire, true);
        host.RunFrame();
        // The second frame moves past the down edge, so the checks below look only at whether
        // letting go of one source causes an up edge.
        host.RunFrame();

        InputMap.SetVirtualButton(InputNames.Fire, false);
        host.RunFrame();
        Assert.True(InputMap.GetButton(InputNames.Fire));
        Assert.False(InputMap.GetButtonUp(InputNames.Fire)); // the key still holds it

        host.input.SetKey(KeyCode.J, false);
        // With the key released too, no source holds the button and the up edge finally appears.
        host.RunFrame();
        Assert.True(InputMap.GetButtonUp(InputNames.Fire));
    }

    [Fact]
    public void An_on_screen_button_holds_its_mapped_button_and_shows_the_key()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Hud");
        var fire = UIFactory.CreateRoundButton(canvas.transform, "Fire", "Fire", 140);
        var binding = fire.gameObject.AddComponent<UIInputButton>();
        // The object is named and captioned Fire but mapped to Grenade, so the checks prove that
        // buttonName decides and not the visible text.
        binding.buttonName = InputNames.Grenade;
        binding.keyLabel = UIFactory.CreateText(fire.transform, "?", 18, name: "Key");
        // The pointer has to lie over the button for the presses below to reach it.
        host.input.PointerPosition = new System.Numerics.Vector2(640, 360);
        host.RunFrame();
        // The placeholder "?" has been replaced by the label of Grenade's key.
        Assert.Equal("L", binding.keyLabel.text);

        host.input.SetPointer(0, true);
        host.RunFrames(2);
        Assert.True(InputMap.GetButton(InputNames.Grenade));
        host.input.SetPointer(0, false);
        host.RunFrame();
        Assert.True(InputMap.GetButtonUp(InputNames.Grenade));

        host.input.SetPointer(0, true);
        host.RunFrames(2);
        fire.gameObject.SetActive(false); // hidden mid-press: the button lets go
        // The pointer is still down and no release was sent, so without letting go on deactivation
        // Grenade would stay held.
        host.RunFrame();
        Assert.False(InputMap.GetButton(InputNames.Grenade));
    }

    /// <summary>
    /// Labels are display text rather than enum names: Escape is shortened to "Esc", and several
    /// pad buttons are joined with a slash.
    /// </summary>
    [Theory]
    [InlineData(InputNames.Fire, "J", "X")]
    [InlineData(InputNames.Jump, "K", "A")]
    [InlineData(InputNames.Grenade, "L", "B")]
    [InlineData(InputNames.SwitchGun, "I", "Y")]
    [InlineData(InputNames.Pause, "Esc", "Start / Back")]
    public void Each_button_reports_its_keys_for_the_label_beside_it(string button, string keys, string pad)
    {
        using var host = new HeadlessHost();
        var binding = InputMap.GetBinding(button)!;

        Assert.Equal(keys, binding.keyLabel);
        Assert.Equal(pad, binding.gamepadLabel);
    }

    [Fact]
    public void An_unknown_name_reads_as_nothing_and_is_reported_once()
    {
        using var host = new HeadlessHost();
        List<string> warnings;
        using (var log = new ThreadLog())
        {
            // Unknown names read as false or 0 and do not throw. The three reads below yield two
            // warnings, because the second button read finds the name already reported.
            host.RunFrame();
            Assert.False(InputMap.GetButton("Dash"));
            Assert.False(InputMap.GetButtonDown("Dash"));
            Assert.Equal(0f, InputMap.GetAxis("Dash"));
            warnings = log.Lines(LogLevel.Warning, "\"Dash\"");
        }
        Assert.Equal(2, warnings.Count); // once as a button, once as an axis
    }
}
