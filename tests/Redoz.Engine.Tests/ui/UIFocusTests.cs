/*
 * Checks how keys, gamepad and pointer move the focus between widgets, and which of several open
 * screens receives the input. Each test builds a headless host, an event system and its canvases,
 * then sets input and runs frames so that the input takes effect. Results are read from Focused,
 * from click and back counters, or from the polygons a recording renderer collected. The event
 * system must be created before Focused is read, because Focused goes through the static
 * UIEventSystem.current.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIFocusTests
{
    /// <summary>Four columns by two rows, 1 to 8 in reading order, as a stage board lays them out.</summary>
    private sealed class Grid
    {
        public readonly UIButton[] buttons = new UIButton[8];
        public readonly int[] clicks = new int[8];

        public Grid(Transform parent)
        {
            for (int i = 0; i < buttons.Length; i++)
            {
                // Each listener needs its own copy. A lambda that captured i would share the loop
                // variable, which is 8 after the loop, and every click would index past the end of
                // clicks.
                int index = i;
                // The remainder picks the column and the quotient the row: i = 5 gives column 1,
                // row 1, so x = 320 and y = 290. With the default size this leaves gaps of 40
                // across and 50 down.
                buttons[i] = Button(parent, "Cell " + (i + 1), 100 + (i % 4) * 220, 150 + (i / 4) * 140);
                buttons[i].onClick.AddListener(() => clicks[index]++);
            }
        }

        /// <summary>
        /// Gives -1 when nothing is focused or the focus is outside the grid. Tests add 1 to get
        /// the cell number, so such a case reads as 0 and matches no cell.
        /// </summary>
        public int IndexOf(UISelectable? focused) => Array.IndexOf(buttons, focused);
    }

    /// <summary>
    /// The name doubles as the label. Place then sets the position from the parent's top-left
    /// corner, so x and y can be read as plain layout coordinates.
    /// </summary>
    private static UIButton Button(Transform parent, string name, float x, float y, float w = 180, float h = 90)
    {
        var b = UIFactory.CreateButton(parent, name, name, new Vector2(w, h));
        PointerScript.Place(b.rectTransform, x, y, w, h);
        return b;
    }

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    private static void Tap(HeadlessHost host, KeyCode key)
    {
        host.input.SetKey(key, true);
        host.RunFrame();
        // The frame with the key up separates one tap from the next. Without it the moves "RRR"
        // would look like one long hold instead of three presses.
        host.input.SetKey(key, false);
        host.RunFrame();
    }

    private static void TapPad(HeadlessHost host, GamepadButton button)
    {
        host.input.SetGamepadButton(button, true);
        host.RunFrame();
        host.input.SetGamepadButton(button, false);
        host.RunFrame();
    }

    /// <summary>
    /// Null means that no widget has the focus. Without an event system this throws, since current
    /// itself would be null.
    /// </summary>
    private static UISelectable? Focused => UIEventSystem.current!.focused;

    /// <summary>
    /// An unknown letter throws, so a typing slip in a move string fails the test instead of being
    /// skipped as no move.
    /// </summary>
    private static KeyCode Key(char c) => c switch
    {
        'R' => KeyCode.RightArrow,
        'L' => KeyCode.LeftArrow,
        'U' => KeyCode.UpArrow,
        'D' => KeyCode.DownArrow,
        _ => throw new ArgumentException($"no key for '{c}'"),
    };

    /// <summary>
    /// Each letter is one tap, starting from cell 1. "RRDL" goes 2, 3, 7, 6, and "DRRRR" goes 5, 6,
    /// 7, 8 and back to 5.
    /// </summary>
    [Theory]
    [InlineData("", 1)] // starts on the screen's first widget in reading order
    [InlineData("R", 2)]
    [InlineData("RRR", 4)]
    [InlineData("RRRR", 1)] // off the row's end, back to its start
    [InlineData("L", 4)] // and the other way
    [InlineData("D", 5)]
    [InlineData("DD", 1)] // below the last row is the first row, same column
    [InlineData("U", 5)]
    [InlineData("RRDL", 6)]
    [InlineData("DRRRR", 5)] // the second row wraps within itself
    public void Arrows_move_the_focus_through_a_grid_in_reading_order_and_wrap_at_the_edges(string moves, int expected)
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        host.RunFrames(2);

        foreach (char m in moves) Tap(host, Key(m));

        Assert.Equal(expected, grid.IndexOf(Focused) + 1);
        Assert.True(grid.buttons[expected - 1].isFocused);
        // Counting the focused buttons catches a cell that kept its focused state after the focus
        // had moved on.
        Assert.Equal(1, grid.buttons.Count(b => b.isFocused));
    }

    [Fact]
    public void The_stick_and_the_dpad_move_the_focus_through_the_input_map_and_a_held_stick_repeats()
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        host.RunFrames(2);

        TapPad(host, GamepadButton.DPadDown);
        Assert.Equal(5, grid.IndexOf(Focused) + 1);

        // One step at once, then one per repeat while held: 1 s held is the first step, a wait, then repeats.
        host.input.SetGamepadAxis(GamepadAxis.LeftX, 0.9f);
        host.RunFrame();
        Assert.Equal(6, grid.IndexOf(Focused) + 1);
        // Stops just short of the first repeat, so the focus must still be on 6. The next 0.1 s
        // crosses that moment by about 0.05 s, and exactly one more step is expected, to 7.
        host.RunSeconds(UIFocusNavigator.FirstRepeatSeconds - 0.05f);
        Assert.Equal(6, grid.IndexOf(Focused) + 1);
        host.RunSeconds(0.1f);
        Assert.Equal(7, grid.IndexOf(Focused) + 1);
        // The stick is centred for a frame to end the hold. Otherwise the small deflection that
        // follows would be tested as part of the old push and not as a new one.
        host.input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        host.RunFrame();
        host.input.SetGamepadAxis(GamepadAxis.LeftX, 0.3f); // inside the threshold: no move
        host.RunFrames(30);
        Assert.Equal(7, grid.IndexOf(Focused) + 1);
    }

    [Fact]
    public void A_screen_starts_on_its_main_button_and_skips_buttons_that_cannot_be_pressed()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        // Set before the first frame, so the screen opens on cell 3 although cell 1 comes first in
        // reading order. Cells 2 and 5 are shut out in two different ways, by interactable and by
        // navigable, and the moves below must pass over both.
        canvas.gameObject.AddComponent<UIFocusScope>().firstSelected = grid.buttons[2];
        grid.buttons[1].interactable = false;
        grid.buttons[4].navigable = false;
        host.RunFrames(2);
        Assert.Equal(3, grid.IndexOf(Focused) + 1);

        Tap(host, KeyCode.LeftArrow);
        Assert.Equal(1, grid.IndexOf(Focused) + 1); // 2 is disabled: the focus passes over it

        Tap(host, KeyCode.DownArrow);
        Assert.Equal(6, grid.IndexOf(Focused) + 1); // 5 is not navigable: the nearest below is 6
    }

    [Fact]
    public void A_neighbour_a_screen_sets_wins_over_the_one_found_from_positions()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        // By position the right neighbour of cell 1 is cell 2. Cell 8 lies in another row and at
        // the far end, so landing there can only come from this setting.
        grid.buttons[0].navigation.right = grid.buttons[7];
        host.RunFrames(2);

        Tap(host, KeyCode.RightArrow);

        Assert.Equal(8, grid.IndexOf(Focused) + 1);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void Enter_and_space_press_the_focused_button_only(KeyCode key)
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        host.RunFrames(2);
        Tap(host, KeyCode.RightArrow);

        Tap(host, key);

        // One move right puts the focus on index 1. Comparing the whole array shows both that this
        // cell was clicked once and that no other cell was clicked.
        Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0 }, grid.clicks);
    }

    [Fact]
    public void Pad_A_presses_and_pad_B_goes_back_like_enter_and_escape()
    {
        using var host = new HeadlessHost();
        host.input.GamepadConnected = true;
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        int backs = 0;
        // The scope names no first widget, so the focus starts on cell 1, and that is why the
        // press of A is looked for in clicks[0]. Pad B and Escape each raise onCancel once, which
        // makes two backs.
        canvas.gameObject.AddComponent<UIFocusScope>().onCancel.AddListener(() => backs++);
        host.RunFrames(2);

        TapPad(host, GamepadButton.A);
        TapPad(host, GamepadButton.B);
        Tap(host, KeyCode.Escape);

        Assert.Equal(1, grid.clicks[0]);
        Assert.Equal(2, backs);
    }

    [Fact]
    public void A_popup_takes_the_focus_while_open_and_gives_it_back_where_it_was()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var screen = UIFactory.CreateCanvas("Screen");
        var grid = new Grid(screen.transform);
        // The popup sits on a canvas of its own with a higher sorting order, so it lies above the
        // grid when open and the grid keeps its place underneath.
        var popups = UIFactory.CreateCanvas("Popups", Canvas.PopupSortingOrder);
        var popup = UIFactory.CreatePopup(popups.transform, "Confirm", new Vector2(600, 400), out var panel);
        var no = UIFactory.CreateButton(panel.transform, "No", "NO", new Vector2(160, 70));
        no.rectTransform.anchoredPosition = new Vector2(-120, 100);
        var yes = UIFactory.CreateButton(panel.transform, "Yes", "YES", new Vector2(160, 70));
        yes.rectTransform.anchoredPosition = new Vector2(120, 100);
        int yeses = 0;
        yes.onClick.AddListener(() => yeses++);
        // Pressing YES counts and then closes the popup, so a single Return is enough to hand the
        // focus back to the grid. NO has no listener and serves as the place the left arrow moves
        // to.
        yes.onClick.AddListener(popup.Close);
        popup.focusScope.firstSelected = yes;
        popup.focusScope.onCancel.AddListener(popup.Close);
        host.RunFrames(2);
        // Moves the focus away from its starting cell, from 1 to 2 to 6. Were it left on 1, a
        // focus given back could not be told from a grid that simply started over.
        Tap(host, KeyCode.RightArrow);
        Tap(host, KeyCode.DownArrow);
        Assert.Equal(6, grid.IndexOf(Focused) + 1);

        popup.Open();
        host.RunFrame();
        Assert.Same(yes, Focused);
        Tap(host, KeyCode.LeftArrow);
        Assert.Same(no, Focused);
        Tap(host, KeyCode.Escape); // back closes the popup
        Assert.False(popup.isOpen);
        Assert.Equal(6, grid.IndexOf(Focused) + 1);

        popup.Open(); // opened again it starts on its main button, not where it was left
        host.RunFrame();
        Assert.Same(yes, Focused);
        Tap(host, KeyCode.Return);
        Assert.Equal(1, yeses);
        Assert.Equal(6, grid.IndexOf(Focused) + 1);
        // Return and Escape were tapped while the popup covered the grid, and the popup closed
        // during those taps. A click here would mean that a key had also reached the cell below.
        Assert.Equal(0, grid.clicks.Sum());
    }

    [Fact]
    public void A_screen_closed_while_covered_opens_again_on_its_main_button()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Hud");
        // Keeps the canvas itself from taking the focus, so here it belongs to the popups or to
        // nobody.
        canvas.implicitFocus = false;
        var win = UIFactory.CreatePopup(canvas.transform, "Win", new Vector2(600, 400), out var panel);
        var home = UIFactory.CreateButton(panel.transform, "Home", "HOME", new Vector2(160, 70));
        home.rectTransform.anchoredPosition = new Vector2(-120, 100);
        var next = UIFactory.CreateButton(panel.transform, "Next", "NEXT", new Vector2(160, 70));
        next.rectTransform.anchoredPosition = new Vector2(120, 100);
        win.focusScope.firstSelected = next;
        var popups = UIFactory.CreateCanvas("Popups", Canvas.PopupSortingOrder);
        var reward = UIFactory.CreatePopup(popups.transform, "Reward", new Vector2(500, 300), out var rewardPanel);
        UIFactory.CreateButton(rewardPanel.transform, "Ok", "OK", new Vector2(160, 70));
        win.Open();
        host.RunFrame();
        // Leaves the main button on purpose. The popup now has a position, HOME, that it could
        // wrongly come back to when it is opened again.
        Tap(host, KeyCode.LeftArrow);
        Assert.Same(home, Focused);

        reward.Open();
        host.RunFrame();
        // Win is closed while reward still covers it, and no frame runs between the two calls. The
        // remembered HOME must be dropped even so, and the next opening must start on NEXT.
        win.Close(); // the scene moves on under the popup
        reward.Close();
        host.RunFrame();
        win.Open();
        host.RunFrame();

        Assert.Same(next, Focused);
    }

    [Fact]
    public void A_screen_told_where_to_resume_opens_there_once_then_on_its_main_button_again()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Menu");
        canvas.implicitFocus = false;
        var settings = UIFactory.CreatePopup(canvas.transform, "Settings", new Vector2(600, 400), out var panel);
        var sound = UIFactory.CreateButton(panel.transform, "Sound", "SOUND", new Vector2(160, 70));
        sound.rectTransform.anchoredPosition = new Vector2(-120, 100);
        var controls = UIFactory.CreateButton(panel.transform, "Controls", "CONTROLS", new Vector2(160, 70));
        controls.rectTransform.anchoredPosition = new Vector2(120, 100);
        settings.focusScope.firstSelected = sound;
        settings.Open();
        host.RunFrame();
        Assert.Same(sound, Focused);

        // The screen closes for a panel and is opened again when the panel closes.
        settings.Close();
        // Set while the screen is closed, and used up by the next opening: it overrides
        // firstSelected once and is null afterwards. The third opening therefore lands on SOUND
        // again.
        settings.focusScope.resumeOn = controls;
        host.RunFrame();
        settings.Open();
        host.RunFrame();
        Assert.Same(controls, Focused);
        Assert.Null(settings.focusScope.resumeOn);

        settings.Close();
        host.RunFrame();
        settings.Open();
        host.RunFrame();
        Assert.Same(sound, Focused);
    }

    [Fact]
    public void Only_the_topmost_screen_takes_a_key()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Hud");
        var behind = Button(canvas.transform, "Behind", 40, 40);
        int behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        // Three layers compete for the keys: the button behind, the win popup on the same canvas,
        // and the reward popup on a higher canvas. Each has its own counter, so a key that lands
        // on the wrong layer shows up.
        var win = UIFactory.CreatePopup(canvas.transform, "Win", new Vector2(600, 400), out var winPanel);
        var next = UIFactory.CreateButton(winPanel.transform, "Next", "NEXT", new Vector2(160, 70));
        int nextClicks = 0, winBacks = 0;
        next.onClick.AddListener(() => nextClicks++);
        win.focusScope.onCancel.AddListener(() => winBacks++);
        var popups = UIFactory.CreateCanvas("Popups", Canvas.PopupSortingOrder);
        var reward = UIFactory.CreatePopup(popups.transform, "Reward", new Vector2(500, 300), out var rewardPanel);
        var ok = UIFactory.CreateButton(rewardPanel.transform, "Ok", "OK", new Vector2(160, 70));
        int okClicks = 0;
        ok.onClick.AddListener(() => okClicks++);
        // Closing on the press puts the win screen on top for the next key. The same Return must
        // not press NEXT as well, which is why nextClicks is still 0 in the first comparison.
        ok.onClick.AddListener(reward.Close);
        win.Open();
        host.RunFrames(2);
        reward.Open();
        host.RunFrames(2);

        Assert.True(UIEventSystem.current!.takesKeys);
        Tap(host, KeyCode.Escape); // the reward popup has no back action: nothing happens below it either
        Tap(host, KeyCode.Return);
        Assert.Equal((1, 0, 0, 0), (okClicks, nextClicks, winBacks, behindClicks));

        Tap(host, KeyCode.Return); // now the win screen is on top
        Assert.Equal((1, 1, 0), (okClicks, nextClicks, behindClicks));
    }

    [Fact]
    public void A_key_held_when_a_screen_opens_does_nothing_until_it_is_let_go()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Hud");
        canvas.implicitFocus = false;
        var popup = UIFactory.CreatePopup(canvas.transform, "Revive", new Vector2(600, 400), out var panel);
        var revive = UIFactory.CreateButton(panel.transform, "Revive", "REVIVE", new Vector2(200, 80));
        int clicks = 0, backs = 0;
        revive.onClick.AddListener(() => clicks++);
        popup.focusScope.onCancel.AddListener(() => backs++);
        host.RunFrames(2);

        host.input.SetKey(KeyCode.Return, true);
        host.input.SetKey(KeyCode.Escape, true);
        // No frame runs between setting the keys and opening, so the popup's first frame already
        // finds both keys down. Over the 30 frames that follow, neither a click nor a back may be
        // raised.
        popup.Open(); // opens in the same frame the keys go down, as a death under a held key would
        host.RunFrames(30);
        Assert.Equal((0, 0), (clicks, backs));

        host.input.SetKey(KeyCode.Return, false);
        host.input.SetKey(KeyCode.Escape, false);
        // A frame with both keys up ends the old hold. The tap after it is a new press and counts
        // once.
        host.RunFrame();
        Tap(host, KeyCode.Return);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_arming_button_takes_no_press_from_keys_or_pointer_until_its_time_has_passed()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Hud");
        var popup = UIFactory.CreatePopup(canvas.transform, "Shop", new Vector2(600, 400), out var panel);
        var buy = UIFactory.CreateButton(panel.transform, "Buy", "BUY", new Vector2(200, 80));
        buy.armingSeconds = 0.5f;
        int clicks = 0;
        buy.onClick.AddListener(() => clicks++);
        host.RunFrames(2);

        popup.Open();
        host.RunFrames(2);
        Assert.False(buy.isArmed);
        Tap(host, KeyCode.Return);
        // The same point clicks the button further down, after arming, so the zero here comes from
        // the arming time and not from a pointer that missed.
        PointerScript.Click(host, new Vector2(640, 360));
        Assert.Equal(0, clicks);

        // The frames run since opening already count towards the 0.5 s, so another full 0.5 s is
        // sure to pass the limit. After that one key press and one pointer click make two.
        host.RunSeconds(0.5f);
        Assert.True(buy.isArmed);
        Tap(host, KeyCode.Return);
        PointerScript.Click(host, new Vector2(640, 360));
        Assert.Equal(2, clicks);

        popup.Close();
        host.RunFrame();
        popup.Open(); // every showing arms again
        host.RunFrames(2);
        Tap(host, KeyCode.Return);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void An_open_screen_with_no_buttons_swallows_the_keys_of_everything_below()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Menu");
        var play = Button(canvas.transform, "Play", 540, 320);
        int clicks = 0;
        play.onClick.AddListener(() => clicks++);
        var overlay = UIFactory.CreateCanvas("Overlay", Canvas.PopupSortingOrder);
        var loading = UIFactory.CreateStretched(overlay.transform, "Loading");
        // An active scope is enough to hold the keys, even with nothing in it to focus. So Focused
        // is null while it is shown, and PLAY gets the focus and the key a frame after it is
        // switched off.
        loading.gameObject.AddComponent<UIFocusScope>();
        host.RunFrames(2);

        Tap(host, KeyCode.Return);
        Assert.Equal(0, clicks);
        Assert.Null(Focused);

        loading.gameObject.SetActive(false);
        host.RunFrame();
        Tap(host, KeyCode.Return);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_without_implicit_focus_takes_no_keys_and_shows_no_focus()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var hud = UIFactory.CreateCanvas("Hud");
        // This switch is what the test is about: in other tests a plain canvas without a scope
        // gives the focus to its first button. With it off, Return reaches nothing although the
        // button is on the screen.
        hud.implicitFocus = false;
        var fire = Button(hud.transform, "Fire", 1000, 500);
        int clicks = 0;
        fire.onClick.AddListener(() => clicks++);
        host.RunFrames(2);

        Tap(host, KeyCode.Return);

        Assert.Null(Focused);
        Assert.False(UIEventSystem.current!.takesKeys);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_pointer_press_moves_the_focus_to_the_widget_pressed()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        host.RunFrames(2);

        // Index 6 is cell 7. The press must both click it and take the focus there, because the
        // right arrow then leads to 8, whereas from the starting cell it would lead to 2.
        PointerScript.Click(host, grid.buttons[6].rectTransform.rect.center);
        Tap(host, KeyCode.RightArrow);

        Assert.Equal(1, grid.clicks[6]);
        Assert.Equal(8, grid.IndexOf(Focused) + 1);
    }

    [Fact]
    public void Moving_the_focus_down_a_long_list_scrolls_each_row_into_view()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Shop");
        var list = UIFactory.CreateScrollList(canvas.transform, "List", new Vector2(400, 300), 60);
        PointerScript.Place(list.rectTransform, 100, 100, 400, 300);
        // Each row is a button.
        list.Initialize(30, content => UIFactory.CreateButton(content.transform, "Row", "", Vector2.Zero).rectTransform, (_, _) => { });
        host.RunFrames(2);

        var seen = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            Tap(host, KeyCode.DownArrow);
            // Asks the list which row the focused widget stands for. The start is row 0, so twelve
            // taps must give 1 to 12 with no row skipped or repeated.
            seen.Add(list.GetRowIndex(Focused!.rectTransform));
            var rows = new List<UIButton>();
            list.GetComponentsInChildren(rows);
            // Printed to help in reading a failure. The assertions use the seen list and the final
            // focused widget, not this text.
            Console.WriteLine($"focus {seen[^1]} pos {list.scrollPosition} rows " + string.Join(",", rows.Select(r => $"{list.GetRowIndex(r.rectTransform)}@{r.rectTransform.rect.y}:{r.CanTakeFocus()}")));
        }
        Assert.Equal(Enumerable.Range(1, 12), seen);

        var focused = Focused!;
        Assert.Equal(12, list.GetRowIndex(focused.rectTransform));
        var view = list.rectTransform.rect;
        // Together the two ranges require the whole row to lie inside the view, top and bottom,
        // with half a unit allowed for rounding.
        Assert.InRange(focused.rectTransform.rect.y, view.y - 0.5f, view.yMax);
        Assert.InRange(focused.rectTransform.rect.yMax, view.y, view.yMax + 0.5f);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_button_and_follows_it()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Stages");
        var grid = new Grid(canvas.transform);
        host.RunFrames(2);
        // Taken before the key is tapped, because the second reading needs polygons that show the
        // ring in its new place alone. Old polygons left in the recorder would stretch the bounds
        // over both buttons.
        var first = RingBounds(recorder);

        Tap(host, KeyCode.RightArrow);
        var second = RingBounds(recorder);

        AssertSurrounds(first, grid.buttons[0].rectTransform.rect);
        AssertSurrounds(second, grid.buttons[1].rectTransform.rect);
    }

    private static Rect RingBounds(RecordingRenderer recorder)
    {
        // Starting from the opposite extremes lets the first point set all four bounds. With no
        // matching polygon they would stay there, so the found check has to come before the Rect
        // is built.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        int found = 0;
        foreach (var (points, color) in recorder.polygons)
        {
            // The ring's colour at its pulse's alpha (a button's gloss is white too, but faint).
            if (color.r != UIFocusRing.ringColor.r || color.g != UIFocusRing.ringColor.g || color.b != UIFocusRing.ringColor.b || color.a < UIFocusRing.LowestAlpha - 0.01f) continue;
            found++;
            foreach (var p in points)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        Assert.True(found > 0, "no ring was drawn");
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Each side of the ring must lie outside the button by at least Gap and by at most Gap plus
    /// Width, with 0.5 to spare. For a button at x = 100 the ring starts between 100 - pad - 0.5
    /// and 100 - Gap. The upper limit also rejects a ring drawn around a larger area.
    /// </summary>
    private static void AssertSurrounds(Rect ring, Rect button)
    {
        float pad = UIFocusRing.Gap + UIFocusRing.Width;
        Assert.InRange(button.x - ring.x, UIFocusRing.Gap, pad + 0.5f);
        Assert.InRange(ring.xMax - button.xMax, UIFocusRing.Gap, pad + 0.5f);
        Assert.InRange(button.y - ring.y, UIFocusRing.Gap, pad + 0.5f);
        Assert.InRange(ring.yMax - button.yMax, UIFocusRing.Gap, pad + 0.5f);
    }
}
