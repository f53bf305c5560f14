namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>A hint label, "hint": an orange badge on the board with its number on top, the number drawn by a
    /// label on the piece's own camera canvas.</summary>
    internal static readonly PieceTemplate HintTemplate = new(BoardPieces.Hint, (go, art) =>
    {
        Picture(go, art.HintBadge, BoardSorting.Hint);

        var canvasObject = new GameObject("Hint Canvas");
        canvasObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        var canvas = UiKit.Canvas(canvasObject, sortingOrder: -10);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvasObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var number = UiKit.Rect(canvas, "Number", new Vector2(0.5f), new Vector2(80f, 80f));
        var label = UiKit.Label(number, string.Empty, 40f, Color.White, bold: true);
        go.AddComponent<HintItem>().txtHint = label;
    });
}
