/*
 * Guards the rule that the game's static state returns to its start between runs, in two ways. One
 * test plays a level, resets everything and compares the statics with freshly loaded ones through
 * FreshStatics; another scans the game's types by reflection for mutable statics whose class has
 * no reset method. The remaining tests check these tools themselves, using small nested classes
 * whose statics are written in different forms.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using AutoPlayer;

namespace ScrewGame.Tests.Core;

/// <summary>Every run must start as a new process would: a class of the game that keeps mutable static
/// state has to say how that state returns to its start, and its reset has to return it there, or one test
/// would leak into the next.</summary>
public class StaticStateCoverageTests
{
    /// <summary>
    /// Both scans cover just these assemblies, each found through one of its types; a class in an
    /// assembly not listed here is checked by neither.
    /// </summary>
    private static readonly System.Reflection.Assembly[] GameAssemblies = [typeof(PlayerData).Assembly, typeof(Content.GameContent).Assembly];

    [Fact]
    public void After_a_won_level_and_the_reset_every_static_of_the_game_holds_what_a_freshly_loaded_game_holds()
    {
        // Winning a level first moves many statics away from their start; without it the
        // comparison could pass with little to reset.
        Assert.True(new LevelSolver(1).Solve().Won);

        StaticState.ResetAll();
        var differences = FreshStatics.Differences(GameAssemblies.SelectMany(a => a.GetTypes()).ToList());

        Assert.True(differences.Count == 0, "Left over after the reset:\n" + string.Join("\n", differences));
    }

    [Fact]
    public void A_field_its_reset_leaves_out_is_told_apart_from_the_ones_it_returns()
    {
        Forgetful.Remembered = 5;
        Forgetful.Forgotten = 5;
        Forgetful.Seen.Add("level 1");
        StaticState.ResetAll();

        // The value left after the reset stands before the sign and the fresh one after it.
        // Remembered and Seen were changed as well, so their absence shows that their reset ran.
        Assert.Equal(["ScrewGame.Tests.Core.StaticStateCoverageTests+Forgetful.Forgotten: 5 ≠ 0"], FreshStatics.Differences([typeof(Forgetful)]));
    }

    /// <summary>
    /// Text is described in quotes, which keeps the string "null" apart from a null reference.
    /// </summary>
    [Theory]
    [InlineData(null, "null")]
    [InlineData("text", "\"text\"")]
    [InlineData(2.5f, "2.5")]
    [InlineData(true, "true")]
    [InlineData(DayOfWeek.Monday, "DayOfWeek.Monday")]
    public void Simple_values_are_compared_by_value(object? value, string described)
    {
        Assert.Equal(described, FreshStatics.Describe(value));
    }

    [Fact]
    public void Collections_are_compared_by_their_elements_structs_by_their_fields_and_other_objects_by_their_class()
    {
        Action handlers = () => { };
        handlers += () => { };

        Assert.Equal("[1, 2]", FreshStatics.Describe(new List<int> { 1, 2 }));
        Assert.Equal("[{\"hint\", 3}]", FreshStatics.Describe(new Dictionary<string, int> { ["hint"] = 3 }));
        Assert.Equal("{1, 2}", FreshStatics.Describe((1, 2)));
        Assert.Equal("2 handler(s)", FreshStatics.Describe(handlers));
        // An object of this kind is described by its class alone, so two Random instances with
        // different seeds read the same.
        Assert.Equal("a System.Random", FreshStatics.Describe(new Random(4)));
    }

    /// <summary>
    /// DeclaredOnly keeps a base class's statics from being reported again for each class derived
    /// from it.
    /// </summary>
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Held as open generic definitions because IsMutable compares definitions: a List&lt;int&gt;
    /// field matches List&lt;&gt;.
    /// </summary>
    private static readonly Type[] MutableCollections =
        [typeof(List<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>), typeof(HashSet<>)];

    [Fact]
    public void Every_class_with_mutable_static_state_can_be_reset_for_a_new_run()
    {
        var missing = new List<string>();
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            // Types made by the compiler, such as the holders of cached lambdas, have no source in
            // which a reset could be written.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            var mutable = MutableStatics(type);
            // This asks only whether a reset exists; whether it restores each field is for the
            // comparison after a won level to show.
            if (mutable.Count == 0 || HasReset(type)) continue;
            missing.Add($"{type.FullName}: {string.Join(", ", mutable)}");
        }
        Assert.True(missing.Count == 0, "Static state without a reset:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData(typeof(WithField), "Count")]
    [InlineData(typeof(WithAutoProperty), "Current")]
    [InlineData(typeof(WithEvent), "Changed")]
    [InlineData(typeof(WithReadonlyList), "Seen")]
    [InlineData(typeof(WithFixedValues), null)]
    public void Static_state_is_seen_in_every_form_it_is_written_in(Type type, string? name)
    {
        Assert.Equal(name is null ? [] : [name], MutableStatics(type));
    }

    /// <summary>The names of a class's mutable statics as its source spells them: a field, or the auto-property
    /// or field-like event whose compiler-made field holds the state.</summary>
    private static List<string> MutableStatics(Type type)
    {
        // The field behind a field-like event bears the event's own name but is marked as
        // compiler-made, so SourceName needs these names to keep it.
        var events = type.GetEvents(AnyStatic).Select(e => e.Name).ToHashSet();
        return type.GetFields(AnyStatic).Where(IsMutable).Select(f => SourceName(f, events)).OfType<string>().ToList();
    }

    /// <summary>
    /// Turns a field into the name written in the source: "&lt;Current&gt;k__BackingField" loses
    /// its first character and the 16 of the suffix and becomes "Current". Other compiler-made
    /// fields give null, which MutableStatics drops.
    /// </summary>
    private static string? SourceName(FieldInfo field, HashSet<string> events)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || events.Contains(field.Name)) return field.Name;
        const string backing = ">k__BackingField";
        return field.Name.StartsWith('<') && field.Name.EndsWith(backing, StringComparison.Ordinal) ? field.Name[1..^backing.Length] : null;
    }

    /// <summary>
    /// A constant is fixed and a field that can be reassigned is mutable. A readonly field counts
    /// as mutable only when its type is one of the listed collections, whose contents can still
    /// change.
    /// </summary>
    private static bool IsMutable(FieldInfo field)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());
    }

    /// <summary>
    /// Private resets count too, but because of DeclaredOnly a reset inherited from a base class
    /// does not.
    /// </summary>
    private static bool HasReset(Type type)
        => type.GetMethods(AnyStatic).Any(m => m.IsDefined(typeof(ResetForNewRunAttribute)));

    /// <summary>A class whose reset forgets one of its fields.</summary>
    private static class Forgetful
    {
        public static int Remembered;
        public static int Forgotten;
        public static readonly List<string> Seen = [];

        [ResetForNewRun]
        private static void ResetForNewRun()
        {
            Remembered = 0;
            Seen.Clear();
        }
    }

    private static class WithField
    {
        public static int Count = 1;
    }

    private static class WithAutoProperty
    {
        public static string? Current { get; set; }
    }

    private static class WithEvent
    {
        public static event Action? Changed;

        public static void Tell() => Changed?.Invoke();
    }

    private static class WithReadonlyList
    {
        public static readonly List<int> Seen = [];
    }

    /// <summary>
    /// Holds the forms IsMutable must turn down: a constant, a readonly field that is no listed
    /// collection, and a get-only property, whose backing field is readonly.
    /// </summary>
    private static class WithFixedValues
    {
        public const int Most = 3;
        public static readonly string Name = "fixed";

        public static int Least { get; } = 1;
    }
}
