using System.Globalization;

public static partial class FunctionCommon
{
    private static readonly (float Threshold, string Suffix)[] abbrevations =
    [
        (1000f, "k"),
        (1_000_000f, "M"),
        (1_000_000_000f, "B"),
        (1_000_000_000_000f, "T"),
    ];

    public static string AbbreviateNumber(int number) => AbbreviateNumber((float)number);

    /// <summary>From 10000 up, the number in thousands ("k"), millions ("M"), billions ("B") or trillions ("T"),
    /// rounded with halves away from zero; below 10000, and every negative number, written in full.</summary>
    public static string AbbreviateNumber(float number)
    {
        for (var i = abbrevations.Length - 1; i >= 0; i--)
        {
            var (threshold, suffix) = abbrevations[i];
            if (number >= 10000f && Math.Abs(number) >= threshold)
                return string.Format(CultureInfo.InvariantCulture, "{0:0}", number / threshold) + suffix;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:0}", number);
    }

    /// <summary><paramref name="count"/> plus <paramref name="amount"/>, held at the ends of the 32-bit range instead of
    /// wrapping round: a saved count that a person has set to its largest value stays there.</summary>
    public static int AddWithoutWrap(int count, long amount) => (int)Math.Clamp(count + amount, int.MinValue, int.MaxValue);

    public static bool Between(float val, float min, float max) => min <= val && val <= max;

    public static bool Between(int val, int min, int max) => min <= val && val <= max;

    /// <summary>The number with group separators and no decimals, followed by <paramref name="currency"/>.</summary>
    public static string ToCurrency(double number, string currency = "")
        => number.ToString("#,##0", CultureInfo.InvariantCulture) + currency;

    /// <summary>The value rounded to 2 decimals, halves to even.</summary>
    public static float ValidValue(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);
}
