using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A signboard beside the path that teaches a control: the action's name and, under it, the key and the
/// pad button that do it, read from the input bindings so a rebound key shows as it is.
/// </summary>
public sealed class MapHintSign : Renderer
{
    public const float POST_HEIGHT = 1.7f;
    public const float BOARD_HEIGHT = 0.95f;
    public const float TITLE_SIZE = 0.34f;
    public const float KEYS_SIZE = 0.3f;
    public const float BOARD_PADDING = 0.35f;
    public const float MIN_BOARD_WIDTH = 1.6f;
    public static readonly Color TITLE = new(1f, 0.96f, 0.88f);
    public static readonly Color KEYS = MapSign.ARROW;

    public string title = "";
    public string inputName = "";
    public WorldText? titleText;
    public WorldText? keysText;
    private float boardWidth = MIN_BOARD_WIDTH;

    public MapHintSign() => sortingOrder = MapSign.SORTING_ORDER;

    /// <summary>"K / A" for a button bound to a key and a pad button; the one that exists when only one is.</summary>
    public static string KeysOf(string inputName)
    {
        var binding = InputMap.GetBinding(inputName);
        if (binding == null) return "";
        string key = binding.keys.Count > 0 ? KeyNames.Short(binding.keys[0]) : "";
        string pad = binding.gamepadButtons.Count > 0 ? KeyNames.Short(binding.gamepadButtons[0]) : "";
        return key.Length > 0 && pad.Length > 0 ? key + " / " + pad : key + pad;
    }

    protected override void Start()
    {
        string keys = KeysOf(inputName);
        titleText = Line("Title", title, TITLE_SIZE, TITLE, POST_HEIGHT - BOARD_HEIGHT * 0.28f);
        keysText = Line("Keys", keys, KEYS_SIZE, KEYS, POST_HEIGHT - BOARD_HEIGHT * 0.7f);
        // Wide enough for the longer line; about 0.6 of the line height per letter in the bold display font.
        int letters = Math.Max(title.Length, keys.Length);
        boardWidth = MathF.Max(MIN_BOARD_WIDTH, letters * TITLE_SIZE * 0.62f + BOARD_PADDING * 2f);
    }

    private WorldText Line(string lineName, string text, float size, Color color, float height)
    {
        var go = new GameObject(lineName);
        go.transform.SetParent(transform, false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        var line = go.AddComponent<WorldText>();
        line.text = text;
        line.size = size;
        line.color = color;
        line.outlineWidth = 0.03f;
        line.sortingOrder = MapSign.SORTING_ORDER + 1;
        return line;
    }

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var foot = new Vector2(p.X, p.Y);
        dc.FillRect(foot + new Vector2(0f, POST_HEIGHT * 0.5f), new Vector2(0.16f, POST_HEIGHT), 0f, MapSign.WOOD_DARK);
        var board = foot + new Vector2(0f, POST_HEIGHT - BOARD_HEIGHT * 0.5f);
        dc.FillRect(board, new Vector2(boardWidth + 0.12f, BOARD_HEIGHT + 0.12f), 0f, MapSign.WOOD_DARK);
        dc.FillRect(board, new Vector2(boardWidth, BOARD_HEIGHT), 0f, MapSign.WOOD);
    }
}
