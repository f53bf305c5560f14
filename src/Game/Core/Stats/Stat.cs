using System.Globalization;

/// <summary>
/// A number with stacked modifiers, computed again only when the modifiers or the base change. Flat amounts
/// add, a run of percent-add modifiers is summed and applied once, percent-mult modifiers multiply; override
/// modifiers replace the whole computation and override-base ones the base. A limit modifier caps the value
/// one computation late: it adds a negative flat modifier that takes part from the next computation on.
/// </summary>
public class Stat
{
    public const float MaxValue = 999999f;
    public const string LimitSource = "limit";

    public float baseValue;
    public bool IsDirty = true;
    public float LastBaseValue;
    public List<StatModifier> StatModifiers = new();

    protected float _value;

    public Stat()
    {
    }

    public Stat(float baseValue) => this.baseValue = baseValue;

    public virtual float Value
    {
        get
        {
            if (IsDirty || baseValue != LastBaseValue)
            {
                LastBaseValue = baseValue;
                _value = CalculateFinalValue();
                IsDirty = false;
            }
            return _value;
        }
    }

    public static Stat Parse(string s) => new(float.Parse(s, CultureInfo.InvariantCulture));

    /// <summary>The first modifier from the same source takes the new amount; otherwise it is added.</summary>
    public virtual void ModifyModifier(StatModifier mod)
    {
        IsDirty = true;
        var same = StatModifiers.Find(m => m.Source == mod.Source);
        if (same is null) StatModifiers.Add(mod);
        else same.Value = mod.Value;
    }

    public virtual void AddModifier(StatModifier mod)
    {
        IsDirty = true;
        StatModifiers.Add(mod);
    }

    public virtual bool RemoveModifier(StatModifier mod)
    {
        if (!StatModifiers.Remove(mod)) return false;
        IsDirty = true;
        return true;
    }

    public virtual void RemoveAllModifiers()
    {
        StatModifiers.Clear();
        IsDirty = true;
    }

    public virtual bool RemoveAllModifiersFromSource(string source) => RemoveWhere(m => m.Source == source);

    public virtual bool RemoveAllModifiersExceptSource(params string[] sources) => RemoveWhere(m => !sources.Contains(m.Source));

    protected virtual int CompareModifierOrder(StatModifier a, StatModifier b) => a.Order.CompareTo(b.Order) switch
    {
        < 0 => -1,
        > 0 => 1,
        _ => 0,
    };

    protected virtual float CalculateFinalValue()
    {
        var value = baseValue;
        StatModifiers.Sort(CompareModifierOrder);
        var overrideBase = StatModifiers.Find(m => m.Type == StatModType.OverrideBase);
        if (overrideBase is not null) value = overrideBase.Value;

        var onlyOverrides = StatModifiers.Exists(m => m.Type == StatModType.Override);
        var taking = onlyOverrides ? StatModifiers.FindAll(m => m.Type == StatModType.Override) : StatModifiers;
        var percentSum = 0f;
        StatModifier? limit = null;
        for (var i = 0; i < taking.Count; i++)
        {
            var mod = taking[i];
            switch (mod.Type)
            {
                case StatModType.Flat:
                    value += mod.Value;
                    break;
                case StatModType.PercentAdd:
                    percentSum += mod.Value;
                    if (i + 1 >= taking.Count || taking[i + 1].Type != StatModType.PercentAdd)
                    {
                        value *= 1 + percentSum;
                        percentSum = 0f;
                    }
                    break;
                case StatModType.PercentMult:
                    value *= 1 + mod.Value;
                    break;
                case StatModType.Limit:
                    if (limit is null || mod.Value > limit.Value) limit = mod;
                    break;
                case StatModType.Override:
                    value = mod.Value;
                    break;
            }
        }
        if (limit is not null && value > limit.Value) AddModifier(new StatModifier(-(value - limit.Value), StatModType.Flat, (int)StatModType.Flat, LimitSource));
        return Math.Min((float)Math.Round(value, 4, MidpointRounding.ToEven), MaxValue);
    }

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    private bool RemoveWhere(Predicate<StatModifier> match)
    {
        if (StatModifiers.RemoveAll(match) == 0) return false;
        IsDirty = true;
        return true;
    }
}
