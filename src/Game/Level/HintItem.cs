using System.Globalization;

namespace Vesko.G;

/// <summary>A numbered hint label on the board, for the hint picture to point at. The number is drawn by a
/// label on the piece's own camera canvas, put over the piece when the record arrives and again at "StartGame",
/// once the camera has framed the level.</summary>
public class HintItem : EventListenerBaseOnEnable, ISavableHint, ISetData
{
    public Label? txtHint;

    public int HintId => int.Parse(txtHint?.Text ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void SetData(object data)
    {
        if (data is not SavedHint record || txtHint is null) return;
        txtHint.Text = record.hintId.ToString(CultureInfo.InvariantCulture);
        PlaceLabel();
    }

    public void PlaceLabel()
    {
        if (txtHint?.GetComponentInParent<Canvas>() is not { } canvas) return;
        canvas.WorldCamera ??= FunctionCommon.mainCam;
        GameEngine.Current.UI.Layout();
        txtHint.Transform.Position = Transform.Position;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.StartGame] = PlaceLabel,
    };
}
