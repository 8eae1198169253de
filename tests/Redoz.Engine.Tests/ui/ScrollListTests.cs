/*
 * Drives a ScrollList through a headless host and checks that a small pool of rows stands in for a
 * long list. The nested Fixture builds the list, counts how often rows are created and bound, and
 * records the index each row was last bound to. Its VisibleIndices compares that record with where
 * the rows really lie, so calling it is a check in itself. The tests move the list by position,
 * drag, wheel or index and then read the scroll position and these records.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

/// <summary>A 600×400 list at (100, 100); rows 98 high with 2 between, so row i starts at i × 100.</summary>
public class ScrollListTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host already exists when the
        /// factory calls below build the scene.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly ScrollList list;
        /// <summary>
        /// The last index bound to each row. A reused row overwrites its own entry, so the
        /// dictionary has one entry per row and not one per index.
        /// </summary>
        public readonly Dictionary<RectTransform, int> shownBy = new();
        public readonly List<int> clicked = new();
        public int created;
        public int binds;

        public Fixture(int count, bool vertical = true, bool buttons = false)
        {
            UIFactory.CreateEventSystem();
            var canvas = UIFactory.CreateCanvas("Canvas");
            list = UIFactory.CreateScrollList(canvas.transform, "List", Vector2.Zero, 98f, vertical);
            PointerScript.Place(list.rectTransform, 100, 100, 600, 400);
            list.spacing = 2f;
            // Without padding the content is exactly its rows and gaps long: 1000 × 98 + 999 × 2 =
            // 99,998 for a thousand rows.
            list.paddingStart = 0f;
            list.paddingEnd = 0f;
            // The list calls the first delegate to make a row and the second to fill a row for an
            // index. Counting both separately tells reuse from creation.
            list.Initialize(count, parent =>
            {
                created++;
                if (!buttons) return UIFactory.CreatePanel(parent.transform, "Row", Vector2.Zero).rectTransform;
                var button = UIFactory.CreateButton(parent.transform, "Row", "", Vector2.Zero);
                var rt = button.rectTransform;
                // The listener captures the row and asks for its index at click time, because the
                // same row shows other indices after scrolling.
                button.onClick.AddListener(() => clicked.Add(list.GetRowIndex(rt)));
                return rt;
            }, (row, index) =>
            {
                binds++;
                shownBy[row] = index;
            });
            host.RunFrame();
        }

        /// <summary>The index each row that overlaps the viewport shows, checked against where the row is.</summary>
        public List<int> VisibleIndices()
        {
            var view = list.rectTransform.rect;
            var result = new List<int>();
            foreach (var (row, index) in shownBy)
            {
                // A row that is switched off keeps its last entry in shownBy, which says nothing
                // about what is on screen.
                if (!row.gameObject.activeInHierarchy) continue;
                var r = row.rect;
                // Strict comparisons leave out a row that only touches an edge. At position 0, row
                // 4 starts at 400, exactly where the 400-high view ends, so only rows 0 to 3
                // count.
                bool overlaps = list.vertical ? r.y < view.yMax && r.yMax > view.y : r.x < view.xMax && r.xMax > view.x;
                if (!overlaps) continue;
                float along = list.vertical ? r.y - view.y : r.x - view.x;
                // Distance from the start of the view along the scroll axis: at position 250, the
                // row showing index 3 must lie at 300 − 250 = 50.
                Assert.Equal(index * 100f - list.scrollPosition, along, 2);
                Assert.Equal(index, list.GetRowIndex(row));
                result.Add(index);
            }
            // A dictionary promises no order, so the result is sorted before tests compare it with
            // a list.
            result.Sort();
            return result;
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_list_of_a_thousand_rows_makes_only_the_visible_rows_and_a_spare()
    {
        using var f = new Fixture(1000);

        // Four rows fill the view; at most five show while between rows; one spare beyond.
        Assert.InRange(f.created, 4, 6);
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.VisibleIndices());

        for (int frame = 0; frame < 300; frame++)
        {
            // Steps of 37 do not divide the 100 between row starts, so the view stops at many
            // partial offsets. After 300 frames it has moved 11,100, or 111 rows, with the same
            // pool.
            f.list.scrollPosition += 37f;
            f.host.RunFrame();
        }

        Assert.InRange(f.created, 4, 6);
        Assert.Equal(f.created, f.list.createdRowCount);
    }

    [Theory]
    [InlineData(25_050f, new[] { 250, 251, 252, 253, 254 })]
    [InlineData(100f, new[] { 1, 2, 3, 4 })]
    [InlineData(99_598f, new[] { 996, 997, 998, 999 })] // the very end
    public void After_scrolling_each_row_in_view_shows_the_index_of_its_place(float position, int[] expected)
    {
        using var f = new Fixture(1000);
        int madeBefore = f.created;

        f.list.scrollPosition = position;
        f.host.RunFrame();

        // At 25,050 the view ends at 25,450, which cuts rows 250 and 254 and so shows five. At
        // 99,598 row 995 ends exactly on the view's edge and no longer counts.
        Assert.Equal(expected, f.VisibleIndices());
        // Even a jump of hundreds of rows must be served by the rows made at the start.
        Assert.Equal(madeBefore, f.created);
    }

    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(500f, 500f)]
    [InlineData(1e9f, 99_598f)] // 1000 × 98 + 999 × 2 − 400
    public void The_scroll_position_is_held_between_the_ends(float set, float expected)
    {
        using var f = new Fixture(1000);

        f.list.scrollPosition = set;

        // Read back with no frame in between, so the limit has to apply as soon as the position is
        // set.
        Assert.Equal(expected, f.list.scrollPosition, 1);
    }

    [Fact]
    public void Dragging_moves_the_rows_with_the_finger_then_they_glide_and_stop()
    {
        using var f = new Fixture(1000);

        // The finger goes up 300 pixels and the position must rise by the full 300, with nothing
        // lost before the drag is recognised. DragTo leaves the pointer down, so isDragging can
        // still be read.
        PointerScript.DragTo(f.host, new Vector2(400, 480), new Vector2(400, 180), steps: 10);
        Assert.True(f.list.isDragging);
        Assert.Equal(300f, f.list.scrollPosition, 2);
        Assert.Equal(new[] { 3, 4, 5, 6 }, f.VisibleIndices());

        PointerScript.Release(f.host);
        Assert.True(f.list.velocity > 0f, "a fling keeps moving");
        Assert.True(f.host.RunUntil(() => f.list.velocity == 0f, 600), "the glide dies down");
        // The lower bound of 301 asks the glide to go at least one pixel past the 300 already
        // dragged.
        Assert.InRange(f.list.scrollPosition, 301f, f.list.maxScrollPosition);
        // Called for the assertions inside it: after the glide, the rows must still lie where
        // their indices say.
        f.VisibleIndices();
    }

    [Fact]
    public void A_glide_stops_at_the_start_of_the_list()
    {
        using var f = new Fixture(1000);
        f.list.scrollPosition = 150f;

        // Pulling down 300 from position 150 would end at −150, so the list meets its start and
        // must lose its speed there.
        PointerScript.DragTo(f.host, new Vector2(400, 150), new Vector2(400, 450), steps: 5);
        PointerScript.Release(f.host);
        f.host.RunFrames(120);

        Assert.Equal(0f, f.list.scrollPosition);
        Assert.Equal(0f, f.list.velocity);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_within_the_ends()
    {
        using var f = new Fixture(1000);
        // The pointer has to be over the list, which spans 100 to 700 across and 100 to 500 down.
        f.host.input.PointerPosition = new Vector2(400, 300);

        // A negative wheel value moves towards the end of the list.
        f.host.input.PointerWheel = -2f;
        f.host.RunFrame();
        Assert.Equal(2 * f.list.wheelStep, f.list.scrollPosition);

        // Five steps back from two steps in would overshoot by three, so the position is held at
        // 0.
        f.host.input.PointerWheel = 5f;
        f.host.RunFrame();
        Assert.Equal(0f, f.list.scrollPosition);
    }

    [Fact]
    public void A_tap_on_a_row_button_clicks_it_and_a_drag_from_it_scrolls_instead()
    {
        using var f = new Fixture(1000, buttons: true);

        PointerScript.Click(f.host, new Vector2(400, 350)); // row 2 spans 300..398 on screen
        Assert.Equal(new[] { 2 }, f.clicked);

        PointerScript.DragTo(f.host, new Vector2(400, 150), new Vector2(400, 100), steps: 5);
        PointerScript.Release(f.host);

        // The earlier tap is still the only entry, so the drag that began on row 0 added no click.
        Assert.Equal(new[] { 2 }, f.clicked);
        Assert.True(f.list.scrollPosition > 0f);
    }

    [Fact]
    public void Shrinking_the_count_hides_the_rows_no_longer_needed_and_growing_reuses_them()
    {
        using var f = new Fixture(1000);
        f.list.scrollPosition = 5000f;
        f.host.RunFrame();
        int made = f.created;

        f.list.SetItemCount(3);
        f.host.RunFrame();
        // Three rows take 3 × 98 + 2 × 2 = 298, less than the view's 400, so there is nothing to
        // scroll and the position falls from 5000 to 0.
        Assert.Equal(0f, f.list.scrollPosition);
        Assert.Equal(3, f.list.boundRowCount);
        Assert.Equal(new[] { 0, 1, 2 }, f.VisibleIndices());

        f.list.SetItemCount(500);
        f.host.RunFrame();
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.VisibleIndices());
        // The row that comes back for index 3 is taken from those made before the shrink.
        Assert.Equal(made, f.created);
    }

    [Fact]
    public void Refreshing_binds_the_visible_rows_again_with_their_own_indices()
    {
        using var f = new Fixture(1000);
        f.list.scrollPosition = 720f;
        f.host.RunFrame();
        // Emptying the record means that only rows bound by the refresh can appear in it
        // afterwards.
        f.shownBy.Clear();
        int before = f.binds;

        f.list.RefreshRows();

        // No frame runs after the call, so the rebinding must happen inside RefreshRows, once for
        // each bound row.
        Assert.Equal(f.list.boundRowCount, f.binds - before);
        Assert.Equal(new[] { 7, 8, 9, 10, 11 }, f.VisibleIndices());
    }

    [Fact]
    public void A_horizontal_list_lays_its_rows_left_to_right()
    {
        // Row size and spacing now apply across, so row i starts at x = i × 100 and the 600 width
        // is the view's length.
        using var f = new Fixture(50, vertical: false);

        f.list.scrollPosition = 250f;
        f.host.RunFrame();

        // 600 wide: from 250 to 850 shows rows 2 to 8.
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8 }, f.VisibleIndices());
    }

    [Fact]
    public void Scrolling_to_an_index_puts_that_row_where_asked()
    {
        using var f = new Fixture(1000);

        f.list.ScrollToIndex(40);
        Assert.Equal(4000f, f.list.scrollPosition);

        // Alignment 1 lines up the row's end with the view's end: position 3698 plus 400 is 4098,
        // where row 40 ends.
        f.list.ScrollToIndex(40, alignment: 1f);
        Assert.Equal(4000f - (400f - 98f), f.list.scrollPosition);
    }
}
