namespace ScrewGame.Content.Popups;

/// <summary>The popup of a level whose time ran out: skip it, or on a boss level buy time or play the normal
/// version; the close button leaves the level for the chooser. A normal level shows its one button in the
/// middle of the room the boss level's two buttons share.</summary>
internal static class LosePopTemplate
{
    private static readonly Vector2 ButtonSize = new(600f, 150f);

    public static ObjectTemplate Create(ContentSprites sprites) => new(nameof(LosePop), go => Build(go, sprites));

    private static void Build(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<LosePop>(go, aboveAds: true);
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 900f), "TIME'S UP!", Palette.Red);
        PopupFrame.Picture(card, "Clock", sprites.Clock, new Vector2(170f, 170f), 210f);
        PopupFrame.Text(card, "Message", "The plates are still up.", 60f, 52f, Palette.Title).Bold = true;
        pop.btnSkip = UiKit.Button(card, "Skip", "Skip Level", Palette.Orange, ButtonSize, new Vector2(0f, -240f), sprites.RoundedRect, 60f);
        pop.btnTime = UiKit.Button(card, "Time", "Extends 60s", Palette.Green, ButtonSize, new Vector2(0f, -150f), sprites.RoundedRect, 60f);
        pop.txtTime = pop.btnTime.GetComponentInChildren<Label>();
        pop.btnNormal = UiKit.Button(card, "Normal", "Normal Version", Palette.Blue, ButtonSize, new Vector2(0f, -330f), sprites.RoundedRect, 56f);
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
        PopupFrame.VideoMark(pop.btnSkip, sprites);
        PopupFrame.VideoMark(pop.btnTime, sprites);
    }
}
