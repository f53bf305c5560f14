/*
 * Pins down how Stat combines its modifiers into a value and when it computes that value again. A
 * table of examples covers the arithmetic, and two longer tests walk one Stat through a sequence
 * of reads and changes. Reading Value is itself a step there, since it refreshes the stored result
 * and can add a modifier for a limit, so the order of the assertions matters.
 */
namespace ScrewGame.Tests.Core.Stats;

public class StatTests
{
    private static Stat With(float baseValue, params StatModifier[] modifiers)
    {
        var stat = new Stat(baseValue);
        foreach (var modifier in modifiers) stat.AddModifier(modifier);
        return stat;
    }

    /// <summary>
    /// The first case runs 10 + 5 = 15, then 15 × (1 + 0.1 + 0.2) = 19.5, then 19.5 × 1.5 = 29.25.
    /// In the fourth, orders 300 and 400 put the flat between the percent-adds, so they are not
    /// summed: 10 × 1.5 = 15, 15 + 5 = 20, 20 × 1.5 = 30.
    /// </summary>
    public static TheoryData<string, Stat, float> Examples => new()
    {
        { "flat, summed percent-adds, percent-mult", With(10, new StatModifier(5, StatModType.Flat), new StatModifier(0.1f, StatModType.PercentAdd), new StatModifier(0.2f, StatModType.PercentAdd), new StatModifier(0.5f, StatModType.PercentMult)), 29.25f },
        { "an override leaves out the rest", With(10, new StatModifier(5, StatModType.Flat), new StatModifier(3, StatModType.Override)), 3f },
        { "override base, then the flat", With(10, new StatModifier(20, StatModType.OverrideBase), new StatModifier(1, StatModType.Flat)), 21f },
        { "percent-adds apart are applied apart", With(10, new StatModifier(0.5f, StatModType.PercentAdd), new StatModifier(5, StatModType.Flat, 300, ""), new StatModifier(0.5f, StatModType.PercentAdd, 400, "")), 30f },
        { "capped at 999999", With(10, new StatModifier(5_000_000, StatModType.Flat)), 999999f },
        { "no lower bound", With(10, new StatModifier(-5_000_000, StatModType.Flat)), -4999990f },
        { "four decimals", With(1, new StatModifier(0.123456f, StatModType.Flat)), 1.1235f },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Modifiers_combine_in_their_order(string what, Stat stat, float expected) => Assert.True(expected == stat.Value, $"{what}: {stat.Value}");

    [Fact]
    public void A_limit_caps_the_value_one_computation_late_and_only_once()
    {
        var stat = With(10, new StatModifier(5, StatModType.Flat), new StatModifier(12, StatModType.Limit));

        // The first read still gives 10 + 5 = 15, but it also adds a flat modifier of 12 - 15 =
        // -3, which takes effect at the next computation.
        Assert.Equal(15f, stat.Value);
        var added = Assert.Single(stat.StatModifiers, m => m.Source == Stat.LimitSource);
        Assert.Equal((-3f, StatModType.Flat, 100), (added.Value, added.Type, added.Order));
        Assert.Equal(15f, stat.Value);

        // Adds nothing to the sum but forces a new computation: 10 + 5 - 3 + 0 = 12.
        stat.AddModifier(new StatModifier(0, StatModType.Flat));
        Assert.Equal(12f, stat.Value);
        Assert.Single(stat.StatModifiers, m => m.Source == Stat.LimitSource);
    }

    [Fact]
    public void The_value_is_computed_again_only_after_a_change_of_the_modifiers_or_the_base()
    {
        var flat = new StatModifier(5, StatModType.Flat, "sword");
        var stat = With(10, flat);
        Assert.Equal(15f, stat.Value);
        Assert.False(stat.IsDirty);

        // Same value and type as the one held but without its source, so it is not taken for it
        // and the stored value stays valid.
        Assert.False(stat.RemoveModifier(new StatModifier(5, StatModType.Flat)));
        Assert.False(stat.IsDirty);
        stat.baseValue = 20;
        Assert.Equal(25f, stat.Value);

        // Only the value of the "sword" modifier is replaced and it stays flat: 20 + 8 = 28, where
        // a percent-mult would give 20 × 9.
        stat.ModifyModifier(new StatModifier(8, StatModType.PercentMult, "sword"));
        Assert.Equal(28f, stat.Value);
        Assert.Single(stat.StatModifiers);
        // No modifier has the source "ring" yet, so this one is added, with its own type: 28 × (1
        // + 1) = 56.
        stat.ModifyModifier(new StatModifier(1, StatModType.PercentMult, "ring"));
        Assert.Equal(56f, stat.Value);

        // Takes away the sword's flat and leaves 20 × 2 = 40, which is why the removal by "sword"
        // below finds nothing.
        Assert.True(stat.RemoveAllModifiersExceptSource("ring"));
        Assert.Equal(40f, stat.Value);
        Assert.False(stat.RemoveAllModifiersFromSource("sword"));
        Assert.True(stat.RemoveAllModifiersFromSource("ring"));
        Assert.Equal("20", stat.ToString());
        Assert.Equal(7.5f, Stat.Parse("7.5").baseValue);
    }
}
