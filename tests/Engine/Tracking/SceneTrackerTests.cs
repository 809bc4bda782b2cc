/*
 * Checks that SceneTracker holds on to points of a drawn room while a simulated camera pans over
 * it. Pan renders the frames and also knows where a direction truly falls in each, so the
 * tracker's own answer can be measured against it in pixels.
 */
using Plumfeld.Engine.Tracking;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;

namespace Plumfeld.Tests.Engine.Tracking;

public sealed class SceneTrackerTests
{
    private const int Frames = 300;
    private static readonly SKSizeI Webcam = new(1280, 720);

    [Theory]
    [InlineData(PinholeLens.UsualFieldOfView)]
    [InlineData(64)] // as the camera view sets it for a tall window
    public void A_spot_of_the_room_stays_put_on_screen_while_the_camera_pans(float fieldOfView)
    {
        using var room = RoomPicture.Draw(2800, 1100, seed: 3);
        var pan = new Pan(room, Webcam, Frames, fieldOfView: fieldOfView);
        var tracker = new SceneTracker(fieldOfView);
        tracker.Follow(pan.Render(0));
        // The first frame must be followed before this, as it supplies the points; the one nearest
        // the middle is then watched throughout.
        var spot = tracker.Points.MinBy(point => Vector2.Distance(tracker.PixelOf(point)!.Value, Middle));

        // The largest error of the whole pan is kept, so a spot that strays and comes back still
        // fails.
        var worst = 0f;
        for (var i = 1; i < Frames; i++)
        {
            tracker.Follow(pan.Render(i));
            worst = Math.Max(worst, Vector2.Distance(tracker.PixelOf(spot)!.Value, pan.PixelOf(i, Vector3.Normalize(spot))!.Value));
        }

        Assert.True(worst < 8, $"The spot strayed {worst:F1} pixels.");
        Assert.True(tracker.Followed > 50, $"Only {tracker.Followed} corners were followed.");
    }

    [Fact]
    public void A_blank_wall_has_no_corners_to_follow()
    {
        using var wall = RoomPicture.Blank(2800, 1100);
        var pan = new Pan(wall, Webcam, Frames);
        var tracker = new SceneTracker();
        for (var i = 0; i < 10; i++)
        {
            tracker.Follow(pan.Render(i));
        }

        Assert.Empty(tracker.Points);
    }

    private static Vector2 Middle => new(Webcam.Width / 2f, Webcam.Height / 2f);
}
