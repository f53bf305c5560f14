namespace ScrewGame.Services.Ads;

/// <summary>How one stand-in network answers: which formats it fills, how fast, and whether its shows fail.</summary>
public sealed class AdNetworkSettings
{
    private readonly HashSet<AdFormat> _unfilled = new();
    private readonly Dictionary<AdFormat, double> _revenue = new();
    private int _answerMilliseconds = 400;
    private int _slowAnswerMilliseconds = 8000;

    /// <summary>Real milliseconds from a load or initialisation request to its answer.</summary>
    public int AnswerMilliseconds
    {
        get => _answerMilliseconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _answerMilliseconds = value;
        }
    }

    /// <summary>Real milliseconds an answer takes while <see cref="AnswersSlowly"/> is set.</summary>
    public int SlowAnswerMilliseconds
    {
        get => _slowAnswerMilliseconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _slowAnswerMilliseconds = value;
        }
    }

    /// <summary>Answers take <see cref="SlowAnswerMilliseconds"/> instead of <see cref="AnswerMilliseconds"/>.</summary>
    public bool AnswersSlowly { get; set; }

    /// <summary>Every show of this network fails to display, as when the ad's creative cannot be played.</summary>
    public bool ShowsFail { get; set; }

    /// <summary>What every full-screen show call of this network throws from inside the library, as when an adapter
    /// breaks in the call itself; null (the default) shows as usual.</summary>
    public Exception? ShowThrows { get; set; }

    /// <summary>The delay the next answer takes, in real milliseconds.</summary>
    public int AnswerDelay => AnswersSlowly ? SlowAnswerMilliseconds : AnswerMilliseconds;

    /// <summary>Whether loads of <paramref name="format"/> find an ad; every format fills until told otherwise.</summary>
    public bool Fills(AdFormat format) => !_unfilled.Contains(format);

    /// <summary>What each impression of <paramref name="format"/> earns, in US dollars; null when it is drawn from the format's range.</summary>
    public double? RevenueOf(AdFormat format) => _revenue.TryGetValue(format, out var revenue) ? revenue : null;

    /// <summary>Sets what each impression of <paramref name="format"/> earns; null goes back to the drawn revenue.</summary>
    public void SetRevenue(AdFormat format, double? dollars)
    {
        if (dollars is null)
        {
            _revenue.Remove(format);
            return;
        }
        if (!double.IsFinite(dollars.Value) || dollars.Value < 0) throw new ArgumentOutOfRangeException(nameof(dollars), dollars, "A revenue is a finite amount of at least 0.");
        _revenue[format] = dollars.Value;
    }

    public void SetFill(AdFormat format, bool fills)
    {
        if (fills) _unfilled.Remove(format);
        else _unfilled.Add(format);
    }
}
