using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Games.Colouring;

namespace Plumfeld.Playtesting;

// Colouring a picture, as a child does: a cover on the lobby's colouring shelf, then rubbing with a finger.
public sealed partial class Playtest
{
    // Rows of a rubbing lie this share of the brush's width apart, as a careful child's do.
    private const float RowSpacing = 0.8f;

    /// <summary>The colouring scene's view, while it is loaded.</summary>
    public PaintingGameSceneView Colouring => Stage.Scenes.Loaded
        .Single(scene => scene.Name == SceneNames.PaintingGameScene).Services.GetRequiredService<PaintingGameSceneView>();

    public bool IsColouring => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.PaintingGameScene);

    /// <summary>Taps a cover of the colouring shelf and waits until the hand has shown how to rub.</summary>
    public static Playtest InColouring(
        string levelId = "puppy", Action<ProgressData>? arrange = null, PlaytestOptions? options = null)
    {
        var app = InLobby(arrange, options, SelectedMode.Printables);
        app.OpenColouring(levelId);
        return app;
    }

    public void OpenColouring(string levelId)
    {
        Tap(levelId);
        UntilRubbing();
    }

    /// <summary>Waits until the hand has shown how, and the picture is the child's to rub.</summary>
    public void UntilRubbing() => Until(
        () => IsColouring && Colouring.EraseMask.InputEnabled && Colouring.ProgressSlider.ActiveInTree,
        "the picture to rub");

    /// <summary>Rubs the picture row by row by pointer drags, until the erased share reaches the one given.</summary>
    public void RubPicture(float upTo = 1)
    {
        var mask = Colouring.EraseMask;
        var zone = Colouring.OverlayBorders.SafeArea;
        var (min, max) = (Stage.Canvas.ToPixels(mask.ToWorld(zone.Min)), Stage.Canvas.ToPixels(mask.ToWorld(zone.Max)));
        var brush = mask.BrushRadius * mask.Bounds.Width * (1 + (mask.BrushSize - 1) / 2)
            * Math.Abs(max.X - min.X) / zone.Width;
        var (top, bottom) = (Math.Min(min.Y, max.Y), Math.Max(min.Y, max.Y));
        var (left, right) = (Math.Min(min.X, max.X), Math.Max(min.X, max.X));
        for (var y = top; y <= bottom + brush && IsColouring && mask.Progress < upTo; y += brush * RowSpacing)
        {
            var row = Math.Min(y, bottom);
            Drag(new Vector2(left, row), new Vector2(right, row));
        }
    }
}
