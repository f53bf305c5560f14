namespace ScrewGame.Tests.Level;

public class BoardPiecesTests
{
    [Fact]
    public void Every_piece_of_the_table_has_its_template_under_its_key_and_no_two_share_a_key()
    {
        using var session = PlaySession.Start();

        Assert.All(BoardPieces.All, piece => Assert.True(session.Engine.Assets.HasKey(piece.Key), $"No template under \"{piece.Key}\"."));
        Assert.Equal(BoardPieces.All.Count, BoardPieces.All.Select(p => p.Key).Distinct().Count());
    }
}
