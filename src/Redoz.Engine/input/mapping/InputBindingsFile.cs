/*
 * Turns the player's controls file into an InputBindings and back. Load reads the file and hands
 * its text to Parse, which builds axes and buttons through ReadAxis and ReadButton and fills the
 * gaps from the defaults. Parse and its helpers report a bad mapping by throwing, and Load turns
 * that into a warning plus the default mapping, so one wrong name rejects the whole file. Save
 * goes the other way, storing the text made by Write. The class keeps no state between calls;
 * InputMapState holds the mapping in use.
 */
using System.Text;
using System.Text.Json;

namespace Redoz.Engine;

/// <summary>
/// The player-editable controls file, <c>input.json</c> in the data folder. The first run writes the
/// defaults; a file that cannot be read as a mapping (bad JSON, a misspelt field, an unknown key name)
/// is left alone for the player to fix, and the defaults are used with one warning saying what is
/// wrong. Axes and buttons the file leaves out keep their defaults. Comments and trailing commas are
/// allowed; fields starting with "_" are notes.
/// </summary>
public static class InputBindingsFile
{
    public const string FileName = "input.json";

    /// <summary>A controls file is a few kilobytes; anything past this is not one.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Without these options the JSON parser throws on comments and trailing commas, and the
    /// player's whole file would be dropped for the defaults.
    /// </summary>
    private static readonly JsonDocumentOptions readOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the file in <paramref name="directory"/>, writing the defaults first when there is none.</summary>
    public static InputBindings Load(string directory)
    {
        var defaults = InputBindings.Defaults();
        // With no data folder nothing is read or written.
        if (string.IsNullOrEmpty(directory)) return defaults;
        string path = Path.Combine(directory, FileName);
        // Only a regular file of a sane size is read: a pipe in its place must not hang the start.
        var outcome = RegularFile.TryReadAll(path, MaxFileBytes, out byte[]? bytes, out string? problem);
        // Only a missing file is replaced with the defaults. The other failures below leave the
        // disk untouched, so a player's edits are not overwritten.
        if (outcome == RegularFile.ReadOutcome.Missing)
        {
            // Failing to write is not fatal: the defaults in memory work just as well, and the
            // next load that finds no file tries again.
            try
            {
                Save(directory, defaults);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not write the default controls to {FileName}: {e.Message}");
            }
            return defaults;
        }
        if (outcome != RegularFile.ReadOutcome.Read)
        {
            Log.Warning($"{FileName} cannot be read ({problem}); using the default controls");
            return defaults;
        }
        try
        {
            // GetString keeps a leading byte order mark, which some editors add and the JSON
            // parser rejects, so it is trimmed first.
            return Parse(Encoding.UTF8.GetString(bytes!).TrimStart('\uFEFF'), defaults);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            // FormatException comes from the checks in Parse and its helpers, JsonException from
            // text that is not JSON. Any other exception type would escape to the caller, so new
            // checks in Parse should throw FormatException too.
            Log.Warning($"{FileName} is broken ({e.Message}); using the default controls");
            return defaults;
        }
    }

