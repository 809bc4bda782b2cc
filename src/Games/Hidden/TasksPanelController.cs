using Plumfeld.Core.Widgets;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// The wooden banner at the top of the picture with what is still to find, in the level's order. It counts the
/// tasks too: the game ends a level, and pays, by what it says.
/// </summary>
public sealed class TasksPanelController : Row
{
    /// <summary>Longer than the longest of the confetti's flights.</summary>
    public const float ConfettiSeconds = 1.2f;

    /// <summary>How far the banner reaches down from the top of the window, hung at half a margin; Back ends above.</summary>
    public const float BandHeight = (Theme.Margin / 2) + TaskItemPreview.Side + (2 * BannerPadding);

    private const float BannerPadding = 26;
    private const float BannerRadius = 56;
    private static readonly Tone Wood = new(0xFFD9A066, 0xFFB07840);
    private static readonly SKColor Rope = 0xFF9A6A3C;

    private readonly List<TaskItemPreview> _itemPreviewsList = [];
    private readonly ParticleStyle _confetti = Core.Effects.Bursts.Confetti;

    public TasksPanelController()
        : base(Theme.Gap / 2)
    {
        (Name, Padding, IgnoresTaps) = ("Tasks", BannerPadding, true);
        Hugs = Axes.Horizontal | Axes.Vertical;
    }

    public int TotalTasksCount { get; set; }

    /// <summary>The tasks still to find, in order.</summary>
    public IReadOnlyList<TaskItemPreview> Pending => _itemPreviewsList;

    /// <summary>Adds a card for each task. A pictures level gives its atlas, whose "_preview" pictures show.</summary>
    public void InitTasks(SpriteAtlas? spriteAtlas, IReadOnlyList<string> tasksList)
    {
        TotalTasksCount = tasksList.Count;
        foreach (var taskId in tasksList)
        {
            var preview = new TaskItemPreview();
            Add(preview);
            preview.InitPreview(spriteAtlas?.GetSprite(taskId + "_preview"), taskId);
            _itemPreviewsList.Add(preview);
        }
    }

    public bool HasTask(HiddenObjectData hiddenObjectData) => PreviewFor(hiddenObjectData) is not null;

    public void RemoveTask(HiddenObjectData hiddenObjectData)
    {
        if (PreviewFor(hiddenObjectData) is not { } preview)
        {
            return;
        }

        preview.HidePreview();
        PlayConfettiEffect(preview);
        _itemPreviewsList.Remove(preview);
    }

    /// <summary>A burst of confetti over a node, in the banner's layer so that it flies over the picture.</summary>
    public void PlayConfettiEffect(Node targetRectTransform)
    {
        var confetti = new Core.Effects.ExplosionEffect(_confetti) { Floats = true, Active = false };
        Add(confetti);
        confetti.WorldPosition = targetRectTransform.WorldBounds.Centre;
        confetti.Active = true;
        confetti.Run(async () =>
        {
            await Engine.Flow.Wait.Seconds(ConfettiSeconds);
            confetti.Destroy();
        });
    }

    public bool IsAllTasksCompleted() => _itemPreviewsList.Count == 0;

    public int GetCompletedTasksCount() => TotalTasksCount - _itemPreviewsList.Count;

    public int GetTotalTasksCount() => TotalTasksCount;

    public string GetFirstTask() => _itemPreviewsList.Count > 0 ? _itemPreviewsList[0].TaskId : "";

    /// <summary>Forgets every pending task at once; the cards stay until the row is cleared.</summary>
    public void RemoveAllTasks() => _itemPreviewsList.Clear();

    /// <summary>Takes away the cards that are left, for a level that starts afresh.</summary>
    public void ClearTasks()
    {
        foreach (var preview in Children.OfType<TaskItemPreview>().ToList())
        {
            preview.Destroy();
        }

        _itemPreviewsList.Clear();
    }

    // A plank hung from two ropes at the top of the window, its lip below and a soft shadow on the picture.
    protected override void Draw(Painter painter)
    {
        var plank = Bounds;
        foreach (var side in (ReadOnlySpan<float>)[0.18f, 0.82f])
        {
            var x = plank.Min.X + plank.Width * side;
            painter.Box(Rect.Between(new Vector2(x - 7, plank.Max.Y - 20), new Vector2(x + 7, plank.Max.Y + 400)), Rope);
        }

        painter.Box(plank.Moved(0, -24).Grown(6), Theme.Shadow, BannerRadius + 6);
        painter.Slab(plank, Wood, BannerRadius);
        painter.Box(plank.Grown(-12), Wood.Lip.WithAlpha(60), BannerRadius - 12);
    }

    private TaskItemPreview? PreviewFor(HiddenObjectData hiddenObjectData) => _itemPreviewsList.Find(preview =>
        string.Equals(preview.TaskId, hiddenObjectData.PreviewSpriteId, StringComparison.OrdinalIgnoreCase));
}
