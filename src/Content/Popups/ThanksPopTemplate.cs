/*
 * Wraps the building of the rating's thank-you popup in a template, so nothing is made until the
 * template's callback runs on an object. Build then sets up the popup component and its root
 * first, because the card and everything on it hang from that root.
 */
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
        PopupFrame.Picture(card, "Star", art.StarOn, new Vector2(160f, 160f), 60f);
        PopupFrame.Text(card, "Thanks", "Thanks for your rating!", -90f, 54f, Palette.Title).Bold = true;
        PopupFrame.Text(card, "More", "We are making more puzzles for you.", -180f, 40f, Palette.TextDim);
    }
}
