/*
 * Switches the lobby between its three tabs. A tap on a tab's toggle reaches ApplyTab through the
 * handlers that WireTopBar adds, while SetAppMode sets the toggles silently and calls ApplyTab
 * itself. ApplyTab shows one column of shelves, resets the scroll and the search, picks the
 * garland and hands the matching backdrop to ShowBackdrop, which lays it over the old one. The
 * toggles must exist before SetAppMode runs; the constructor sees to that by calling TopBar.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Library;

// The three tabs, each a place of its own behind its shelves.
public sealed partial class LobbySceneView
{
    private const float BackdropSeconds = 0.35f;

    private readonly Node _backImage = new Node { Name = "Backdrops" }.Fill();
    private readonly Backdrop _imageThemeA = new("backdrop-playroom") { Name = "Playroom" };
    private readonly Backdrop _imageThemeB = new("backdrop-reading-room") { Name = "ReadingRoom" };
    private readonly Backdrop _imageThemeC = new("backdrop-art-corner") { Name = "ArtCorner" };
    private readonly Column _libraryCategoryContent = Shelves("Library");
    private readonly Column _gamesCategoryContent = Shelves("Games");
    private readonly Column _printablesCategoryContent = Shelves("Colouring");
    /// <summary>
    /// False until the first SetAppMode is through. Until then ApplyTab raises no event and
    /// ShowBackdrop starts no backdrop transparent.
    /// </summary>
    private bool _isInitView;
    private float _canvasScaleCoof = 1;

    /// <summary>The tab that shows now.</summary>
    public SelectedMode AppMode { get; private set; }

    /// <summary>Opens a tab without telling of it: the tab that the lobby opens on is no choice of the child.</summary>
    public void SetAppMode(SelectedMode mode)
    {
        // Set without notice, because a Changed event would run ApplyTab once more through the
        // handlers of the top bar.
        _betterTogglePoems!.SetWithoutNotify(mode == SelectedMode.PoemsLibrary);
        _betterToggleGames!.SetWithoutNotify(mode == SelectedMode.Games);
        _betterTogglePrintables!.SetWithoutNotify(mode == SelectedMode.Printables);
        ApplyTab(mode, isOn: true);
        // Set after ApplyTab, so that the first opening neither raises OnSwitchSubMenuEvent nor
        // fades its backdrop in.
        _isInitView = true;
    }

    /// <summary>
    /// A column starts inactive, so no shelves show until ApplyTab picks one of the three.
    /// </summary>
    private static Column Shelves(string name) =>
        new Column { Name = name, Alignment = Anchor.TopLeft, Active = false }.Across();

    private void ApplyTab(SelectedMode mode, bool isOn)
    {
        // The toggle that goes off reports too. Only the one that goes on carries the new mode, so
        // the other report must change nothing.
        if (!isOn)
        {
            return;
        }

        AppMode = mode;
        _libraryCategoryContent.Active = mode == SelectedMode.PoemsLibrary;
        _gamesCategoryContent.Active = mode == SelectedMode.Games;
        _printablesCategoryContent.Active = mode == SelectedMode.Printables;
        _shelves.Opacity = 0;
        _shelves.FadeTo(1, BackdropSeconds);
        // The three columns share one scroll view, so an offset left by the last tab would
        // otherwise carry over to this one.
        _libraryScrollRect.NormalizedPosition = Vector2.One;
        _searchPanel.Active = mode == SelectedMode.PoemsLibrary;
        if (mode != SelectedMode.PoemsLibrary)
        {
            _searchInputField.Text = "";
        }

        _garland.Kind = mode switch
        {
            SelectedMode.Printables => GarlandKind.Drawings,
            _ => GarlandKind.Flags,
        };
        ShowBackdrop(mode switch
        {
            SelectedMode.Games => _imageThemeA,
            SelectedMode.Printables => _imageThemeC,
            _ => _imageThemeB,
        });
        if (_isInitView)
        {
            OnSwitchSubMenuEvent(mode);
        }
    }

    private void ShowBackdrop(Backdrop backdrop)
    {
        // The last child is the backdrop on top, so choosing the place already shown starts no
        // second fade.
        if (backdrop == _backImage.Children.LastOrDefault())
        {
            return;
        }

        // The new place comes over the old one, which goes once it is covered.
        foreach (var other in _backImage.Children.Where(other => other != backdrop))
        {
            other.StopTweens();
        }

        // Added before the count is read: more than one child then means that an older backdrop
        // lies beneath. Only in that case, and after the first opening, does the new one start at
        // 0; otherwise it is opaque at once.
        _backImage.Add(backdrop);
        (backdrop.Active, backdrop.Opacity) = (true, _backImage.Children.Count > 1 && _isInitView ? 0 : 1);
        backdrop.FadeTo(1, BackdropSeconds).Then(() =>
        {
            // The list is copied first, because detaching changes the children that the loop would
            // be walking through.
            foreach (var other in _backImage.Children.Where(other => other != backdrop).ToList())
            {
                other.Detach();
            }
        });
    }
}
