using Plumfeld.Core.Tutorial;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Books;
using Plumfeld.Lobby.Preview;

namespace Plumfeld.Lobby.Library;

/// <summary>
/// The lobby: a reading room, a playroom or an art corner behind shelves of covers, a bar of controls on top, and the
/// large book that flies out of a cover and opens onto the story's preview.
/// </summary>
public sealed partial class LobbySceneView : Node
{
    private const int BookCoverTarget = 0;
    private const int PetButtonTarget = 2;

    private readonly Node _fieldCanvasGroup = new Node { Name = "Field" }.Fill();
    private readonly Node _toggledScreen = new Node { Name = "Tabs" }.Fill();
    private readonly ScrollView _libraryScrollRect;
    private readonly Column _shelves = new() { Alignment = Anchor.TopLeft, Padding = new Padding(0, 0, 0, 80) };
    private readonly BookCoverWithAnimationView _animatedBook = new();
    private readonly PreviewStoryView _previewStoryView = new();
    private readonly SceneTutorialOverlayController _sceneTutorialOverlayController = new();

    public LobbySceneView(CoverHolder holder)
    {
        Name = "Lobby";
        _libraryScrollRect = new ScrollView(Axes.Vertical, _shelves) { Name = "Shelves" };
        _shelves.With(_libraryCategoryContent, _gamesCategoryContent, _printablesCategoryContent);
        this.Fill().With(
            _backImage,
            _fieldCanvasGroup.With(
                _toggledScreen.With(_libraryScrollRect.Fill(0, TopBarHeight, 0, 0)),
                _searchScreen.Fill(0, TopBarHeight, 0, 0),
                TopBar()),
            holder,
            _animatedBook,
            _previewStoryView,
            _sceneTutorialOverlayController);
        _sceneTutorialOverlayController.AddSceneTarget(PetButtonTarget, _petLobbyButton);
        _animatedBook.OpenAnimationFinished += OnBookOpenAnimationFinished;
        _animatedBook.CloseAnimationFinished += OnBookShut;
        WireTopBar();
        WireSearch();
        WireLanguages((code, group) => new Toggle(group) { Name = code });
    }

    public PreviewStoryView PreviewStoryView => _previewStoryView;

    public BookCoverWithAnimationView AnimatedBook => _animatedBook;

    public SceneTutorialOverlayController GetTutorialOverlayController() => _sceneTutorialOverlayController;

    protected override void OnStart()
    {
        _canvasScaleCoof = Stage.Canvas.Width / Canvas.SmallestSize.X;
        OnStartEvent();
    }
}
