/*
 * Tests the JSON file that holds the player's input bindings: its creation, partial edits,
 * rejection of bad content and saving of changes. Tests put text into a host's data directory or
 * let the engine write it, then read the controls through InputMap after a frame. Write must come
 * before InputMap.Reload for an edit to be picked up. Describe flattens bindings to text so that
 * two sets can be compared.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Input;

public class InputBindingsFileTests
{
    [Fact]
    public void The_first_run_writes_the_defaults_and_they_read_back_the_same()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(host.context.dataDirectory, InputBindingsFile.FileName);
        // Creating the host does not write the file; it is expected only once a frame has run and
        // an axis has been read.
        Assert.False(File.Exists(path));

        host.RunFrame();
        Assert.Equal(1f, ReadAxisWith(host, KeyCode.D));
        Assert.True(File.Exists(path));

        var read = InputBindingsFile.Parse(File.ReadAllText(path), InputBindings.Defaults());
        Assert.Equal(Describe(InputBindings.Defaults()), Describe(read));
    }

    [Fact]
    public void An_edited_file_changes_the_controls_and_what_it_leaves_out_keeps_its_default()
    {
        using var host = new HeadlessHost();
        // The text contains a comment and a trailing comma, neither of which strict JSON allows,
        // so the parser has to accept both.
        Write(host, """
            {
              // fire on the space bar and the right bumper
              "deadZone": 0.5,
              "buttons": { "Fire": { "keys": ["Space"], "gamepad": ["RightBumper"] }, },
            }
            """);
        InputMap.Reload();

        host.input.SetKey(KeyCode.Space, true);
        // K is the default key for Jump, which the file does not mention.
        host.input.SetKey(KeyCode.K, true);
        host.input.GamepadConnected = true;
        // 0.4 would pass the default dead zone of 0.2 but lies inside the file's 0.5.
        host.input.SetGamepadAxis(GamepadAxis.LeftX, 0.4f);
        host.RunFrame();

        Assert.True(InputMap.GetButton(InputNames.Fire));
        Assert.True(InputMap.GetButton(InputNames.Jump));
        Assert.Equal(0f, InputMap.GetAxis(InputNames.Horizontal)); // inside the wider dead zone
        Assert.Equal("Space", InputMap.GetKeyLabel(InputNames.Fire));
        host.input.SetKey(KeyCode.Space, false);
        // J is Fire's default key. Keys listed in the file replace the defaults and are not added
        // to them.
        host.input.SetKey(KeyCode.J, true);
        host.RunFrame();
        Assert.False(InputMap.GetButton(InputNames.Fire));
    }

    /// <summary>
    /// The cases cover bad syntax, a wrong root type, unknown names, wrong value types, an
    /// out-of-range dead zone and an empty file. The key "5" matters because .NET enum parsing
    /// accepts digits as a value, so a plain parse would let it through.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{ "buttons": { "Fire": { "keys": ["Banana"] } } }""")]
    [InlineData("""{ "buttons": { "Fire": { "keys": ["5"] } } }""")]
    [InlineData("""{ "buttons": { "Fire": { "keys": "J" } } }""")]
    [InlineData("""{ "buttons": { "Fire": { "kyes": ["J"] } } }""")]
    [InlineData("""{ "deadZone": 1.5 }""")]
    [InlineData("""{ "deadZone": "low" }""")]
    [InlineData("""{ "axes": { "Horizontal": { "gamepadAxis": "LeftZ" } } }""")]
    [InlineData("""{ "controls": {} }""")]
    [InlineData("")]
    public void A_broken_file_falls_back_to_the_defaults_with_a_warning_and_is_left_alone(string content)
    {
        using var host = new HeadlessHost();
        Write(host, content);
        List<string> warnings;
        // The log is closed before the frame below, so only warnings raised by Reload are counted.
        using (var log = new ThreadLog())
        {
            InputMap.Reload();
            warnings = log.Lines(LogLevel.Warning, InputBindingsFile.FileName);
        }

        Assert.Single(warnings);
        Assert.Equal(Describe(InputBindings.Defaults()), Describe(InputMap.bindings));
        // The rejected text must stay as the player typed it, not be overwritten with the
        // defaults.
        Assert.Equal(content, File.ReadAllText(Path.Combine(host.context.dataDirectory, InputBindingsFile.FileName)));
        host.input.SetKey(KeyCode.J, true);
        host.RunFrame();
        Assert.True(InputMap.GetButton(InputNames.Fire));
    }

    [Fact]
    public void Changed_bindings_are_saved_for_the_next_run()
    {
        // Both hosts share this directory, which stands for one player's data across two runs; the
        // random suffix keeps parallel test runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "redoz-input-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new HeadlessHost(dataDirectory: dir))
            {
                var d = InputBindings.Defaults();
                // Bindings are rebuilt rather than edited: Jump gets a new key and keeps its pad
                // buttons, while the others pass through as they are.
                var buttons = d.buttons.Select(b => b.name == InputNames.Jump ? new ButtonBinding(b.name, new[] { KeyCode.Space }, b.gamepadButtons) : b);
                InputMapState.For(first.context).SetBindings(new InputBindings(d.deadZone, d.axes, buttons));
            }
            // The first host is already disposed here, so the new key can only come from disk.
            // This host is disposed when the try block ends, before the directory is deleted.
            using var second = new HeadlessHost(dataDirectory: dir);
            second.input.SetKey(KeyCode.Space, true);
            second.RunFrame();
            Assert.True(InputMap.GetButton(InputNames.Jump));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Holds the key for one frame, since the map sees input only when a frame runs. The release
    /// shows from the next frame on.
    /// </summary>
    private static float ReadAxisWith(HeadlessHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.RunFrame();
        float v = InputMap.GetAxis(InputNames.Horizontal);
        host.input.SetKey(key, false);
        return v;
    }

    /// <summary>
    /// CreateDirectory does nothing when the directory exists, so this works whether or not the
    /// host has made it.
    /// </summary>
    private static void Write(HeadlessHost host, string content)
    {
        Directory.CreateDirectory(host.context.dataDirectory);
        File.WriteAllText(Path.Combine(host.context.dataDirectory, InputBindingsFile.FileName), content);
    }

    /// <summary>
    /// Sorting makes the order of axes and buttons irrelevant, while the order of keys within one
    /// binding still counts.
    /// </summary>
    private static string Describe(InputBindings b)
    {
        var parts = new List<string> { $"dz={b.deadZone}" };
        foreach (var a in b.axes)
            parts.Add($"{a.name}:{string.Join(",", a.negativeKeys)}/{string.Join(",", a.positiveKeys)}/{a.gamepadAxis}/{string.Join(",", a.negativeButtons)}/{string.Join(",", a.positiveButtons)}");
        foreach (var x in b.buttons)
            parts.Add($"{x.name}:{string.Join(",", x.keys)}/{string.Join(",", x.gamepadButtons)}");
        parts.Sort(StringComparer.Ordinal);
        return string.Join(" ", parts);
    }
}
