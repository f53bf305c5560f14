using Vesko.G;

/// <summary>A level starts, with the hint boosters the player holds.</summary>
public class KELPEventLevelStart : FirebaseTrackingEvent
{
    public override string? EventName => "level_start";

    protected override void SetupDefaultParameters()
    {
        AddLevel();
        AddParameter("current_gold", PlayerData.PlayerInventory.GetQuantity(GameFunction.ID_CURRENCY_GOLD));
    }
}
