using Plumfeld.Data.Player;

namespace Plumfeld.Core.Progress;

/// <summary>Hears from the progress store, again and again, which activity the child is in.</summary>
public interface IGameStateReporter
{
    void GameStateEvent(GameState gameState);
}
