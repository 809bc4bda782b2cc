/*
 * Shows one story before it begins and reports which way of starting it was tapped. InitPoem fills
 * in the texts, the colour and the skills and empties both pictures, which SetCoverImage and
 * SetBackgroundImage supply separately. ShowPreview and HidePreview fade the view and return the
 * tween, so that a caller can wait for it or add to it. The buttons only raise events; what
 * follows a tap is up to the subscribers.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Lobby.Books;
using SkiaSharp;

namespace Plumfeld.Lobby.Preview;

/// <summary>
/// What a story is about, before it starts: its cover and title, a few words, what it teaches, and three ways to
/// begin it, over a blurred glimpse of its first page.
/// </summary>
public sealed partial class PreviewStoryView : Node
{
    public const float ShowSeconds = 0.5f;
    public const float HideSeconds = 0.25f;

    private const int SkillLines = 4;
    private const float CoverScale = 1.72f;
    /// <summary>
    /// The number of a skill completes the term: skill 3 is looked up as "poetry_skill_3".
    /// </summary>
    private const string SkillTerm = "poetry_skill_{0}";

    /// <summary>
    /// An alpha of 70 out of 255 lets most of the background picture through.
    /// </summary>
    private static readonly SKColor Veil = Theme.Paper.Face.WithAlpha(70);

    private readonly BookFace _cover = new();
    private readonly Image _previewBackImage = new() { Fit = ImageFit.Cover };
    private readonly Label _previewTitle2 = new(Theme.Title with { Alignment = Anchor.Left }) { Name = "Title" };
    private readonly Label _previewPoemDescription = new(Theme.Body with { Alignment = Anchor.TopLeft })
    {
        Name = "Description",
    };

    private readonly List<Node> _previewSkillGroups = [];
    private readonly List<Label> _previewSkills = [];
    private readonly ModeButton _previewPlayAudioButton = new("Listen", Icons.Listen, Theme.Go, "preview.listen");
    private readonly ModeButton _previewReadButton = new("Read", Icons.Books, Theme.Stories, "preview.read");
    private readonly ModeButton _previewPlayAudioNonstopButton =
        new("Slideshow", Icons.Slideshow, Theme.Reward, "preview.slideshow");

    private readonly BackButton _backButton = new();

    /// <summary>
    /// The view starts inactive and stays so until ShowPreview. Layout runs in here, so the skill
    /// lines exist before InitPoem can be called.
    /// </summary>
    public PreviewStoryView()
    {
        (Name, Active, CatchesTaps) = ("Preview", false, true);
        this.Fill().With(
            _previewBackImage.Fill(),
            new Box(Veil).Fill(),
            new FitInside(Layout()).Fill(0, 220, 0, 30),
            _backButton);
    }

    public event Action? PlayAudioButtonTapEvent;

    public event Action? ReadButtonTapEvent;

    public event Action? SlideshowButtonTapEvent;

    public event Action? BackButtonTapEvent;

    /// <summary>
    /// Raised at the end of OnStart, when the buttons already pass on their taps.
    /// </summary>
    public event Action? StartEvent;

    public Image BackImage => _previewBackImage;

    /// <summary>The title on the cover, and the title beside it.</summary>
    public (Label OnCover, Label Beside) Titles => (_cover.Title, _previewTitle2);

    public Label Description => _previewPoemDescription;

    /// <summary>The skill lines that show, in order.</summary>
    public IEnumerable<string> ShownSkills =>
        _previewSkills.Where((_, index) => _previewSkillGroups[index].Active).Select(skill => skill.Text);

    /// <summary>
    /// Reads the translations from the stage, so the view has to be on one when this is called.
    /// </summary>
    public void InitPoem(PoemInfoData poem)
    {
        _cover.Title.Text = _previewTitle2.Text = poem.LocalizedTitleString;
        _previewPoemDescription.Text = Stage.Localization.Translate(poem.DescriptionLocalizationId);
        // The pictures arrive by separate calls. Without this, the cover and page of the book
        // before would stand beside the new title until then.
        _cover.Picture.Sprite = _previewBackImage.Sprite = null;
        _cover.Paint(ColourText.Parse(poem.ColorString));
        InitSkills(poem.SkillsList);
    }

    /// <summary>A line for each skill. Lines that an earlier book filled and this one does not are hidden.</summary>
    public void InitSkills(IReadOnlyList<int> skills)
    {
        for (var i = 0; i < _previewSkillGroups.Count; i++)
        {
            _previewSkillGroups[i].Active = i < skills.Count;
            if (i < skills.Count)
            {
                _previewSkills[i].Text = Stage.Localization.Translate(string.Format(SkillTerm, skills[i]));
            }
        }

        // Skills beyond the last line are dropped and logged, not thrown: of six, the first four
        // show.
        if (skills.Count > _previewSkillGroups.Count)
        {
            Log.Error($"The preview has lines for {SkillLines} skills, and the book lists {skills.Count}.");
        }
    }

    public void SetBackgroundImage(Sprite? sprite) => _previewBackImage.Sprite = sprite;

    public void SetCoverImage(Sprite? sprite) => _cover.Picture.Sprite = sprite;

    /// <summary>
    /// Opacity goes to 0 along with the activation, so that the view does not flash up in full
    /// before the fade.
    /// </summary>
    public Tween ShowPreview()
    {
        (Opacity, Active) = (0, true);
        return this.FadeTo(1, ShowSeconds);
    }

    /// <summary>
    /// The view is switched off only once the fade is over; doing so at once would cut the fade
    /// short.
    /// </summary>
    public Tween HidePreview() => this.FadeTo(0, HideSeconds).Then(() => Active = false);

    /// <summary>
    /// The lambdas look up the event at each tap, so a subscriber that joins after the start is
    /// heard too, and a tap without subscribers does nothing.
    /// </summary>
    protected override void OnStart()
    {
        _previewPlayAudioButton.Tapped = () => PlayAudioButtonTapEvent?.Invoke();
        _previewReadButton.Tapped = () => ReadButtonTapEvent?.Invoke();
        _previewPlayAudioNonstopButton.Tapped = () => SlideshowButtonTapEvent?.Invoke();
        _backButton.Tapped = () => BackButtonTapEvent?.Invoke();
        StartEvent?.Invoke();
    }
}
