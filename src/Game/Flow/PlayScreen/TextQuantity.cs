using Rivet.Tweens;

namespace Vesko.G;

/// <summary>
/// A label with the held count of one item. Every change counts to the new number over 0.3 s of real time,
/// green when it rises and red when it falls, with a small bounce; a change during the animation cuts it off and
/// counts on from the number the first one was counting towards.
/// </summary>
public class TextQuantity : Component
{
    public const float CountSeconds = 0.3f;
    private static readonly Vector3 Bounce = new(0.1f, 0.1f, 0.1f);

    public int itemId;

    /// <summary>The count shown, or counted towards.</summary>
    public int value;

    public Label? txtQuantity;

    /// <summary>The running counter and the bounce's way up.</summary>
    public readonly List<Tweener> tws = new();

    public Color oldClr;

    public Vector3 oldScale;

    protected override void Start()
    {
        txtQuantity = GetComponent<Label>();
        if (txtQuantity is not null) oldClr = txtQuantity.Color;
        oldScale = Transform.LocalScale;
        PlayerInventory.OnQuantityChanged += UpdateText;
        UpdateText();
    }

    protected override void OnDestroy() => PlayerInventory.OnQuantityChanged -= UpdateText;

    public void UpdateText()
    {
        value = PlayerData.PlayerInventory.GetQuantity(itemId);
        if (txtQuantity is not null) txtQuantity.Text = FunctionCommon.AbbreviateNumber(value);
    }

    public void UpdateText(int id, int quantity)
    {
        if (id != itemId || quantity == value) return;
        ClearOldTws();
        if (txtQuantity is not null) txtQuantity.Color = FunctionCommon.ToColor(value < quantity ? GameFunction.COLOR_HEX_GREEN : GameFunction.COLOR_HEX_RED);
        tws.Add(FunctionCommon.ChangeValueInt(value, quantity, CountSeconds, Show)
            .SetUnscaled()
            .SetOwner(this)
            .OnKill(RestoreColor));
        var up = Tween.Scale(Transform, oldScale + Bounce, CountSeconds / 2f).SetUnscaled().SetOwner(this);
        up.OnComplete(() => Tween.Scale(Transform, oldScale, CountSeconds / 2f).SetUnscaled().SetOwner(this).OnKill(RestoreScale))
            .OnKill(() =>
            {
                // Completed, the way back down has just begun from the top; only a cut-off snaps back.
                if (!up.IsComplete) RestoreScale();
            });
        tws.Add(up);
        value = quantity;
    }

    /// <summary>Stops the running count and bounce where they are; their kill handlers put colour and size back.</summary>
    public void ClearOldTws()
    {
        foreach (var tween in tws) tween.Kill();
        tws.Clear();
    }

    private void Show(int shown)
    {
        if (txtQuantity is not null) txtQuantity.Text = FunctionCommon.AbbreviateNumber(shown);
    }

    private void RestoreColor()
    {
        if (txtQuantity is not null) txtQuantity.Color = oldClr;
    }

    private void RestoreScale() => Transform.LocalScale = oldScale;
}
