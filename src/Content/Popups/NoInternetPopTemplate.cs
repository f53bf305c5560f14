namespace ScrewGame.Content.Popups;

/// <summary>The no-internet popup: the crossed-out signal, a line on what to do, Retry, and a close button
/// that gives the level up.</summary>
internal static class NoInternetPopTemplate
{
    public static ObjectTemplate Create(ContentSprites sprites, UiArt art) => new(nameof(NoInternetPop), go => Build(go, sprites, art));

    private static void Build(GameObject go, ContentSprites sprites, UiArt art)
    {
        var (root, pop) = PopupFrame.Build<NoInternetPop>(go);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 800f), "NO INTERNET", Palette.Red);
        PopupFrame.Picture(card, "Icon", art.NoInternet, new Vector2(216f, 180f), 170f);
        PopupFrame.Text(card, "Message", "This level needs a connection.", -20f, 50f, Palette.Title).Bold = true;
        PopupFrame.Text(card, "Hint", "Turn on Wi-Fi or data, then try again.", -100f, 40f, Palette.TextDim);
        pop.btnRetry = UiKit.Button(card, "Retry", "Retry", Palette.Green, new Vector2(520f, 150f), new Vector2(0f, -260f), sprites.RoundedRect, 64f);
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }
}
