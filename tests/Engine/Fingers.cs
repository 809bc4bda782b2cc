using Plumfeld.Engine.Input;

namespace Plumfeld.Tests.Engine;

/// <summary>Touches a test stage, a frame a step. Places are offsets from the middle of the canvas.</summary>
internal static class Fingers
{
    public static void Down(this TestStage test, float x = 0, float y = 0, int finger = 0) =>
        test.Touch(finger, TouchPhase.Began, x, y);

    public static void Move(this TestStage test, float x, float y) => test.Touch(0, TouchPhase.Moved, x, y);

    public static void Up(this TestStage test, float x = 0, float y = 0, int finger = 0) =>
        test.Touch(finger, TouchPhase.Ended, x, y);

    public static void Tap(this TestStage test, float x = 0, float y = 0)
    {
        test.Down(x, y);
        test.Up(x, y);
    }

    /// <summary>Drags from the middle and lets go in full motion.</summary>
    public static void Fling(this TestStage test, float x, float y)
    {
        const int Steps = 10;
        test.Down();
        for (var step = 1; step <= Steps; step++)
        {
            test.Move(x * step / Steps, y * step / Steps);
        }

        test.Up(x, y);
    }

    public static Vector2 Pixel(this TestStage test, float x = 0, float y = 0) =>
        test.Stage.Canvas.ToPixels(test.Stage.Canvas.Size / 2 + new Vector2(x, y));

    private static void Touch(this TestStage test, int finger, TouchPhase phase, float x, float y)
    {
        test.Stage.Pointers.Report(finger, phase, test.Pixel(x, y));
        test.Step();
    }
}
