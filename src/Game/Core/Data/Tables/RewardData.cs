namespace Vesko.G;

/// <summary>An amount of one item to hand to the player.</summary>
public class RewardData
{
    public int rewardId;
    public int rewardQuantity;

    /// <summary>Adds the reward to the inventory when it is a currency (and not a weapon).</summary>
    public virtual void Claim(string source) => ClaimAsync(source).Forget();

    private Task ClaimAsync(string source)
    {
        if (GameFunction.IsThisType(rewardId, GameFunction.ID_CURRENCY) && !GameFunction.IsThisType(rewardId, GameFunction.ID_WEAPON))
            PlayerData.PlayerInventory.AddQuantity(rewardId, rewardQuantity, source);
        return Task.CompletedTask;
    }
}
