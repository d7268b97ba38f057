using System.Numerics;
using Velmo.Desktop;

namespace Velmo.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    // window pixels,  where the view sits
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)] // bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars at the sides
    [InlineData(3840, 2160, 0, 0, 3840, 2160)] // a high-density screen
    public void The_view_is_as_large_as_fits_and_centred(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.For(w, h));

    [Theory]
    [InlineData(1280, 720, 640, 360, 960f, 540f)]
    [InlineData(1280, 720, 0, 0, 0f, 0f)]
    [InlineData(1000, 1000, 500, 219, 960f, 0f)] // the top edge of the view, below the bar
    [InlineData(1000, 1000, 1, 780, 1.92f, 1078.0783f)]
    [InlineData(2560, 1080, 330, 100, 10f, 100f)]
    public void Window_pixels_map_into_the_view(int w, int h, float px, float py, float vx, float vy)
    {
        var view = Letterbox.For(w, h).ToView(new Vector2(px, py));
        Assert.NotNull(view);
        Assert.Equal(vx, view.Value.X, 2);
        Assert.Equal(vy, view.Value.Y, 2);
    }

    [Theory]
    [InlineData(1000, 1000, 500, 100)] // on the top bar
    [InlineData(1000, 1000, 500, 781)] // on the bottom bar
    [InlineData(2560, 1080, 319, 500)] // on the left bar
    [InlineData(2560, 1080, 2240, 500)] // just past the right edge
    [InlineData(1280, 720, -1, 10)]
    public void Taps_on_the_bars_are_dropped(int w, int h, float px, float py) =>
        Assert.Null(Letterbox.For(w, h).ToView(new Vector2(px, py)));
}
