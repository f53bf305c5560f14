/*
 * Builds the three popups that can follow a won level, each as a named template whose callback
 * fills an object when it runs. The three builders share one order: PopupFrame adds the popup
 * component and returns it with a root, a card goes on the root, and the texts, pictures and
 * buttons go on the card. What the popup must reach later is stored in its fields on the way, so a
 * builder that skips one leaves that field unset.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The win popups: the plain one, the one that offers the boss version of the next level, and the
/// event track's one with its progress bar and reward.</summary>
internal static class WinPopTemplates
{
    private static readonly Vector2 ButtonSize = new(560f, 150f);

    /// <summary>Board pictures are about 850 pixels tall; this brings one down to the reward frame.</summary>
    private const float RewardScale = 0.27f;

    /// <summary>
    /// The templates are made at once, but each holds just a callback that captured the sprites.
    /// Their names come from the popup classes, so renaming a class renames its template too.
    /// </summary>
    public static IEnumerable<ObjectTemplate> Create(ContentSprites sprites) =>
    [
        new(nameof(WinPop), go => Win(go, sprites)),
        new(nameof(BossLevelPop), go => Boss(go, sprites)),
        new(nameof(WinEventPop), go => WinEvent(go, sprites)),
    ];

    private static void Win(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<WinPop>(go, aboveAds: true);
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 820f), "LEVEL COMPLETE!", Palette.Green);
        Screws(card, sprites, 110f);
        PopupFrame.Text(card, "Praise", "Well done!", -60f, 64f, Palette.Title).Bold = true;
        // The label starts with WinPop's own text and is also kept in the popup's field, unlike
        // the praise above it, which stays as written here.
        pop.txtHint = PopupFrame.Text(card, "Hint", WinPop.ClearedText, -140f, 42f, Palette.TextDim);
        pop.btnNext = UiKit.Button(card, "Next", "Next Level", Palette.Green, ButtonSize, new Vector2(0f, -290f), sprites.RoundedRect, 60f);
        pop.confettiPos = PopupFrame.ConfettiAnchors(card);
    }

    private static void Boss(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<BossLevelPop>(go, aboveAds: true);
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 960f), "LEVEL COMPLETE!", Palette.Green);
        var badge = UiKit.Rect(card, "Boss Badge", new Vector2(0.5f), new Vector2(420f, 110f), new Vector2(0f, 230f));
        UiKit.Image(badge, Palette.Purple, sprites.RoundedRect);
        UiKit.Label(UiKit.Stretched(badge, "Caption"), "BOSS LEVEL", 56f, Palette.Text, bold: true);
        PopupFrame.Text(card, "Offer", "A boss level is waiting!", 110f, 52f, Palette.Title).Bold = true;
        PopupFrame.Text(card, "Hint", "Harder board, same rules. Dare?", 30f, 40f, Palette.TextDim);
        pop.btnBoss = UiKit.Button(card, "Boss", "Play Boss", Palette.Purple, ButtonSize, new Vector2(0f, -130f), sprites.RoundedRect, 60f);
        // The two buttons are 190 apart and 150 tall, which leaves a gap of 40; a taller
        // ButtonSize eats into it.
        pop.btnNext = UiKit.Button(card, "Next", "Next Level", Palette.Green, ButtonSize, new Vector2(0f, -320f), sprites.RoundedRect, 60f);
        pop.confettiPos = PopupFrame.ConfettiAnchors(card);
    }

    private static void WinEvent(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<WinEventPop>(go, aboveAds: true);
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 1000f), "HALLOWEEN WIN!", Palette.Halloween);
        PopupFrame.Text(card, "Reward Caption", "Finish every Halloween level for this board", 300f, 38f, Palette.TextDim);
        var frame = UiKit.Rect(card, "Reward Frame", new Vector2(0.5f), new Vector2(260f, 260f), new Vector2(0f, 130f));
        UiKit.Image(frame, Palette.PanelInset, sprites.RoundedRect);
        // The reward takes its picture's own size, so its holder shrinks a board picture to the frame.
        var holder = UiKit.Rect(frame, "Reward Holder", new Vector2(0.5f), Vector2.Zero);
        holder.LocalScale = new Vector3(RewardScale, RewardScale, 1f);
        // Dividing by the scale cancels the holder's shrinking: 220 / 0.27 is about 815 here, and
        // 815 * 0.27 is 220 again on the card, inside the 260 frame. The starting size on the card
        // therefore stays 220 if RewardScale changes.
        var reward = UiKit.Rect(holder, "Reward", new Vector2(0.5f), new Vector2(220f, 220f) / RewardScale);
        UiKit.Image(reward, Color.White).PreserveAspect = true;
        // Goes on the same object as the picture, and the popup gets this component, not the Image
        // itself.
        pop.imgReward = reward.GameObject.AddComponent<ImageUI>();
        (pop.slProgress, pop.txtProgress) = ProgressBar(card, sprites, new Vector2(0f, -60f));
        pop.btnNext = UiKit.Button(card, "Next", "Next Level", Palette.Halloween, ButtonSize, new Vector2(0f, -215f), sprites.RoundedRect, 60f);
        pop.btnNormal = UiKit.Button(card, "Normal", "Normal Levels", Palette.Blue, ButtonSize, new Vector2(0f, -385f), sprites.RoundedRect, 56f);
        pop.confettiPos = PopupFrame.ConfettiAnchors(card);
    }

    /// <summary>Three screws in a row, the middle one bigger: the board emptied.</summary>
    private static void Screws(RectTransform card, ContentSprites sprites, float y)
    {
        foreach (var (x, size) in new[] { (-200f, 130f), (0f, 190f), (200f, 130f) })
        {
            // The bigger screw is raised by 30, half the difference in size, so that all three
            // stand on one line. With y at 110 the small ones reach down to 110 - 65 = 45 and the
            // middle one to 140 - 95 = 45.
            var screw = UiKit.Rect(card, "Screw", new Vector2(0.5f), new Vector2(size, size), new Vector2(x, y + (size > 150f ? 30f : 0f)));
            UiKit.Image(screw, Color.White, sprites.ScrewHead);
        }
    }

    private static (Slider, Label) ProgressBar(RectTransform card, ContentSprites sprites, Vector2 position)
    {
        var track = UiKit.Rect(card, "Progress", new Vector2(0.5f), new Vector2(640f, 64f), position);
        UiKit.Image(track, Palette.Track, sprites.RoundedRect);
        var fill = UiKit.Stretched(track, "Fill");
        UiKit.Image(fill, Palette.Halloween, sprites.RoundedRect);
        var slider = track.GameObject.AddComponent<Slider>();
        // The bar only displays progress, so the player can't drag it. It moves in whole steps, to
        // match a count of levels.
        slider.Interactable = false;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        // Made after the fill and as its sibling, so the count is drawn over the bar and not
        // hidden as the bar grows.
        var label = UiKit.Label(UiKit.Stretched(track, "Count"), "0/0", 40f, Palette.Text, bold: true);
        return (slider, label);
    }
}
