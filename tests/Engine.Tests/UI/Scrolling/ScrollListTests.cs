/*
 * Checks that a recycling list covers many rows with a few reused cells, and that drags, the
 * wheel, template loading and a plain scroll view behave. MakeList builds a list whose cells carry
 * a RowProbe, which passes the index and return messages on to the CellLog of the test.
 * AssertLiveCellsMatch then compares that log with what the list says about its live cells. A list
 * needs a template, a row count and then a call to RefillCells before it shows any cell.
 */
using Rivet.Input;
using Rivet.UI;
using Rivet.UI.Scrolling;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI.Scrolling;

public class ScrollListTests
{
    /// <summary>
    /// These three belong together: 1000 / 200 = 5 whole rows in view. A change to either height
    /// needs a new RowsInView.
    /// </summary>
    private const float RowHeight = 200f;
    private const float ViewHeight = 1000f;
    private const int RowsInView = 5;

    /// <summary>Follows every cell's messages and fails on a cell given an index while it still shows one.</summary>
    private sealed class CellLog
    {
        /// <summary>
        /// A cell is in here only between its index message and its return, so being present means
        /// being in use.
        /// </summary>
        private readonly Dictionary<GameObject, int> _showing = new();

        public HashSet<int> EverShown { get; } = new();

        public List<string> Problems { get; } = new();

        public int Returns { get; private set; }

        /// <summary>
        /// Problems are collected instead of thrown, and AssertLiveCellsMatch fails on them later.
        /// The new index is stored even after a problem, so lookups follow the latest message.
        /// </summary>
        public void Indexed(GameObject cell, int index)
        {
            if (_showing.TryGetValue(cell, out var old)) Problems.Add($"{cell.Name} got {index} while still showing {old}");
            _showing[cell] = index;
            EverShown.Add(index);
        }

        /// <summary>
        /// Remove gives false for a cell without an index, which catches one returned twice or
        /// never indexed. The return is counted either way.
        /// </summary>
        public void Returned(GameObject cell)
        {
            if (!_showing.Remove(cell)) Problems.Add($"{cell.Name} returned without an index");
            Returns++;
        }

        public int? IndexOf(GameObject cell) => _showing.TryGetValue(cell, out var index) ? index : null;
    }

    private sealed class RowProbe : Component
    {
        /// <summary>
        /// Has to be set before the first message arrives, since both methods below use it without
        /// a null check. RowTemplate sets it while the cell is being built.
        /// </summary>
        public CellLog? Log { get; set; }

        public void ScrollCellIndex(int index) => Log!.Indexed(GameObject, index);

        public void ScrollCellReturn() => Log!.Returned(GameObject);
    }

    private static ObjectTemplate RowTemplate(CellLog log) => new("row", go =>
    {
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(1000f, RowHeight);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        go.AddComponent<RowProbe>().Log = log;
    });

    private static RecyclingScrollList MakeList(HeadlessHost host, CellLog log, int rows = 200)
    {
        var canvas = MakeCanvas();
        var list = MakeRect(canvas, "Scroll", new Vector2(1000f, ViewHeight)).GameObject.AddComponent<RecyclingScrollList>();
        list.SetCellTemplate(RowTemplate(log));
        list.TotalCount = rows;
        // The refill must follow the template and the count, because setting the count alone
        // creates no cells.
        list.RefillCells(0);
        host.Step();
        return list;
    }

