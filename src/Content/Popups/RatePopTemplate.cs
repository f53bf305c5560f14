/*
 * Builds the rating popup, in which five toggles and one slider stand for the same number of
 * stars. Build lays out the card and hands both controls to RatePop; StarSlider assembles the
 * slider from a track, a fill and a handle. The Stars constant sets both the toggle count and the
 * slider's maximum, which keeps their ranges equal.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The rating prompt: a question, five big stars to tap and a slim slider under them that lights as many.</summary>
internal static class RatePopTemplate
{
    private const int Stars = 5;
    private const float StarSize = 140f;

    public static ObjectTemplate Create(ContentSprites sprites, UiArt art) => new(nameof(RatePop), go => Build(go, sprites, art));

    private static void Build(GameObject go, ContentSprites sprites, UiArt art)
    {
        var (root, pop) = PopupFrame.Build<RatePop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 780f), "RATE US", Palette.Orange);
        PopupFrame.Text(card, "Question", "Enjoying the puzzles?", 200f, 58f, Palette.Title).Bold = true;
        PopupFrame.Text(card, "Hint", "Tap a star to rate the game.", 110f, 42f, Palette.TextDim);
        for (var i = 0; i < Stars; i++)
        {
            // Centres the row on the card: with five stars the factor runs from -2 to 2, giving x
            // = -308, -154, 0, 154 and 308. Toggles join the list from left to right, so index i
            // is star i + 1.
            var x = (i - (Stars - 1) / 2f) * (StarSize + 14f);
            pop.lstTgs.Add(UiKit.Toggle(card, "Star " + (i + 1), new Vector2(StarSize, StarSize), new Vector2(x, -40f), art.StarOff, art.StarOn));
        }
        pop.slStar = StarSlider(card, sprites, new Vector2(0f, -200f));
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }

    private static Slider StarSlider(RectTransform card, ContentSprites sprites, Vector2 position)
    {
        var track = UiKit.Rect(card, "Slider", new Vector2(0.5f), new Vector2(720f, 34f), position);
        UiKit.Image(track, Palette.Track, sprites.RoundedRect);
        var fill = UiKit.Stretched(track, "Fill");
        UiKit.Image(fill, Palette.Title, sprites.RoundedRect);
        var handle = UiKit.Rect(track, "Handle", new Vector2(0.5f), new Vector2(64f, 64f));
        UiKit.Image(handle, Palette.Text, sprites.RoundedRect);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = Stars;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range and whole steps are set first; the slider then starts at zero stars without
        // raising a change event while the template is being built.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }
}
