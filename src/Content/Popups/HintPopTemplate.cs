namespace ScrewGame.Content.Popups;

/// <summary>The hint picture: the level as it stood at the start, with its numbered hints, in a framed window.</summary>
internal static class HintPopTemplate
{
    public const int PictureWidth = 560;
    public const int PictureHeight = 800;

    /// <summary>The most hint numbers a level shows.</summary>
    private const int HintLabels = 12;

    /// <summary>The hint camera's half-height in world units: a whole board frame with room around it.</summary>
    public const float OrthographicSize = 7.2f;

    /// <summary>The texture the play scene's hint camera draws into and the popup reads back.</summary>
    public static RenderTexture CreatePicture() => new("hint-picture", PictureWidth, PictureHeight);

    public static ObjectTemplate Create(ContentSprites sprites, RenderTexture picture) => new(nameof(HintPop), go => Build(go, sprites, picture));

    private static void Build(GameObject go, ContentSprites sprites, RenderTexture picture)
    {
        var (root, pop) = PopupFrame.Build<HintPop>(go);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 1420f), "HINT", Palette.Orange);
        pop.txtCaption = PopupFrame.Text(card, "Caption", HintPop.NumberedText, 560f, 40f, Palette.TextDim);
        var frame = UiKit.Rect(card, "Picture Frame", new Vector2(0.5f), new Vector2(PictureWidth * 1.3f + 24f, PictureHeight * 1.3f + 24f), new Vector2(0f, -50f));
        UiKit.Image(frame, Palette.PanelInset, sprites.RoundedRect);
        var image = UiKit.Rect(frame, "Picture", new Vector2(0.5f), new Vector2(PictureWidth * 1.3f, PictureHeight * 1.3f));
        pop._image = image.GameObject.AddComponent<RawImage>();
        pop.renderTexture = picture;
        for (var i = 0; i < HintLabels; i++)
        {
            var number = UiKit.Rect(image, "Hint " + (i + 1), new Vector2(0.5f), new Vector2(70f, 70f));
            pop.lstHintLabels.Add(UiKit.Label(number, string.Empty, 34f, Color.White, bold: true));
            number.GameObject.SetActive(false);
        }
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }
}
