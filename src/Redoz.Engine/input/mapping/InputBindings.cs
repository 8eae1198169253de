namespace Redoz.Engine;

/// <summary>A whole control mapping: the axes, the buttons and the gamepad dead zone.</summary>
public sealed class InputBindings
{
    public const float DefaultDeadZone = 0.2f;

    private readonly AxisBinding[] axisArray;
    private readonly ButtonBinding[] buttonArray;

    public InputBindings(float deadZone, IEnumerable<AxisBinding> axes, IEnumerable<ButtonBinding> buttons)
    {
        if (!(deadZone >= 0f && deadZone < 1f)) throw new ArgumentOutOfRangeException(nameof(deadZone), "the dead zone is from 0 up to (not including) 1");
        this.deadZone = deadZone;
        axisArray = axes.ToArray();
        buttonArray = buttons.ToArray();
    }

    /// <summary>Stick values closer to 0 than this read as 0; beyond it the rest of the range is spread over 0..1.</summary>
    public float deadZone { get; }

    public IReadOnlyList<AxisBinding> axes => axisArray;
    public IReadOnlyList<ButtonBinding> buttons => buttonArray;

    public AxisBinding? FindAxis(string name)
    {
        foreach (var a in axisArray)
            if (string.Equals(a.name, name, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }

    public ButtonBinding? FindButton(string name)
    {
        foreach (var b in buttonArray)
            if (string.Equals(b.name, name, StringComparison.OrdinalIgnoreCase)) return b;
        return null;
    }

    /// <summary>
    /// Arrows or WASD move and aim; J fire, K jump, L grenade, I switch gun, O auto-fire, U skill, H health
    /// booster, 1–4 the survival support buttons, Escape pause/back. On a gamepad: the left stick and the d-pad, A
    /// jump, X fire, B grenade, Y switch gun, LB auto-fire, RB skill, the left stick pressed for the health booster,
    /// Start (or Back) pause. The support buttons spend gems, so no pad button (a stick press is easily made by
    /// accident) is bound to them by default; the player may bind one.
    /// On screens the same axes move the focus, Enter or Space (A) presses it and Escape (B) goes back.
    /// </summary>
    public static InputBindings Defaults() => new(
        DefaultDeadZone,
        new[]
        {
            new AxisBinding(InputNames.Horizontal, new[] { KeyCode.LeftArrow, KeyCode.A }, new[] { KeyCode.RightArrow, KeyCode.D },
                GamepadAxis.LeftX, new[] { GamepadButton.DPadLeft }, new[] { GamepadButton.DPadRight }),
            new AxisBinding(InputNames.Vertical, new[] { KeyCode.DownArrow, KeyCode.S }, new[] { KeyCode.UpArrow, KeyCode.W },
                GamepadAxis.LeftY, new[] { GamepadButton.DPadDown }, new[] { GamepadButton.DPadUp }),
        },
        new[]
        {
            new ButtonBinding(InputNames.Fire, new[] { KeyCode.J }, new[] { GamepadButton.X }),
            new ButtonBinding(InputNames.Jump, new[] { KeyCode.K }, new[] { GamepadButton.A }),
            new ButtonBinding(InputNames.Grenade, new[] { KeyCode.L }, new[] { GamepadButton.B }),
            new ButtonBinding(InputNames.SwitchGun, new[] { KeyCode.I }, new[] { GamepadButton.Y }),
            new ButtonBinding(InputNames.AutoFire, new[] { KeyCode.O }, new[] { GamepadButton.LeftBumper }),
            new ButtonBinding(InputNames.Skill, new[] { KeyCode.U }, new[] { GamepadButton.RightBumper }),
            new ButtonBinding(InputNames.BoosterHp, new[] { KeyCode.H }, new[] { GamepadButton.LeftStick }),
            new ButtonBinding(InputNames.Support1, new[] { KeyCode.Alpha1 }, Array.Empty<GamepadButton>()),
            new ButtonBinding(InputNames.Support2, new[] { KeyCode.Alpha2 }, Array.Empty<GamepadButton>()),
            new ButtonBinding(InputNames.Support3, new[] { KeyCode.Alpha3 }, Array.Empty<GamepadButton>()),
            new ButtonBinding(InputNames.Support4, new[] { KeyCode.Alpha4 }, Array.Empty<GamepadButton>()),
            new ButtonBinding(InputNames.Pause, new[] { KeyCode.Escape }, new[] { GamepadButton.Start, GamepadButton.Back }),
            new ButtonBinding(InputNames.Submit, new[] { KeyCode.Return, KeyCode.Space }, new[] { GamepadButton.A }),
            new ButtonBinding(InputNames.Cancel, new[] { KeyCode.Escape }, new[] { GamepadButton.B }),
        });
}
