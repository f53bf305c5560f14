/*
 * Drives a scroll list of 200 button rows with simulated finger drags and measures the cost per
 * frame. Setup builds the canvas, viewport and list, then warms them up with the same drag loop
 * that the benchmark runs. Each pass of that loop presses, moves the finger for 600 frames and
 * releases, while the scroll direction carries over from one pass to the next. Two counters, one
 * on the class and one static on the row component, gather figures that are printed at cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using Rivet.Input;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;
using Rivet.UI.Scrolling;

namespace Rivet.Benchmarks;

/// <summary>
/// The level chooser's worst case: 200 rows of five level buttons (image, button, number label) dragged up and
/// down through the whole list, one pointer move, one engine frame and one UI draw per operation. Goal: under
/// 1 ms and 0 bytes a frame, never more live rows than fit in view plus two.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
public class ScrollListBenchmark
{
    private const int Frames = 600;
    private const int Rows = 200;
    private const float RowHeight = 200f;
    private const float ViewHeight = 1600f;
    private const float FingerStep = 45f;

    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;
    private RecyclingScrollList _list = null!;
    private Vector2 _finger;
    /// <summary>
    /// Sign of the finger's movement in Y: negative drags toward the end of the list, positive back
    /// toward its start. It outlives a call, so a drag that stops mid-list is continued the same
    /// way by the next one.
    /// </summary>
    private float _direction = -1f;
    private int _mostLiveRows;

    /// <summary>What a row of the chooser does with its index: number its five buttons.</summary>
    private sealed class BenchRow : Component
    {
        /// <summary>
        /// Built once so that placing a row assigns an existing string and allocates none. The
        /// extra entry is needed because numbering starts at 1: the last row, 199, ends at 199 * 5
        /// + 4 + 1 = 1000.
        /// </summary>
        private static readonly string[] Numbers = Enumerable.Range(0, Rows * 5 + 1).Select(n => n.ToString()).ToArray();

        public static int Placed { get; set; }

        public Label[] Labels { get; } = new Label[5];

        public void ScrollCellIndex(int row)
        {
            Placed++;
            for (var i = 0; i < Labels.Length; i++) Labels[i].Text = Numbers[row * 5 + i + 1];
        }
    }

    private static ObjectTemplate RowTemplate() => new("row", row =>
    {
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(1000f, RowHeight);
        var cell = row.AddComponent<BenchRow>();
        for (var i = 0; i < 5; i++)
        {
            var button = new GameObject($"btnLevel{i}");
            button.Transform.SetParent(row.Transform, worldPositionStays: false);
            var rect = button.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(180f, 180f);
            rect.AnchoredPosition = new Vector2(-400f + i * 200f, 0f);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var caption = new GameObject("txtLevel");
            caption.Transform.SetParent(button.Transform, worldPositionStays: false);
            caption.AddComponent<RectTransform>().Stretch();
            var label = caption.AddComponent<Label>();
            label.Alignment = TextAnchor.MiddleCenter;
            label.FontSize = 60f;
            // Every slot must be filled, in left-to-right order, because ScrollCellIndex writes to
            // all five labels.
            cell.Labels[i] = label;
        }
    });

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvasObject = new GameObject("SelectLevel");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var viewport = new GameObject("Scroll");
        viewport.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        viewport.AddComponent<RectTransform>().SizeDelta = new Vector2(1000f, ViewHeight);
        _list = viewport.AddComponent<RecyclingScrollList>();
        _list.SetCellTemplate(RowTemplate());
        _list.TotalCount = Rows;
        _list.RefillCells(0);
        _host.Step();
        // Once through the whole list and back, so every font size and list has grown to its steady size.
        for (var pass = 0; pass < 6; pass++) ScrollFrames();
        // Both counters restart here so that the printed figures leave out the warm-up passes.
        _mostLiveRows = 0;
        BenchRow.Placed = 0;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void ScrollOneFrame() => ScrollFrames();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Live rows at most: {_mostLiveRows} (the view fits {ViewHeight / RowHeight}); rows placed: {BenchRow.Placed}.");
        _host.Dispose();
    }

    /// <summary>
    /// The finger may leave the screen: without a turn, Y runs from 960 to 960 - 600 * 45 = -26040.
    /// </summary>
    private void ScrollFrames()
    {
        var pointers = _host.Engine.Pointers;
        var screen = _host.Engine.Screen;
        _finger = new Vector2(540f, 960f);
        pointers.Feed(new PointerEvent(PointerPhase.Down, _finger));
        for (var frame = 0; frame < Frames; frame++)
        {
            // Between the two ends neither branch applies and the direction stays as it was.
            if (_list.ScrollOffset >= _list.MaxScrollOffset) _direction = 1f;
            else if (_list.ScrollOffset <= 0f) _direction = -1f;
            _finger.Y += _direction * FingerStep;
            pointers.Feed(new PointerEvent(PointerPhase.Move, _finger));
            _host.Step();
            _drawList.Clear();
            _host.Engine.UI.Emit(_drawList, screen);
            _mostLiveRows = Math.Max(_mostLiveRows, _list.LiveCells.Count);
        }
        pointers.Feed(new PointerEvent(PointerPhase.Up, _finger));
        // This frame lets the engine take in the release before the next call presses again.
        _host.Step();
    }
}
