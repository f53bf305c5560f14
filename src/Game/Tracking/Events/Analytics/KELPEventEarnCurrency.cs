/*
 * Reports a currency gain: the poster fills the fields, then Post copies those that are not null
 * into the parameters.
 */
using ScrewGame.Services.Firebase;

/// <summary>Virtual currency earned, under the analytics service's standard names.</summary>
public class KELPEventEarnCurrency : FirebaseTrackingEvent
{
    public string? name;

    public string? source;

    /// <summary>
    /// Nullable so that unset differs from zero: 0 is sent as "0".
    /// </summary>
    public int? value;

    public override string? EventName => FirebaseAnalytics.EventEarnVirtualCurrency;

    protected override void SetupDefaultParameters()
    {
        AddParameter(FirebaseAnalytics.ParameterVirtualCurrencyName, name);
        AddParameter("value", value);
        AddParameter("source", source);
    }
}
