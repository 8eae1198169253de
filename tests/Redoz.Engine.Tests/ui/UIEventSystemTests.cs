/*
 * Checks how UIEventSystem decides which control a pointer reaches and when a press becomes a
 * click. Each test lays buttons on one or more canvases in a headless host, attaches Clicks
 * counters or its own listeners, and then moves, presses or releases the pointer at points chosen
 * from the rectangles. The order of creation matters, because among siblings the later one is
 * drawn on top and is hit first. Further tests cover popups, groups, masks, scene changes and
 * listeners that throw.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIEventSystemTests
{
    /// <summary>
    /// Counts a button's down, up and click events apart, so a test can tell a press that was
    /// cancelled from one that never arrived. It counts only from the moment it is attached.
    /// </summary>
    private sealed class Clicks
    {
        public int down, up, click;

        public Clicks(UIButton button)
        {
            button.onDown.AddListener(() => down++);
            button.onUp.AddListener(() => up++);
            button.onClick.AddListener(() => click++);
        }
    }

    /// <summary>
    /// Makes a button whose top-left corner is at (x, y) inside its parent. With the default size,
    /// a button at (100, 100) covers 100 to 300 across and 100 to 180 down.
    /// </summary>
    private static UIButton Button(Transform parent, string name, float x, float y, float w = 200, float h = 80)
    {
        var b = UIFactory.CreateButton(parent, name, name, new Vector2(w, h));
        PointerScript.Place(b.rectTransform, x, y, w, h);
        return b;
    }

    [Fact]
    public void Of_two_overlapping_buttons_only_the_one_drawn_on_top_is_clicked()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        // "Under" covers (100, 100) to (300, 180) and "Over" covers (150, 120) to (350, 200), so
        // (200, 150) lies in both and (120, 110) only in the first.
        var under = new Clicks(Button(canvas.transform, "Under", 100, 100));
        var over = new Clicks(Button(canvas.transform, "Over", 150, 120));

        PointerScript.Click(host, new Vector2(200, 150)); // inside both
        PointerScript.Click(host, new Vector2(120, 110)); // inside the lower one only

        Assert.Equal((1, 1, 1), (over.down, over.up, over.click));
        Assert.Equal((1, 1, 1), (under.down, under.up, under.click));
    }

    [Fact]
    public void Moving_a_button_to_the_front_makes_it_the_one_clicked()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var first = Button(canvas.transform, "First", 100, 100);
        var firstClicks = new Clicks(first);
        var second = new Clicks(Button(canvas.transform, "Second", 100, 100));

        // Both buttons fill the same rectangle and the second would win as the later sibling.
        // Making the first one last reverses that.
        first.transform.SetAsLastSibling();
        PointerScript.Click(host, new Vector2(150, 130));

        Assert.Equal(1, firstClicks.click);
        Assert.Equal(0, second.click);
    }

    [Fact]
    public void A_canvas_with_a_higher_order_is_hit_first_whatever_the_creation_order()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        // The canvas with the higher order is created first, so a rule based on creation order
        // would pick the other one and fail.
        var top = UIFactory.CreateCanvas("Top", sortingOrder: 5);
        var bottom = UIFactory.CreateCanvas("Bottom", sortingOrder: 0);
        var onTop = new Clicks(Button(top.transform, "A", 100, 100));
        var below = new Clicks(Button(bottom.transform, "B", 100, 100));

        PointerScript.Click(host, new Vector2(150, 130));
        Assert.Equal((1, 0), (onTop.click, below.click));

        // The order is read anew for each click: once it drops below 0, the bottom canvas takes
        // the same point.
        top.sortingOrder = -1;
        PointerScript.Click(host, new Vector2(150, 130));
        Assert.Equal((1, 1), (onTop.click, below.click));
    }

    [Fact]
    public void An_open_popup_takes_every_touch_and_only_its_own_buttons_work()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var screen = UIFactory.CreateCanvas("Screen");
        // Covers 540 to 740 across and 320 to 400 down, so the click at the screen's middle would
        // land on it if the popup let it through.
        var behind = new Clicks(Button(screen.transform, "Play", 540, 320));
        var popups = UIFactory.CreateCanvas("Popups", Canvas.PopupSortingOrder);
        var popup = UIFactory.CreatePopup(popups.transform, "Confirm", new Vector2(600, 400), out var panel);
        var ok = UIFactory.CreateButton(panel.transform, "Ok", "OK", new Vector2(160, 70));
        var okClicks = new Clicks(ok);
        ok.rectTransform.anchoredPosition = new Vector2(0, 120); // (640, 480), below the button behind
        // The popup closes from within its own button's click, so the event system has to cope
        // with the target going away during the event.
        ok.onClick.AddListener(popup.Close);

        popup.Open();
        host.RunFrames(20); // let the opening pop finish
        PointerScript.Click(host, new Vector2(640, 360)); // over the button behind, on the popup's panel
        // The panel spans 340 to 940 across and 160 to 560 down, so this point is outside it and
        // meets only the backdrop.
        PointerScript.Click(host, new Vector2(50, 50)); // on the backdrop
        // Down is checked along with click, since a press that leaked through would already make
        // the button behind react.
        Assert.Equal((0, 0), (behind.down, behind.click));

        PointerScript.Click(host, new Vector2(640, 480));
        Assert.Equal(1, okClicks.click);
        Assert.False(popup.isOpen);

        // The same point as before. With the popup closed, nothing may stay behind to block the
        // button.
        PointerScript.Click(host, new Vector2(640, 360));
        Assert.Equal(1, behind.click);
    }

    [Fact]
    public void A_popup_that_closes_on_its_backdrop_ignores_touches_on_its_panel()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var popups = UIFactory.CreateCanvas("Popups", Canvas.PopupSortingOrder);
        var popup = UIFactory.CreatePopup(popups.transform, "Info", new Vector2(600, 400), out _);
        popup.closeOnBackdropClick = true;
        popup.Open();

        // The middle of the screen lies on the panel, so the press must not count as one on the
        // backdrop, even though the backdrop reaches behind it.
        PointerScript.Click(host, new Vector2(640, 360));
        Assert.True(popup.isOpen);

        // Well outside the centred panel, so only the backdrop can take this click.
        PointerScript.Click(host, new Vector2(20, 20));
        Assert.False(popup.isOpen);
    }

    [Theory]
    [InlineData(150f, 130f, 450f, 130f)] // pressed on A, released on B
    [InlineData(150f, 130f, 800f, 600f)] // pressed on A, released on nothing
    [InlineData(800f, 600f, 150f, 130f)] // pressed on nothing, released on A
    [InlineData(450f, 130f, 150f, 130f)] // pressed on B, released on A
    public void A_click_needs_press_and_release_over_the_same_button(float pressX, float pressY, float releaseX, float releaseY)
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var a = new Clicks(Button(canvas.transform, "A", 100, 100));
        var b = new Clicks(Button(canvas.transform, "B", 400, 100));

        PointerScript.Press(host, new Vector2(pressX, pressY));
        // The pointer travels while it is held, so the button that took the press and the one
        // under the release are different, or one of them is missing.
        PointerScript.MoveTo(host, new Vector2(releaseX, releaseY));
        PointerScript.Release(host);

        Assert.Equal(0, a.click + b.click);
        // Whatever took the press hears its end.
        Assert.Equal(a.down, a.up);
        // Holds for either button, pressed or not: the counts are 1 and 1 where the press began
        // and 0 and 0 elsewhere.
        Assert.Equal(b.down, b.up);
    }

    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks_and_shows_pressed_only_while_over()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = Button(canvas.transform, "A", 100, 100);
        var clicks = new Clicks(button);

        PointerScript.Press(host, new Vector2(150, 130));
        Assert.True(button.isPressed && button.isPointerInside);
        PointerScript.MoveTo(host, new Vector2(700, 500));
        Assert.False(button.isPointerInside);
        // Comes back to another point of the same button. What counts is that press and release
        // share a target, not the path between them.
        PointerScript.MoveTo(host, new Vector2(160, 140));
        PointerScript.Release(host);

        Assert.Equal(1, clicks.click);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_and_still_shields_what_is_under_it()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var under = new Clicks(Button(canvas.transform, "Under", 100, 100));
        // Created second over the same rectangle, so it is on top and would normally take the
        // click.
        var disabled = Button(canvas.transform, "Disabled", 100, 100);
        var disabledClicks = new Clicks(disabled);
        disabled.interactable = false;

        PointerScript.Click(host, new Vector2(150, 130));

        Assert.Equal((0, 0, 0), (disabledClicks.down, disabledClicks.up, disabledClicks.click));
        // The click must not fall through to the button below: switching interaction off stops the
        // response but not the hit.
        Assert.Equal(0, under.click);
        // The disabled look shows in the tint of the target graphic, the same property that shows
        // a press.
        Assert.Equal(disabled.disabledTint, disabled.targetGraphic!.feedbackTint);
    }

    [Fact]
    public void Disabling_a_button_while_it_is_held_ends_the_press_without_a_click()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = Button(canvas.transform, "Grenade", 100, 100);
        var clicks = new Clicks(button);

        PointerScript.Press(host, new Vector2(150, 130));
        button.interactable = false;
        // The up event comes as soon as interactable turns false, with no frame or release in
        // between. A control that acts while held is told to stop at once.
        Assert.Equal((1, 1), (clicks.down, clicks.up));
        // Switched on again before the release, so the button is able to click. That it does not
        // proves the press was dropped and not merely ignored for a while.
        button.interactable = true;
        PointerScript.Release(host);

        Assert.Equal(0, clicks.click);
        // The later release must not raise a second up for a press that has already ended.
        Assert.Equal(1, clicks.up);
    }

    [Fact]
    public void A_group_that_is_not_interactable_switches_off_the_buttons_in_it()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var panel = UIFactory.CreateStretched(canvas.transform, "Panel");
        // The group sits on the panel and the button is its child, so the setting has to be looked
        // up through the parents.
        var group = panel.gameObject.AddComponent<UIGroup>();
        var clicks = new Clicks(Button(panel.transform, "A", 100, 100));

        group.interactable = false;
        PointerScript.Click(host, new Vector2(150, 130));
        Assert.Equal(0, clicks.click);

        // The button's own interactable was never touched, so giving the group back is enough to
        // make it work again.
        group.interactable = true;
        PointerScript.Click(host, new Vector2(150, 130));
        Assert.Equal(1, clicks.click);
    }

    [Fact]
    public void Hidden_and_pass_through_layers_let_the_pointer_reach_what_is_below()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var under = new Clicks(Button(canvas.transform, "Under", 100, 100));
        var hidden = Button(canvas.transform, "Hidden", 100, 100);
        // Three layers lie over the button, and each must let the pointer through for its own
        // reason: this one is inactive, the vignette is no raycast target, and the glass is in a
        // group that does not block. If one of them took the hit, the click below would be lost.
        hidden.gameObject.SetActive(false);
        var overlay = UIFactory.CreateImage(canvas.transform, "Vignette", Vector2.Zero, new Color(0, 0, 0, 0.3f));
        overlay.rectTransform.Stretch();
        overlay.raycastTarget = false;
        var glass = UIFactory.CreateImage(canvas.transform, "Glass", Vector2.Zero, Color.clear);
        glass.rectTransform.Stretch();
        // The group is on the image's own object, so its setting has to count for that object and
        // not only for children.
        glass.gameObject.AddComponent<UIGroup>().blocksRaycasts = false;

        PointerScript.Click(host, new Vector2(150, 130));

        Assert.Equal(1, under.click);
    }

    [Fact]
    public void A_touch_on_a_buttons_icon_or_label_clicks_the_button()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = Button(canvas.transform, "Fire", 100, 100);
        var icon = UIFactory.CreateImage(button.transform, "Icon", new Vector2(40, 40), Color.white); // a raycast target of its own
        var clicks = new Clicks(button);

        // The icon is centred, so this is the point (200, 140) on the button. The hit lands on the
        // icon, which handles no clicks, and has to be passed up to its parent.
        PointerScript.Click(host, icon.rectTransform.rect.center);

        Assert.Equal(1, clicks.click);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var under = new Clicks(Button(canvas.transform, "Under", 100, 300));
        // The mask covers 100 to 300 across and 100 to 250 down.
        var viewport = PointerScript.Place(UIFactory.CreateRect(canvas.transform, "Viewport", Vector2.Zero), 100, 100, 200, 150);
        viewport.gameObject.AddComponent<UIMask>();
        // The position is relative to the viewport, so on screen the row covers y from 200 to 350
        // and overlaps "Under", which starts at 300.
        var inside = new Clicks(Button(viewport.transform, "Row", 0, 100, 200, 150)); // sticks out below the mask, over "Under"

        // The point lies in the row's own rectangle as well, and the row is drawn later. Only the
        // mask's cut at y = 250 leaves the click to "Under".
        PointerScript.Click(host, new Vector2(150, 320)); // below the mask
        PointerScript.Click(host, new Vector2(150, 220)); // inside the mask

        Assert.Equal(1, under.click);
        Assert.Equal(1, inside.click);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_between_buttons()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var a = Button(canvas.transform, "A", 100, 100);
        var b = Button(canvas.transform, "B", 400, 100);

        // Nothing is pressed in this test, so entering and leaving must work for a pointer that
        // only hovers.
        PointerScript.MoveTo(host, new Vector2(150, 130));
        Assert.True(a.isPointerInside);
        // Goes straight from one button to the other, so a single move has to end the first and
        // start the second.
        PointerScript.MoveTo(host, new Vector2(450, 130));
        Assert.False(a.isPointerInside);
        Assert.True(b.isPointerInside);
        PointerScript.MoveTo(host, new Vector2(900, 600));
        Assert.False(b.isPointerInside);
    }

    [Fact]
    public void The_event_system_lives_across_scene_loads_and_the_first_one_wins()
    {
        using var host = new HeadlessHost();
        UIEventSystem? second = null;
        int fireClicks = 0;
        // The scene body runs when the scene is loaded, not here. Both scenes make an event system
        // of their own, as scenes that can each be started alone would.
        SceneManager.Register("Menu", () =>
        {
            new GameObject("EventSystem").AddComponent<UIEventSystem>();
            var canvas = UIFactory.CreateCanvas("Canvas");
            Button(canvas.transform, "Play", 100, 100);
        });
        SceneManager.Register("Battle", () =>
        {
            // Kept in an outer variable so the test can check after the load what became of the
            // newcomer.
            second = new GameObject("EventSystem").AddComponent<UIEventSystem>();
            var canvas = UIFactory.CreateCanvas("Canvas");
            var fire = Button(canvas.transform, "Fire", 100, 100);
            fire.onClick.AddListener(() => fireClicks++);
        });

        SceneManager.LoadScene("Menu");
        // Taken before the second load, to compare the instance itself and not just whether some
        // system is present.
        var first = UIEventSystem.current;
        Assert.NotNull(first);
        SceneManager.LoadScene("Battle");
        // A frame runs after the load and before the checks on which system is still alive.
        host.RunFrame();

        Assert.Same(first, UIEventSystem.current);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        // The surviving system comes from the first scene, yet it must find a button that was made
        // in the second.
        PointerScript.Click(host, new Vector2(150, 130));
        Assert.Equal(1, fireClicks);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_pointer()
    {
        using var host = new HeadlessHost();
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = Button(canvas.transform, "A", 100, 100);
        int clicks = 0;
        // Registered before the counting listener, so the count rises only if the remaining
        // listeners are still called after the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("listener failure"));
        button.onClick.AddListener(() => clicks++);

        PointerScript.Click(host, new Vector2(150, 130));
        // The second click shows that the failure left no press half finished in the event system.
        PointerScript.Click(host, new Vector2(150, 130));

        Assert.Equal(2, clicks);
    }
}
