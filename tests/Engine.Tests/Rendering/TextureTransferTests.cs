/*
 * Covers the ways pixels leave and enter textures: PNG files written and read through streams, and
 * read-backs that copy a render texture into an ordinary one. A read-back is requested first and
 * fulfilled by a later frame, either completed by the headless host's step or handed over in the
 * frame that BuildFrame returns.
 */
using Rivet.Assets;
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class TextureTransferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_png_written_and_read_again_keeps_every_pixel_top_row_first(bool compact)
    {
        // Rows of noise, flat runs and ramps, so that each row filter of the compact form wins somewhere.
        const int width = 9, height = 7;
        // Four bytes a pixel in rows of 36 bytes. Alpha varies along with the colours, so a codec
        // that dropped or premultiplied it would fail, and the differing rows expose a flipped
        // picture.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var row = i / (width * 4);
            pixels[i] = row switch { 0 => (byte)(i * 11), 1 => 200, 2 => (byte)(i * 3), _ => (byte)(i * 37 % 251 + row) };
        }
        var texture = new Texture("pattern", width, height, pixels);
        using var png = new MemoryStream();
        if (compact) PngEncoder.WriteCompact(texture, png);
        else PngEncoder.Write(texture, png);
        // Writing leaves the stream at its end, so it is wound back before decoding.
        png.Position = 0;

        var read = PngDecoder.Decode("pattern", png);
        Assert.Equal((width, height), (read.Width, read.Height));
        Assert.Equal(pixels, read.Pixels);
    }

    [Fact]
    public void Unreadable_pictures_and_textures_without_pixels_fail_with_a_clear_message()
    {
        // Four bytes are too few even for the eight-byte PNG signature; the message must name the
        // picture.
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode("broken.png", new MemoryStream([1, 2, 3, 4])));
        Assert.Contains("broken.png", error.Message);
        Assert.Throws<InvalidOperationException>(() => PngEncoder.Write(new RenderTexture("film", 4, 4), new MemoryStream()));
    }

    [Fact]
    public void Without_a_gpu_a_read_back_completes_at_the_end_of_the_frame_with_the_camera_clear_colour()
    {
        using var host = new HeadlessHost();
        var film = new RenderTexture("film", 4, 2);
        var camera = new GameObject("hint cam").AddComponent<Camera>();
        camera.TargetTexture = film;
        camera.ClearColor = Color.FromBytes(10, 20, 30);
        var picture = new Texture("picture", 4, 2);
        var rendering = host.Engine.Rendering;

        rendering.RequestReadback(film, picture);
        // Asking twice for the same pair before a frame raises Version only once, and not before
        // the step.
        rendering.RequestReadback(film, picture);
        Assert.Equal(0, picture.Version);
        host.Step();
        Assert.Equal(1, picture.Version);
        Assert.Equal(Color.FromBytes(10, 20, 30), picture.GetPixel(3, 1));
        // Kept to show that a later read-back fills the same array, so a reference to Pixels stays
        // current.
        var array = picture.Pixels;

        rendering.RequestReadback(film, picture);
        host.Step();
        Assert.Same(array, picture.Pixels);
        // A size mismatch is refused at the request, not when the frame ends.
        Assert.Throws<ArgumentException>(() => rendering.RequestReadback(film, new Texture("small", 2, 2)));
    }

    [Fact]
    public void A_frame_hands_its_read_backs_to_the_host_once()
    {
        using var host = new HeadlessHost();
        var rendering = host.Engine.Rendering;
        var film = new RenderTexture("film", 2, 2);
        var picture = new Texture("picture", 2, 2);
        rendering.RequestReadback(film, picture);

        // Building a frame takes the pending requests with it, so the second build finds none.
        Assert.Equal([new TextureReadback(film, picture)], rendering.BuildFrame().Readbacks);
        Assert.Empty(rendering.BuildFrame().Readbacks);
    }
}
