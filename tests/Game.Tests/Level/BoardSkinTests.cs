namespace ScrewGame.Tests.Level;

public class BoardSkinTests
{
    private static readonly string Level = DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 1 rot 90 layer 1\nscrew 0 1.5\nhole -2 -2");

    private static string Frame(PlaySession session) => session.Pieces<BgBoard>().Single()._spriteRenderer!.Sprite!.Name;

    private static string? Background(PlaySession session) => session.Pieces<BGAutoLoad>().Single().imgBg!.Sprite?.Name;

    private static PlaySession Start(int boardSkin = PlayerSkin.SkinBoardDefault)
    {
        var session = PlaySession.Start(new PlaySessionOptions
        {
            SavedRecords = new Dictionary<string, string>
            {
                ["PlayerSkin"] = $"{{\"currentSkinBgBoard\":{boardSkin}}}",
                ["PlayerInventory"] = $"{{\"itemDic\":{{\"{boardSkin}\":1}}}}",
            },
        });
        session.Levels.Put("data_e_1", Level);
        return session;
    }

    [Fact]
    public void The_frame_follows_every_board_skin_chosen_and_leaves_screw_skins_alone()
    {
        using var session = Start();
        session.OpenLevel(Level);
        Assert.Equal("20000", Frame(session));
        Assert.Equal("0", Background(session));

        PlayerData.PlayerSkin.ChangeSkin(20005);
        session.Step(2);
        Assert.Equal("20005", Frame(session));
        PlayerData.PlayerSkin.ChangeSkin(10003);
        session.Step(2);
        Assert.Equal("20005", Frame(session));

        // The background is chosen again when the next level starts.
        session.OpenLevel(Level);
        Assert.Equal("20005", Background(session));
    }

    [Theory]
    [InlineData(false, 20005)]
    [InlineData(false, 20001)]
    [InlineData(true, 0)]
    public void Choosing_the_default_board_skin_during_a_level_puts_the_default_frame_up_at_once(bool eventTrack, int chosenBefore)
    {
        using var session = Start();
        session.OpenLevel(1, eventTrack: eventTrack);
        if (chosenBefore != 0) PlayerData.PlayerSkin.ChangeSkin(chosenBefore);
        session.Step(2);
        Assert.NotEqual("20000", Frame(session));

        PlayerData.PlayerSkin.ChangeSkin(PlayerSkin.SkinBoardDefault);
        session.Step(2);

        Assert.Equal("20000", Frame(session));
    }

    [Theory]
    [InlineData(PlayerSkin.SkinBoardDefault, "20002", "20002")]
    [InlineData(20001, "20002", "20001")]
    public void The_event_track_starts_the_frame_on_its_theme_while_a_chosen_skin_wins_the_background(int boardSkin, string frame, string background)
    {
        using var session = Start(boardSkin);
        session.OpenLevel(1, eventTrack: true);

        Assert.Equal(frame, Frame(session));
        Assert.Equal(background, Background(session));
    }

    [Theory]
    [InlineData(7, "0")]
    [InlineData(35, "3")]
    [InlineData(45, "1")]
    [InlineData(73, "1")]
    [InlineData(123, "3")]
    public void A_level_past_the_pictures_takes_one_of_them_however_far_past_it_lies(int level, string background)
    {
        // The shipped backgrounds are numbered 0 to 3: one picture per ten levels, then round again from 1.
        using var session = Start();
        session.OpenLevel(level);

        Assert.Equal(background, Background(session));
        Assert.Empty(session.Errors);
    }
}
