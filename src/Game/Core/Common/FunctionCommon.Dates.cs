public static partial class FunctionCommon
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime StartOfDay(DateTime theDate) => theDate.Date;

    /// <summary>The last tick of the day.</summary>
    public static DateTime EndOfDay(DateTime theDate) => theDate.Date.AddDays(1).AddTicks(-1);

    public static int TotalSecondsInADay() => 86400;

    /// <summary>
    /// AddSeconds keeps the epoch's UTC kind, so 86400 gives midnight UTC one day after it;
    /// negative values go before it, and results outside DateTime's range throw.
    /// </summary>
    public static DateTime ConvertTotalSecondsToDateTime(double totalSeconds) => UnixEpoch.AddSeconds(totalSeconds);

    /// <summary>
    /// The cast selects the double overload; without it this method would call itself endlessly.
    /// </summary>
    public static DateTime ConvertTotalSecondsToDateTime(long totalSeconds) => ConvertTotalSecondsToDateTime((double)totalSeconds);
}
