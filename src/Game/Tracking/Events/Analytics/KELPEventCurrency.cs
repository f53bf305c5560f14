using ScrewGame.Services.Firebase;

/// <summary>A change of virtual currency, with the parameters the analytics service's standard currency events
/// share; each kind names its event.</summary>
public abstract class KELPEventCurrency : FirebaseTrackingEvent
{
    public string? name;

    public string? source;

    public int? value;

    protected override void SetupDefaultParameters()
    {
        AddParameter(FirebaseAnalytics.ParameterVirtualCurrencyName, name);
        AddParameter("value", value);
        AddParameter("source", source);
    }
}
