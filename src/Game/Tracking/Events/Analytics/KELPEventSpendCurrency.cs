using ScrewGame.Services.Firebase;

/// <summary>Virtual currency spent, under the analytics service's standard names.</summary>
public class KELPEventSpendCurrency : KELPEventCurrency
{
    public override string? EventName => FirebaseAnalytics.EventSpendVirtualCurrency;
}
