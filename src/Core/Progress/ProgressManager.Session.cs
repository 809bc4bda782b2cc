using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Core.Progress;

// Nothing here is saved.
public sealed partial class ProgressManager
{
    private const float ReportSeconds = 15;

    private GameState _prevGameState;

    /// <summary>The story being opened or read.</summary>
    public PoemInfoData? CurrentPoem { get; set; }

    /// <summary>The books of the shelf that is playing, or none for a single book.</summary>
    public IReadOnlyList<PoemInfoData>? PoemList { get; set; }

    public ReadingMode SelectedReadingMode { get; set; }

    /// <summary>Lets the reader open on the picture that the lobby's opening book ended with.</summary>
    public Sprite? BookFirstPageIllustration { get; set; }

    public bool IsDayTheme { get; set; } = true;

    public bool PetSceneOpened { get; set; }

    /// <summary>The game tile being launched.</summary>
    public GamesInfoData? CurrentGameData { get; private set; }

    public GameState GameState { get; private set; }

    public void SetGamesDataInfo(GamesInfoData? game) => CurrentGameData = game;

    public void SetGameState(GameState state) => GameState = state;

    /// <summary>Enters a state for as long as something is open. Only one state is remembered to return to.</summary>
    public void ChangeGameState(GameState state, bool isOpen)
    {
        if (isOpen)
        {
            _prevGameState = GameState;
        }

        GameState = isOpen ? state : _prevGameState;
    }

    private async Task ReportGameState()
    {
        while (true)
        {
            await Wait.Seconds(ReportSeconds);
            if (GameState != GameState.none)
            {
                reporter.GameStateEvent(GameState);
            }
        }
    }
}
