using ScrewGame.Services.Firebase;

/// <summary>Virtual currency earned, under the analytics service's standard names.</summary>
public class KELPEventEarnCurrency : KELPEventCurrency
{
    public override string? EventName => FirebaseAnalytics.EventEarnVirtualCurrency;
}
