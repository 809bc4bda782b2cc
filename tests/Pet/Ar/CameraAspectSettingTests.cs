/*
 * Checks that the angle is 20 plus 40 times height over width, capped at 60: 768 / 1024 gives 20 +
 * 0.75 * 40 = 50.
 */
using Plumfeld.Pet.Ar;

namespace Plumfeld.Tests.Pet.Ar;

public sealed class CameraAspectSettingTests
{
    [Theory]
    [InlineData(1080, 1920, 60)] // portrait: the largest
    [InlineData(1000, 1000, 60)]
    [InlineData(1920, 1080, 20 + 0.5625f * 40)]
    [InlineData(1024, 768, 50)]
    public void The_field_of_view_follows_the_windows_shape(float width, float height, float degrees) =>
        Assert.Equal(degrees, new CameraAspectSetting(20, 60).FieldOfView(width, height), 1e-4f);
}
