using Rivet.Rendering;

namespace ScrewGame.Tests.Level;

public class CameraFitTests
{
    [Theory]
    [InlineData(0.3f, 5.5f)]
    [InlineData(7f, 0f)]
    public void The_camera_frames_the_whole_board_between_the_caption_and_the_booster_bar_and_keeps_a_small_one_at_its_least_size(float reach, float expectedSize)
    {
        using var session = PlaySession.Start();
        // Holes off the grid and off the board, and no frame: a board no description gives.
        session.OpenLevel(new LevelRecords().Screwed(0f, 0f).Hole(-reach, -1f).Hole(reach, 1f).Text());

        var camera = Camera.Main!;
        if (expectedSize > 0f) Assert.Equal(expectedSize, camera.OrthographicSize);
        foreach (var hole in session.Board().Holes)
        {
            var onScreen = camera.WorldToScreenPoint(new Vector3(hole.Position, 0f));
            Assert.InRange(onScreen.X, 0f, camera.PixelSize.X);
            Assert.InRange(onScreen.Y, 0.19f * camera.PixelSize.Y, 0.78f * camera.PixelSize.Y);
        }
    }
}
