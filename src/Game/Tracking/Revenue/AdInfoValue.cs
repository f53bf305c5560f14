/// <summary>One paid ad impression, as an ad back end fills it for <see cref="GameTracking.SendRevenue"/>.</summary>
public class AdInfoValue
{
    public string? Placement;
    public string? AdFormat;
    public string? CreativeIndentify;
    public string? AdUnitIdentifier;
    public string? RevenuePrecision;
    public string? NetworkName;
    public string? NetworkPlacement;
    public string? CurrencyCode = "USD";

    /// <summary>The impression's revenue in units of <see cref="CurrencyCode"/>.</summary>
    public double revenue;
}
