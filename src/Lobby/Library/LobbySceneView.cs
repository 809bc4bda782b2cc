/*
 * Puts the lobby together and links its parts. The constructor stacks the backdrops, the shelves,
 * the search screen, the top bar, the flying book, the preview and the tutorial layers, then wires
 * their events. Callers fill the shelves and open a tab through the methods of the other parts of
 * the class. The preview, the book and the overlay are handed out by accessors, so that callers
 * can drive them directly.
 */
using Plumfeld.Core.Tutorial;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Books;
using Plumfeld.Lobby.Preview;
using Plumfeld.Lobby.Settings;
using Plumfeld.Lobby.Tutorial;

namespace Plumfeld.Lobby.Library;

/// <summary>
/// The lobby: a reading room, a playroom or an art corner behind shelves of covers, a bar of controls on top, and the
/// large book that flies out of a cover and opens onto the story's preview.
/// </summary>
public sealed partial class LobbySceneView : Node
{
    /// <summary>
    /// Keys under which the tutorial overlay finds its targets. The pet button is registered in the
    /// constructor, but the book cover only in InitLibraryBooks, since no cover exists before that.
    /// </summary>
    private const int BookCoverTarget = 0;
    private const int PetButtonTarget = 2;

    private readonly Node _fieldCanvasGroup = new Node { Name = "Field" }.Fill();
    private readonly Node _toggledScreen = new Node { Name = "Tabs" }.Fill();
    private readonly ScrollView _libraryScrollRect;
    private readonly Column _shelves = new() { Alignment = Anchor.TopLeft, Padding = new Padding(0, 0, 0, 80) };
    private readonly BookCoverWithAnimationView _animatedBook = new();
    private readonly PreviewStoryView _previewStoryView = new();
    private readonly SceneTutorialOverlayController _sceneTutorialOverlayController = new();
    private readonly SelectGameTutorialPopupView _selectGameTutorialPopupView = new();
    /// <summary>
    /// Remembers that the popup's event is already forwarded, so that showing the popup again does
    /// not report one tap twice.
    /// </summary>
    private bool _isTutorialGameForwarded;

    public LobbySceneView(CoverHolder holder, PlayerSettingsPanelView settings)
    {
        Name = "Lobby";
        // Created here and not at its field, because a field initialiser cannot refer to the other
        // controls. It must exist before TopBar adds it to the bar.
        _garland = new Garland(_profileSettingsButton, _searchPanel, _tabs, _coinsCounter, _petLobbyButton);
        _libraryScrollRect = new ScrollView(Axes.Vertical, _shelves) { Name = "Shelves" };
        _shelves.With(_libraryCategoryContent, _gamesCategoryContent, _printablesCategoryContent);
        // Later children lie over earlier ones, so this order decides what covers what: the
        // backdrops at the bottom, the book and the preview above the shelves and the bar, the
        // tutorial overlay on top. The shelves and the search screen both start TopBarHeight down,
        // which keeps them clear of the bar.
        this.Fill().With(
            _backImage,
            _fieldCanvasGroup.With(
                _toggledScreen.With(_libraryScrollRect.Fill(0, TopBarHeight, 0, 0)),
                _searchScreen.Fill(0, TopBarHeight, 0, 0),
                TopBar()),
            holder,
            _animatedBook,
            _previewStoryView,
            _selectGameTutorialPopupView,
            _sceneTutorialOverlayController);
        _sceneTutorialOverlayController.AddSceneTarget(PetButtonTarget, _petLobbyButton);
        _animatedBook.OpenAnimationFinished += OnBookOpenAnimationFinished;
        _animatedBook.CloseAnimationFinished += OnBookShut;
        // Needs the tabs, which TopBar created while the children were being added above.
        WireTopBar();
        WireSearch();
        WireLanguages((code, group) => new LanguageToggle(code, group));
        settings.LanguageSettings.Choices.With(_languageToggles);
    }

    public PreviewStoryView PreviewStoryView => _previewStoryView;

    public BookCoverWithAnimationView AnimatedBook => _animatedBook;

    public SceneTutorialOverlayController GetTutorialOverlayController() => _sceneTutorialOverlayController;

    /// <summary>Offers the tutorial's three games. The choice goes to the subscribers of the tutorial's game.</summary>
    public void ShowSelectGamePopup()
    {
        if (!_isTutorialGameForwarded)
        {
            _selectGameTutorialPopupView.GameTapEvent += OnSelectTutorialGameEvent;
            _isTutorialGameForwarded = true;
        }

        _selectGameTutorialPopupView.Show();
    }

    protected override void OnStart()
    {
        // Worked out here because the stage is needed for it. The ratio is 1 on a canvas of the
        // smallest width and 1.5 on one half as wide again.
        _canvasScaleCoof = Stage.Canvas.Width / Canvas.SmallestSize.X;
        OnStartEvent();
    }
}