    /// <summary>The live cells are one unbroken run of rows, each told its own index, no more than fit in view plus two.</summary>
    private static void AssertLiveCellsMatch(RecyclingScrollList list, CellLog log)
    {
        Assert.Empty(log.Problems);
        // Between two row boundaries six rows are partly in view, such as rows 0 to 5 at offset
        // 73, so the limit of seven leaves one to spare.
        Assert.InRange(list.LiveCells.Count, 1, RowsInView + 2);
        for (var i = 0; i < list.LiveCells.Count; i++)
        {
            var cell = list.LiveCells[i];
            Assert.True(cell.ActiveSelf);
            Assert.Equal(list.FirstLiveIndex + i, log.IndexOf(cell));
            var top = (list.FirstLiveIndex + i) * RowHeight;
            // Allows one row of slack at each end. At offset 450 a row's top must lie strictly
            // between 50 and 1650, so rows 1 to 8 would pass.
            Assert.True(top < list.ScrollOffset + ViewHeight + RowHeight && top + RowHeight > list.ScrollOffset - RowHeight, $"row {list.FirstLiveIndex + i} is far out of view");
        }
    }

    [Fact]
    public void Scrolling_through_200_rows_gives_each_cell_its_index_and_returns_it_before_reuse()
    {
        using var host = new HeadlessHost();
        var log = new CellLog();
        var list = MakeList(host, log);
        AssertLiveCellsMatch(list, log);
        var built = list.LiveCells.Distinct().Count();

        while (list.ScrollOffset < list.MaxScrollOffset)
        {
            // 73 does not divide the row height, so the view's edges cut the rows at many
            // different places on the way down.
            list.ScrollOffset += 73f;
            host.Step();
            AssertLiveCellsMatch(list, log);
        }
        Assert.Equal(199, list.FirstLiveIndex + list.LiveCells.Count - 1);
        // The way back jumps 450 at a time, more than two rows, so several cells have to be
        // returned and reused in one step.
        for (var offset = list.ScrollOffset; offset > 0f; offset -= 450f)
        {
            list.ScrollOffset = offset;
            host.Step();
            AssertLiveCellsMatch(list, log);
        }

        Assert.Equal(Enumerable.Range(0, 200), log.EverShown.Order());
        Assert.True(log.Returns > 190);
        // Returned cells are reused, so no more were ever built than were live at once.
        Assert.InRange(list.Content.GameObject.GetComponentsInChildren<RowProbe>(includeInactive: true).Count, built, RowsInView + 2);
    }

    [Fact]
    public void Refill_starts_at_a_row_and_clear_returns_every_cell()
    {
        using var host = new HeadlessHost();
        var log = new CellLog();
        var list = MakeList(host, log);
        list.RefillCells(50);
        host.Step();
        Assert.Equal(50 * RowHeight, list.ScrollOffset);
        AssertLiveCellsMatch(list, log);
        Assert.Contains(list.LiveCells, c => log.IndexOf(c) == 50);

        // Row 198 starts at 39600, but 200 rows of 200 less the view of 1000 end the scrolling at
        // 39000.
        list.RefillCells(198);                     // as far down as the end allows
        host.Step();
        Assert.Equal(list.MaxScrollOffset, list.ScrollOffset);

        // Copied so that the cells can still be examined once ClearCells has emptied LiveCells.
        var live = list.LiveCells.ToList();
        list.ClearCells();
        host.Step();
        Assert.Empty(list.LiveCells);
        Assert.Equal(0, list.TotalCount);
        Assert.All(live, c => Assert.Null(log.IndexOf(c)));
        Assert.All(live, c => Assert.False(c.ActiveSelf));

        list.TotalCount = 20;                          // as the chooser does between clear and refill
        host.Step();
        Assert.Empty(list.LiveCells);
        list.RefillCells(3);
        // No step runs before these checks, so RefillCells has to set the offset and fill the view
        // at once.
        Assert.Equal(3 * RowHeight, list.ScrollOffset);
        AssertLiveCellsMatch(list, log);
    }

