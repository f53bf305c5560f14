/// <summary>How a modifier acts on a stat; the number is also its default place in the computation.</summary>
public enum StatModType
{
    Flat = 100,
    PercentAdd = 200,
    PercentMult = 300,
    Limit = 1000,
    Override = 2000,
    OverrideBase = 3000,
}
