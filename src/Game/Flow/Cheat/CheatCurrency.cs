using System.Globalization;

namespace Vesko.G;

/// <summary>Sets the count of any inventory item to the typed quantity; ids up to 1000 are short for the
/// currencies above 1000 (typing 1 addresses 1001).</summary>
public class CheatCurrency : Cheat
{
    public const string Source = "Cheat";

    public InputField? ifId;
    public InputField? ifQuantity;

    public override void OnClickCheat() => SetCount().Forget();

    private async Task SetCount()
    {
        await D.GetInstance();
        var id = Number(ifId);
        var quantity = Number(ifQuantity);
        if (id == 0) return;
        if (id <= GameFunction.ID_CURRENCY) id += GameFunction.ID_CURRENCY;
        var inventory = PlayerData.PlayerInventory;
        inventory.SubQuantity(id, inventory.GetQuantity(id), Source);
        inventory.AddQuantity(id, quantity, Source);
    }

    private static int Number(InputField? field)
        => int.TryParse(field?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