    [Fact]
    public void A_drag_moves_the_list_coasts_after_release_and_stops_at_the_end()
    {
        using var host = new HeadlessHost();
        var log = new CellLog();
        var list = MakeList(host, log, rows: 12);
        var clicks = 0;
        foreach (var cell in list.LiveCells) cell.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var at = new Vector2(540f, 960f);
        Press(host, PointerPhase.Down, at);
        // Ten moves of 30 up the screen scroll 300 towards later rows. The content follows the
        // finger, which therefore lifts over the row it pressed, row 2. The count of zero clicks
        // below thus shows that dragging cancels the click, not that the finger had left the
        // button.
        for (var i = 0; i < 10; i++)
        {
            at.Y -= 30f;
            Press(host, PointerPhase.Move, at);
        }
        Assert.Equal(300f, list.ScrollOffset, 1);
        Press(host, PointerPhase.Up, at);
        var released = list.ScrollOffset;
        host.Step(5);
        Assert.True(list.ScrollOffset > released, "The list coasts on after the finger lifts.");
        host.StepUntil(() => list.Velocity == 0f, 600, "the list coming to rest");
        Assert.Equal(0, clicks);

        // Twelve rows make 2400 units, so the end is at 1400. A drag of 600 from 1300 would reach
        // 1900, yet the list must come to rest exactly on the end.
        list.ScrollOffset = 1300f;
        Press(host, PointerPhase.Down, new Vector2(540f, 960f));
        Press(host, PointerPhase.Move, new Vector2(540f, 360f));
        Press(host, PointerPhase.Up, new Vector2(540f, 360f));
        host.Step(60);
        Assert.Equal(list.MaxScrollOffset, list.ScrollOffset);
        Assert.Equal(12 * RowHeight - ViewHeight, list.MaxScrollOffset);
        AssertLiveCellsMatch(list, log);
    }

    [Fact]
    public void The_wheel_scrolls_about_one_step_a_notch_and_taps_outside_the_viewport_miss_its_cells()
    {
        using var host = new HeadlessHost();
        var world = new WorldReceiver();
        host.Engine.Pointers.Register(world);
        var log = new CellLog();
        var list = MakeList(host, log);
        // A negative delta scrolls towards later rows. The push is spent over several frames, so
        // the distance is only read at rest and may fall up to 5 short of two steps.
        host.Engine.Pointers.Feed(new PointerEvent(PointerPhase.Wheel, new Vector2(540f, 960f), WheelDelta: -2f));
        host.StepUntil(() => list.Velocity == 0f, 600, "the wheel's push dying out");
        Assert.InRange(list.ScrollOffset, 2 * list.WheelStep - 5f, 2 * list.WheelStep + 1f);

        // Half a row above the view a cell still exists, but outside the mask it takes no tap.
        Assert.Contains(list.LiveCells, c => log.IndexOf(c) * RowHeight < list.ScrollOffset - 50f);
        // The viewport's top edge is at y = 460, so this tap at 440 lands 20 above it, and the
        // world must receive it.
        Tap(host, new Vector2(540f, 960f - ViewHeight / 2f - 20f));
        Assert.Single(world.Downs);
        AssertLiveCellsMatch(list, log);
    }

    [Fact]
    public async Task The_template_comes_by_key_and_is_reported_when_loaded()
    {
        using var host = new HeadlessHost();
        var log = new CellLog();
        // Holds the load open, so the list can be looked at while its template is still pending.
        var pending = new TaskCompletionSource<ObjectTemplate?>();
        var asked = new List<string>();
        host.Engine.UI.TemplateLoader = key =>
        {
            asked.Add(key);
            return key == "row" ? pending.Task : Task.FromResult<ObjectTemplate?>(null);
        };
        var list = MakeRect(MakeCanvas(), "Scroll", new Vector2(1000f, ViewHeight)).GameObject.AddComponent<RecyclingScrollList>();
        var reported = 0;
        list.TemplateLoaded.AddListener(() => reported++);
        list.TotalCount = 100;
        var loading = list.LoadCellTemplate("row");
        host.Step(3);
        Assert.False(list.IsTemplateLoaded);
        Assert.Empty(list.LiveCells);

        pending.SetResult(RowTemplate(log));
        // Frames are stepped until the load is complete, so the await below only reads its result.
        host.StepUntil(() => loading.IsCompleted, 10);
        Assert.True(await loading);
        Assert.Equal(1, reported);
        Assert.Equal("row", list.CellTemplateKey);
        Assert.Empty(list.LiveCells);                 // cells wait for the first refill
        list.RefillCells(0);
        AssertLiveCellsMatch(list, log);

        // The loader answers null for this key. The load then gives false and logs the key, while
        // the earlier template stays in place.
        var missing = list.LoadCellTemplate("nope");
        host.StepUntil(() => missing.IsCompleted, 10);
        Assert.False(await missing);
        Assert.Contains(host.Errors, e => e.Message.Contains("'nope'"));
        Assert.Equal(["row", "nope"], asked);
        Assert.True(list.IsTemplateLoaded);
    }