    /// <summary>Writes the mapping to a new file and moves it over the old one, so a crash never leaves half a file.</summary>
    public static void Save(string directory, InputBindings bindings)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        // The temporary file sits in the same folder so that the move stays on one volume. One
        // left by an interrupted save is overwritten by the next.
        string temp = path + ".tmp";
        File.WriteAllText(temp, Write(bindings));
        File.Move(temp, path, overwrite: true);
    }

    public static string Write(InputBindings bindings)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output. This inner block disposes it, which flushes the last
        // bytes into the stream before ToArray reads them.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // The leading underscore makes Parse skip this field as a note.
            w.WriteString("_help", "Keys: A-Z, Alpha0-Alpha9, Space, Return, Escape, Tab, LeftArrow, RightArrow, UpArrow, DownArrow, LeftShift, LeftControl, F1-F12 ... "
                + "Gamepad buttons: A, B, X, Y, LeftBumper, RightBumper, Back, Start, DPadUp, DPadDown, DPadLeft, DPadRight. "
                + "Gamepad axes: LeftX, LeftY, RightX, RightY. Delete this file to get the defaults back.");
            // The float 0.2 widens to the double 0.20000000298..., so rounding keeps the file
            // readable: it shows 0.2.
            w.WriteNumber("deadZone", Math.Round(bindings.deadZone, 3));
            w.WriteStartObject("axes");
            foreach (var a in bindings.axes)
            {
                w.WriteStartObject(a.name);
                WriteNames(w, "negative", a.negativeKeys);
                WriteNames(w, "positive", a.positiveKeys);
                // An axis without a gamepad axis omits the field, and ReadAxis turns the absence
                // back into null.
                if (a.gamepadAxis.HasValue) w.WriteString("gamepadAxis", a.gamepadAxis.Value.ToString());
                WriteNames(w, "gamepadNegative", a.negativeButtons);
                WriteNames(w, "gamepadPositive", a.positiveButtons);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteStartObject("buttons");
            foreach (var b in bindings.buttons)
            {
                w.WriteStartObject(b.name);
                WriteNames(w, "keys", b.keys);
                WriteNames(w, "gamepad", b.gamepadButtons);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes enum member names, the form ParseName reads back.
    /// </summary>
    private static void WriteNames<T>(Utf8JsonWriter w, string property, IReadOnlyList<T> values) where T : struct, Enum
    {
        w.WriteStartArray(property);
        foreach (var v in values) w.WriteStringValue(v.ToString());
        w.WriteEndArray();
    }

    /// <summary>Reads a mapping; what it leaves out comes from <paramref name="defaults"/>. Throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static InputBindings Parse(string json, InputBindings defaults)
    {
        using var doc = JsonDocument.Parse(json, readOptions);
        var root = doc.RootElement;
        Expect(root, JsonValueKind.Object, "the file");
        float deadZone = defaults.deadZone;
        var axes = new List<AxisBinding>();
        var buttons = new List<ButtonBinding>();
        // Field names are matched with exact case, so "DeadZone" ends in the unknown field error.
        // If deadZone appears twice, the last one counts.
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name.StartsWith('_')) continue;
            switch (p.Name)
            {
                case "deadZone":
                    // The range is checked here although the InputBindings constructor checks it
                    // too, because Load does not catch the constructor's
                    // ArgumentOutOfRangeException. 0 passes and 1 does not:
                    // InputMapState.ApplyDeadZone divides by 1 - deadZone.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out deadZone) || !(deadZone >= 0f && deadZone < 1f))
                        throw new FormatException("deadZone must be a number from 0 up to 1");
                    break;
                case "axes":
                    Expect(p.Value, JsonValueKind.Object, "axes");
                    foreach (var a in p.Value.EnumerateObject()) axes.Add(ReadAxis(a));
                    break;
                case "buttons":
                    Expect(p.Value, JsonValueKind.Object, "buttons");
                    foreach (var b in p.Value.EnumerateObject()) buttons.Add(ReadButton(b));
                    break;
                default:
                    throw new FormatException($"unknown field \"{p.Name}\"");
            }
        }
        // A default is added only when the file has no entry of that name, ignoring case:
        // "horizontal" in the file replaces the default "Horizontal" entirely.
        foreach (var a in defaults.axes)
            if (!axes.Exists(x => string.Equals(x.name, a.name, StringComparison.OrdinalIgnoreCase))) axes.Add(a);
        foreach (var b in defaults.buttons)
            if (!buttons.Exists(x => string.Equals(x.name, b.name, StringComparison.OrdinalIgnoreCase))) buttons.Add(b);
        return new InputBindings(deadZone, axes, buttons);
    }

    /// <summary>
    /// Fields left out of an entry stay empty and are not taken from the defaults. An axis listing
    /// only "negative" keys has no positive keys and no gamepad input.
    /// </summary>
    private static AxisBinding ReadAxis(JsonProperty axis)
    {
        Expect(axis.Value, JsonValueKind.Object, $"axis {axis.Name}");
        var neg = new List<KeyCode>();
        var pos = new List<KeyCode>();
        var padNeg = new List<GamepadButton>();
        var padPos = new List<GamepadButton>();
        GamepadAxis? padAxis = null;
        foreach (var p in axis.Value.EnumerateObject())
        {
            if (p.Name.StartsWith('_')) continue;
            string where = $"{axis.Name}.{p.Name}";
            switch (p.Name)
            {
                case "negative": ReadNames(p.Value, neg, where, IsKey); break;
                case "positive": ReadNames(p.Value, pos, where, IsKey); break;
                case "gamepadNegative": ReadNames(p.Value, padNeg, where, IsPadButton); break;
                case "gamepadPositive": ReadNames(p.Value, padPos, where, IsPadButton); break;
                case "gamepadAxis":
                    // An explicit null means no gamepad axis, the same as leaving the field out.
                    if (p.Value.ValueKind == JsonValueKind.Null) break;
                    Expect(p.Value, JsonValueKind.String, where);
                    padAxis = ParseName<GamepadAxis>(p.Value.GetString()!, where, IsPadAxis);
                    break;
                default:
                    throw new FormatException($"unknown field \"{where}\"");
            }
        }
        return new AxisBinding(axis.Name, neg, pos, padAxis, padNeg, padPos);
    }

    private static ButtonBinding ReadButton(JsonProperty button)
    {
        Expect(button.Value, JsonValueKind.Object, $"button {button.Name}");
        var keys = new List<KeyCode>();
        var pad = new List<GamepadButton>();
        foreach (var p in button.Value.EnumerateObject())
        {
            if (p.Name.StartsWith('_')) continue;
            string where = $"{button.Name}.{p.Name}";
            switch (p.Name)
            {
                case "keys": ReadNames(p.Value, keys, where, IsKey); break;
                case "gamepad": ReadNames(p.Value, pad, where, IsPadButton); break;
                default: throw new FormatException($"unknown field \"{where}\"");
            }
        }
        return new ButtonBinding(button.Name, keys, pad);
    }

    /// <summary>
    /// Appends to the list in file order; an empty array is valid and binds nothing.
    /// </summary>
    private static void ReadNames<T>(JsonElement e, List<T> into, string where, Func<T, bool> allowed) where T : struct, Enum
    {
        Expect(e, JsonValueKind.Array, where);
        foreach (var item in e.EnumerateArray())
        {
            Expect(item, JsonValueKind.String, where);
            into.Add(ParseName(item.GetString()!, where, allowed));
        }
    }

    private static T ParseName<T>(string name, string where, Func<T, bool> allowed) where T : struct, Enum
    {
        // Enum.TryParse also takes numbers; a player writes names.
        if (name.Length == 0 || char.IsAsciiDigit(name[0]) || name[0] == '-' || !Enum.TryParse<T>(name, true, out var value) || !Enum.IsDefined(value) || !allowed(value))
            throw new FormatException($"\"{name}\" in {where} is not a known name");
        return value;
    }

    /// <summary>
    /// These filters are needed because None and Count are defined enum members and would pass
    /// Enum.IsDefined. Count only marks the end: GamepadButton.Count is 14, one past RightStick.
    /// </summary>
    private static bool IsKey(KeyCode k) => k != KeyCode.None && k != KeyCode.Count;
    private static bool IsPadButton(GamepadButton b) => b != GamepadButton.Count;
    private static bool IsPadAxis(GamepadAxis a) => a != GamepadAxis.Count;

    private static void Expect(JsonElement e, JsonValueKind kind, string what)
    {
        // For a string where a list belongs this reads "Fire.keys should be a list, not a name in
        // quotes".
        if (e.ValueKind != kind) throw new FormatException($"{what} should be {Describe(kind)}, not {Describe(e.ValueKind)}");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a name in quotes",
        JsonValueKind.Number => "a number",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
