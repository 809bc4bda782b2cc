/*
 * Pins down the arithmetic that places and sizes the puppy in the camera view, with plain numbers
 * and no running game.
 */
using Plumfeld.Pet.Ar;

namespace Plumfeld.Tests.Pet.Ar;

public sealed class ArPlacementTests
{
    [Fact]
    public void The_point_nearest_the_middle_that_the_camera_sees_wins_and_the_first_of_equals()
    {
        // The first point is behind the camera, with a negative depth. The third and fourth are
        // both 0.2 from the middle, so the earlier wins.
        Vector3[] points = [new(1, 0.5f, -1), new(1, 0.5f, 1), new(0.3f, 0.5f, 1), new(0.7f, 0.5f, 1), new(0.5f, 0.1f, 1)];
        Assert.Equal(points[2], ArPlacement.Best(points, point => point));
        Assert.Equal(points[1], ArPlacement.Best(points[..2], point => point));
        Assert.Null(ArPlacement.Best([new(1.01f, 0.5f, 1)], point => point));
    }

    /// <summary>
    /// The scale is half the distance, held between 0.05 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.6f, 0.3f)]
    [InlineData(3, 0.5f)]
    public void The_puppy_is_sized_by_its_distance(float metres, float scale) =>
        Assert.Equal(scale, ArPlacement.ModelScale(metres), 1e-5f);

    [Fact]
    public void The_fallback_stands_half_a_metre_ahead_and_lower()
    {
        Assert.Equal(new Vector3(0, 0.2f, 0.5f), ArPlacement.Fallback(Vector3.Zero, Vector3.UnitZ));
    }

    /// <summary>
    /// From 0.3 the limits are 0.06 and 0.9; a delta of 0.1 is simply added.
    /// </summary>
    [Theory]
    [InlineData(-5, 0.06f)]
    [InlineData(5, 0.9f)]
    [InlineData(0.1f, 0.4f)]
    public void A_pinch_keeps_the_puppy_between_a_fifth_and_three_times_its_placed_size(float delta, float scale) =>
        Assert.Equal(scale, ArPlacement.Pinched(0.3f, delta, placed: 0.3f), 1e-5f);
}
