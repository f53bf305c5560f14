namespace ScrewGame.Content.Popups;

/// <summary>The thank-you note after a rating: a star and two lines; it goes away by itself.</summary>
internal static class ThanksPopTemplate
{
    public static ObjectTemplate Create(ContentSprites sprites, UiArt art) => new(nameof(ThanksPop), go => Build(go, sprites, art));

    private static void Build(GameObject go, ContentSprites sprites, UiArt art)
    {
        var (root, pop) = PopupFrame.Build<ThanksPop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(800f, 660f), "THANK YOU!", Palette.Green);
        var star = UiKit.Rect(card, "Star", new Vector2(0.5f), new Vector2(160f, 160f), new Vector2(0f, 60f));
        UiKit.Image(star, Color.White, art.StarOn);
        PopupFrame.Text(card, "Thanks", "Thanks for your rating!", -90f, 54f, Palette.Title).Bold = true;
        PopupFrame.Text(card, "More", "We are making more puzzles for you.", -180f, 40f, Palette.TextDim);
    }
}
