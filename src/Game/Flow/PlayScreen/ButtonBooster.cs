using System.Globalization;

namespace Vesko.G;

/// <summary>
/// One booster of the play screen: it shows how many the player holds, or a video tag when none is left. A tap
/// uses one held booster, or plays a rewarded video that pays for one use. The boosters are the currency items
/// 1001 hint picture, 1002 extra time, 1003 skip the level and 1004 remove a screw.
/// </summary>
public class ButtonBooster : Component
{
    public const int Hint = 1001;
    public const int ExtraTime = 1002;
    public const int SkipLevel = 1003;
    public const int RemoveScrew = 1004;
    public const string CannotUseText = "Cannot use!!";

    public int itemId;

    /// <summary>The look of a held booster: its count badge.</summary>
    public GameObject? goAvailable;

    /// <summary>The look that offers a video.</summary>
    public GameObject? goNotAvailable;

    public Label? txtQuantity;

    /// <summary>The last count seen was above 0.</summary>
    public bool isAvailable;

    private ButtonUI? _button;

    protected override void Awake()
    {
        _button = GetComponent<ButtonUI>();
        if (_button is not null) _button.onClick = OnClick;
        SinglePrivaton<ResourceController>.Instance.AddQueue(data =>
        {
            if (data?.GetCurrencyData(itemId) is { } currency) OnQuantityChange(currency.id, PlayerData.PlayerInventory.GetQuantity(currency.id));
        });
    }

    protected override void OnEnable() => PlayerInventory.OnQuantityChanged += OnQuantityChange;

    protected override void OnDisable() => PlayerInventory.OnQuantityChanged -= OnQuantityChange;

    public void OnQuantityChange(int id, int value)
    {
        if (id != itemId) return;
        isAvailable = value > 0;
        goAvailable?.SetActive(isAvailable);
        goNotAvailable?.SetActive(!isAvailable);
        if (isAvailable && txtQuantity is not null) txtQuantity.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick() => Use().Forget();

    private async Task Use()
    {
        // A won level has nothing left to help with: the tap in the win pause spends nothing.
        if (GameFunction.IsLevelWon) return;
        var data = await D.GetInstance();
        var currency = data?.GetCurrencyData(itemId) ?? throw new InvalidOperationException($"The booster {itemId} has no currency row.");
        if (currency.id == RemoveScrew && !Nail.ListNail.Exists(n => !n.IsRemoving))
        {
            GameFunction.ShowNotiText(CannotUseText, Transform.Position);
            return;
        }
        if (isAvailable)
        {
            Act(currency.id);
            PlayerData.PlayerInventory.SubQuantity(itemId, 1, string.Empty);
            return;
        }
        var at = Transform.Position;
        GameFunction.ShowReward(currency.name ?? string.Empty, () => Act(currency.id), new Vector2(at.X, at.Y));
    }

    private static void Act(int id)
    {
        switch (id)
        {
            case Hint:
                PopupManager.LoadPopup<HintPop>().Forget();
                new EventBoosterHint().Post();
                break;
            case ExtraTime:
                EventBus.Emit(MyKeys.Event.Game.BoosterTime);
                new EventBoosterTime().Post();
                break;
            case SkipLevel:
                GameFunction.ShowWin();
                new EventBoosterSkip().Post();
                break;
            case RemoveScrew:
                RemoveOneScrew();
                break;
        }
    }

    /// <summary>Takes a random screw off the board, never one that is already fading out (a booster spent on
    /// it would buy nothing).</summary>
    private static void RemoveOneScrew()
    {
        var standing = Nail.ListNail.FindAll(n => !n.IsRemoving);
        if (standing.Count == 0) return;
        FunctionCommon.LoadRandom(standing).Remove();
        new EventBoosterRemoveNail().Post();
    }
}