    [Fact]
    public void Cells_come_from_the_source_the_host_plugs_in()
    {
        using var host = new HeadlessHost();
        var sources = new List<CountingSource>();
        // Set before MakeList, so that the list's cells come from the counting source.
        host.Engine.UI.CellSourceFactory = template =>
        {
            var source = new CountingSource(new PooledCellSource(host.Engine.Pool, template));
            sources.Add(source);
            return source;
        };
        var log = new CellLog();
        var list = MakeList(host, log);
        // 40 moves of 120 scroll 4800 units and put 24 rows above the view, which is why more than
        // 20 returns are expected even with a spare row still live.
        for (var i = 0; i < 40; i++)
        {
            list.ScrollOffset += 120f;
            host.Step();
        }
        var source = Assert.Single(sources);
        // Cells taken and not yet returned must be exactly the live ones; a difference would mean
        // a lost cell or a double return.
        Assert.Equal(source.Taken - source.Returned, list.LiveCells.Count);
        Assert.True(source.Returned > 20);
    }

    [Fact]
    public void A_scroll_view_over_a_fitted_grid_scrolls_to_its_last_row_and_taps_land_on_the_moved_children()
    {
        using var host = new HeadlessHost();
        var view = MakeRect(MakeCanvas(), "SkinList", new Vector2(660f, 500f)).GameObject.AddComponent<ScrollView>();
        var grid = view.Content.GameObject.AddComponent<GridLayout>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(200f, 200f);
        grid.Spacing = new Vector2(30f, 30f);
        grid.FitHeight = true;
        var clicks = new List<string>();
        for (var i = 0; i < 11; i++) MakeButton(view.Content, $"skin {i}", Vector2.One, Vector2.Zero, clicks);
        host.Step();
        // Eleven items in three columns need four rows: 800 of cells and 90 of spacing, less the
        // view's 500, leave 390 to scroll.
        Assert.Equal(4 * 200f + 3 * 30f - 500f, view.MaxScrollOffset);

        // The drag of 800 is more than the 390 available, so the view has to stop at its end. It
        // also starts on a button, which must not click.
        Press(host, PointerPhase.Down, new Vector2(540f, 1100f));
        Press(host, PointerPhase.Move, new Vector2(540f, 300f));
        Press(host, PointerPhase.Up, new Vector2(540f, 300f));
        host.Step(30);
        Assert.Equal(view.MaxScrollOffset, view.ScrollOffset);

        // Item 10 is the second of the last row and so in the middle column, centred on x = 540.
        Tap(host, new Vector2(540f, 960f + 250f - 100f));     // the middle of the last row, at the view's bottom
        Assert.Equal(["skin 10"], clicks);
    }

    private sealed class CountingSource(ICellSource inner) : ICellSource
    {
        public int Taken { get; private set; }

        public int Returned { get; private set; }

        public GameObject Take(Transform parent)
        {
            Taken++;
            return inner.Take(parent);
        }

        public void Return(GameObject cell)
        {
            Returned++;
            inner.Return(cell);
        }
    }
}
