/*
 * Carries the child's actions from the controls and covers to whoever listens, chiefly
 * LobbySceneController. C# lets only the declaring class raise an event, so covers and other
 * controls call the On methods, which pass their argument on. A found cover's tap, for instance,
 * reaches OnSelectBookEvent, then SelectBookEvent, then the controller's OpenBook. Handlers run at
 * once, inside the call, and raising an event that has no listener does nothing.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// One event for each thing that the child does here, and the operation that raises it.
public sealed partial class LobbySceneView
{
    /// <summary>
    /// Makes the controller build the lobby, so it has to be raised after the controller's
    /// Initialize has subscribed; raised earlier, it would be lost.
    /// </summary>
    public event Action? StartEvent;

    /// <summary>
    /// The controller ignores it while a book is selected, which lasts until the shut book has
    /// landed and the shelves have faded back in.
    /// </summary>
    public event Action<BookCoverView>? SelectBookEvent;

    public event Action<BookCoverView>? LikeBookEvent;

    /// <summary>Gives the shelf's id and its covers, in shelf order.</summary>
    public event Action<string, IReadOnlyList<BookCoverView>>? PlayMultiplePoemsTapEvent;

    public event Action<GameCoverView>? SelectGameEvent;

    public event Action<GameCoverView>? LikeGameEvent;

    public event Action<PaintingCoverView>? SelectPaintingGameTapEvent;

    public event Action<PaintingCoverView>? LikePaintingGameEvent;

    public event Action<BookCoverView>? SelectPrintableEvent;

    /// <summary>
    /// Gives the whole text of the field, not the last letter. Empty text counts too: it closes the
    /// search.
    /// </summary>
    public event Action<string>? SearchInputEvent;

    public event Action? FavoriteTapEvent;

    /// <summary>
    /// Gives one of the codes in LanguageManager.Codes, and comes from the toggle that goes on, not
    /// from the one that goes off.
    /// </summary>
    public event Action<string>? SelectLanguageEvent;

    public event Action<SelectedMode>? SwitchSubMenuEvent;

    public event Action? PetButtonTapEvent;

    public event Action? PurchaseCoinsPopupTapEvent;

    public event Action? ShopTapEvent;

    public event Action? ProfileTapEvent;

    /// <summary>
    /// The controller answers with the preview for a single book, or starts the slideshow straight
    /// away when a whole shelf was chosen.
    /// </summary>
    public event Action? BookOpenAnimationFinished;

    /// <summary>Gives the game that the child chose in the tutorial's popup, from 1 to 3.</summary>
    public event Action<int>? SelectTutorialGameEvent;

    public event Action? LibraryTapEvent;

    public event Action? OptionsTapEvent;

    /// <summary>Gives true for the day theme. Nothing in the lobby raises it.</summary>
    public event Action<bool>? SwitchThemeEvent;

    public void OnStartEvent() => StartEvent?.Invoke();

    /// <summary>
    /// Handed to each found cover as a method and taken off again in the same form, so changing its
    /// signature affects InitSearch too.
    /// </summary>
    public void OnSelectBookEvent(BookCoverView cover) => SelectBookEvent?.Invoke(cover);

    public void OnLikeBookEvent(BookCoverView cover) => LikeBookEvent?.Invoke(cover);

    /// <summary>
    /// The order of the covers counts: the book flies out of the first, and the slideshow takes its
    /// stories in this order.
    /// </summary>
    public void OnPlayMultiplePoemsTapEvent(string categoryId, IReadOnlyList<BookCoverView> covers) =>
        PlayMultiplePoemsTapEvent?.Invoke(categoryId, covers);

    public void OnSelectGameEvent(GameCoverView cover) => SelectGameEvent?.Invoke(cover);

    public void OnLikeGameEvent(GameCoverView cover) => LikeGameEvent?.Invoke(cover);

    public void OnSelectPaintingGameTapEvent(PaintingCoverView cover) => SelectPaintingGameTapEvent?.Invoke(cover);

    public void OnLikePaintingGameEvent(PaintingCoverView cover) => LikePaintingGameEvent?.Invoke(cover);

    public void OnSelectPrintableEvent(BookCoverView cover) => SelectPrintableEvent?.Invoke(cover);

    public void OnSearchInputEvent(string text) => SearchInputEvent?.Invoke(text);

    /// <summary>
    /// The button is a toggle, and only switching it on asks for the favourites. Switching it off
    /// raises nothing, so a press on and a press off make one request.
    /// </summary>
    public void OnFavoritesTapEvent(bool isOn)
    {
        if (isOn)
        {
            FavoriteTapEvent?.Invoke();
        }
    }

    public void OnSelectLanguageEvent(string code) => SelectLanguageEvent?.Invoke(code);

    public void OnSwitchSubMenuEvent(SelectedMode mode) => SwitchSubMenuEvent?.Invoke(mode);

    public void OnPetButtonTapEvent() => PetButtonTapEvent?.Invoke();

    public void OnPurchaseCoinsPopupTapEvent() => PurchaseCoinsPopupTapEvent?.Invoke();

    public void OnShopTapEvent() => ShopTapEvent?.Invoke();

    public void OnProfileTapEvent() => ProfileTapEvent?.Invoke();

    public void OnBookOpenAnimationFinished() => BookOpenAnimationFinished?.Invoke();

    public void OnSelectTutorialGameEvent(int index) => SelectTutorialGameEvent?.Invoke(index);

    public void OnLibraryTapEvent() => LibraryTapEvent?.Invoke();

    public void OnOptionsTapEvent() => OptionsTapEvent?.Invoke();

    public void OnSwitchThemeEvent(bool isDay) => SwitchThemeEvent?.Invoke(isDay);
}
