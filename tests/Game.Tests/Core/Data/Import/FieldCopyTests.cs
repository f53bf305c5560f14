/*
 * Checks how CSVReader turns text cells into field values and how it reaches members by name.
 * Populate fills an object it is given and Create makes one, both from a dictionary of column name
 * to cell text. Row and Card hold members that must be reached next to ones that must not, such as
 * static, private and getter-only ones. The tests that copy cells open a HeadlessHost first and
 * read its log, where cells that do not fit are reported.
 */
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data.Import;

public class FieldCopyTests
{
    // Named as a data sheet's columns are, which is what the copy matches; the private field is one it must not write.
#pragma warning disable IDE1006, IDE0044
    public sealed class Row
    {
        public int number;
        public float ratio;
        public bool flag;
        public string label = "unset";
        public DayOfWeek day = DayOfWeek.Monday;
        /// <summary>
        /// The Populate test gives no cell for this field, so a 7 that survives shows that an
        /// absent column leaves the initial value.
        /// </summary>
        public int untouched = 7;
        /// <summary>
        /// Shared by all rows in the process, so the "shared" cell of 9 must leave it at 0.
        /// </summary>
        public static int shared;
        private int hidden = 3;

        public int Hidden => hidden;
    }
#pragma warning restore IDE1006, IDE0044

    [Fact]
    public void Cells_go_into_the_fields_of_their_column_through_the_field_types_parser()
    {
        using var host = new HeadlessHost();
        var row = new Row();

        var result = CSVReader.Populate(row, new Dictionary<string, string>
        {
            ["number"] = "-12", ["ratio"] = "0.5", ["flag"] = "True", ["label"] = "a, b", ["shared"] = "9", ["hidden"] = "4", ["other"] = "x",
        });

        Assert.Same(row, result);
        Assert.Equal((-12, 0.5f, true, "a, b", 7), (row.number, row.ratio, row.flag, row.label, row.untouched));
        Assert.Equal((0, 3), (Row.shared, row.Hidden));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_cell_that_does_not_fit_is_logged_and_the_other_fields_still_fill()
    {
        using var host = new HeadlessHost();

        var row = CSVReader.Create<Row>(new Dictionary<string, string>
        {
            ["number"] = "twelve", ["ratio"] = "1.5", ["day"] = "Friday", ["label"] = "kept", ["extend_data"] = "see the notes tab",
        });

        // "twelve" leaves number at 0, and "Friday" leaves day at Monday although it is a
        // DayOfWeek name: the copy does not read an enum field from such a cell.
        Assert.Equal((0, 1.5f, DayOfWeek.Monday, "kept"), (row.number, row.ratio, row.day, row.label));
        var lines = host.Log.Select(e => (e.Level, e.Message)).ToList();
        Assert.All(lines, line => Assert.Equal(LogLevel.Info, line.Level));
        // The order counts: number is reported before day, then the extend_data text comes whole,
        // although Row has no field of that name.
        Assert.Collection(lines,
            line => Assert.Contains("Row.number", line.Message),
            line => Assert.Contains("Row.day", line.Message),
            line => Assert.Equal("see the notes tab", line.Message));
    }

    [Fact]
    public void A_currency_row_reads_its_numbers_and_name_and_ignores_other_columns()
    {
        using var host = new HeadlessHost();

        // The empty extend_data cell must log nothing, unlike the filled one in the test above.
        var currency = CSVReader.Create<CurrencyData>(new Dictionary<string, string>
        {
            ["id"] = "1002", ["start"] = "2", ["name"] = "Add Time", ["note"] = "boosters", ["extend_data"] = "",
        });

        Assert.Equal((1002, 2, "Add Time"), (currency.id, currency.start, currency.name));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Field_access_by_name_reaches_public_instance_fields_only()
    {
        var row = new Row();

        CSVReader.SetFieldValue(row, "number", 5);
        // A name that is missing or private is passed over without an exception, and reading it
        // gives null.
        CSVReader.SetFieldValue(row, "missing", 5);
        CSVReader.SetFieldValue(row, "hidden", 5);

        Assert.Equal(5, CSVReader.GetFieldValue(row, "number"));
        Assert.Equal(3, row.Hidden);
        Assert.Null(CSVReader.GetFieldValue(row, "missing"));
        Assert.Null(CSVReader.GetFieldValue(row, "hidden"));
        // Access by name does no parsing: the text "5" is refused for an int field, where a cell
        // "5" would be parsed.
        Assert.Throws<ArgumentException>(() => CSVReader.SetFieldValue(row, "number", "5"));
    }

    [Fact]
    public void Property_access_by_name_reaches_public_instance_properties_only()
    {
        var card = new Card();

        CSVReader.SetPropertyValue(card, nameof(Card.Title), "Boss");
        CSVReader.SetPropertyValue(card, "Missing", "x");
        CSVReader.SetPropertyValue(card, "Secret", 9);

        Assert.Equal("Boss", CSVReader.GetPropertyValue(card, nameof(Card.Title)));
        Assert.Equal(1, card.SecretValue);
        Assert.Null(CSVReader.GetPropertyValue(card, "Missing"));
        Assert.Null(CSVReader.GetPropertyValue(card, "Secret"));
        Assert.Throws<ArgumentException>(() => CSVReader.SetPropertyValue(card, nameof(Card.Title), 5));
        // The 5 fits the property's type, so what is refused here is writing a property without a
        // setter; a missing name, by contrast, is ignored.
        Assert.Throws<ArgumentException>(() => CSVReader.SetPropertyValue(card, nameof(Card.SecretValue), 5));
    }

    [Fact]
    public void SetOrAdd_replaces_the_value_under_a_key_or_adds_the_key()
    {
        var names = new Dictionary<int, string> { [1] = "gold" };

        CSVReader.SetOrAdd(names, 1, "coins");
        CSVReader.SetOrAdd(names, 2, "gems");

        Assert.Equal(new Dictionary<int, string> { [1] = "coins", [2] = "gems" }, names);
    }

    public sealed class Card
    {
        public string Title { get; set; } = "";

        public int SecretValue => Secret;

        private int Secret { get; set; } = 1;
    }
}
