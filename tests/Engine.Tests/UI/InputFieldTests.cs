/*
 * Checks a text field from tap to typed text: taps go through the UI's own hit handling to give or
 * take the focus, and TypeText delivers characters to whichever field holds it. MakeField builds
 * the shared scene and steps one frame, so the elements are laid out before a test asks for their
 * screen centres. Typed text shows in the field and its label without another frame.
 */
using Rivet.UI;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI;

public class InputFieldTests
{
    private static (InputField Field, Label Shown, Image Elsewhere) MakeField(HeadlessHost host, int limit = 0)
    {
        var canvas = MakeCanvas();
        // Field and Elsewhere are 100 high and 400 apart, so a tap on the centre of one can't hit
        // the other.
        var image = MakeImage(canvas, "Field", new Vector2(400f, 100f), new Vector2(0f, 200f));
        var field = image.GameObject.AddComponent<InputField>();
        // The default limit of 0 means no limit, as the tests that type without one show.
        field.CharacterLimit = limit;
        field.Placeholder = "id";
        field.TextComponent = MakeRect(image, "Text", new Vector2(400f, 100f)).GameObject.AddComponent<Label>();
        var elsewhere = MakeImage(canvas, "Elsewhere", new Vector2(400f, 100f), new Vector2(0f, -200f));
        host.Step();
        return (field, field.TextComponent, elsewhere);
    }

    [Fact]
    public void A_tapped_field_takes_what_is_typed_and_a_backspace_takes_the_last_character_off()
    {
        using var host = new HeadlessHost();
        var (field, shown, _) = MakeField(host);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        Tap(host, ScreenCentre(field.GetComponent<RectTransform>()!));
        // 1 and 2 are taken, the escape character is ignored, 3 is typed and removed by the
        // backspace, then 4 follows: "124". The whole call raises one change event with the final
        // text.
        host.Engine.UI.TypeText("12\u001b3\b4");

        Assert.True(field.IsFocused);
        Assert.Equal("124", field.Text);
        Assert.Equal("124", shown.Text);
        Assert.Equal(["124"], changes);
    }

    [Fact]
    public void Without_the_focus_typing_goes_nowhere_and_a_press_elsewhere_takes_the_focus_away()
    {
        using var host = new HeadlessHost();
        var (field, shown, elsewhere) = MakeField(host);

        host.Engine.UI.TypeText("7");
        Assert.Equal(string.Empty, field.Text);
        // An empty field shows its placeholder in the label, while Text itself stays empty.
        Assert.Equal("id", shown.Text);

        Tap(host, ScreenCentre(field.GetComponent<RectTransform>()!));
        Tap(host, ScreenCentre(elsewhere.GetComponent<RectTransform>()!));
        host.Engine.UI.TypeText("7");

        Assert.False(field.IsFocused);
        Assert.Equal(string.Empty, field.Text);
    }

    [Fact]
    public void The_character_limit_cuts_typed_and_set_text()
    {
        using var host = new HeadlessHost();
        var (field, _, _) = MakeField(host, limit: 3);

        Tap(host, ScreenCentre(field.GetComponent<RectTransform>()!));
        host.Engine.UI.TypeText("12345");
        Assert.Equal("123", field.Text);

        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void A_field_switched_off_loses_the_focus()
    {
        using var host = new HeadlessHost();
        var (field, _, _) = MakeField(host);
        Tap(host, ScreenCentre(field.GetComponent<RectTransform>()!));

        field.GameObject.SetActive(false);

        // Read with no frame in between: switching the object off has to release the focus at
        // once.
        Assert.Null(host.Engine.UI.FocusedField);
    }
}
