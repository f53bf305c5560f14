/*
 * Reports currency spent: the poster fills the fields before Post, which turns them into text
 * parameters and leaves out nulls.
 */
using ScrewGame.Services.Firebase;

/// <summary>Virtual currency spent, under the analytics service's standard names.</summary>
public class KELPEventSpendCurrency : FirebaseTrackingEvent
{
    public string? name;

    public string? source;

    /// <summary>
    /// Sent with the sign it is given: 5 goes out as "5".
    /// </summary>
    public int? value;

    public override string? EventName => FirebaseAnalytics.EventSpendVirtualCurrency;

    protected override void SetupDefaultParameters()
    {
        AddParameter(FirebaseAnalytics.ParameterVirtualCurrencyName, name);
        AddParameter("value", value);
        AddParameter("source", source);
    }
}
