using Plumfeld.Data;
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Lobby.Reader;

// The only way out. The books finished in this visit are paid for here, once.
public sealed partial class StorySceneController
{
    private bool _isLeaving;

    private void GoHome()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        lobbyParameters.SelectedMode = SelectedMode.PoemsLibrary;
        if (_finishedPoems.Count == 0)
        {
            LoadLobby();
            return;
        }

        StopSlideshow(readsOn: false);
        view.StopAudio();
        var coins = _finishedPoems.Count * balance.PoemFinishedReward;
        view.RewardsView.ShowRewards(coins, () =>
        {
            progress.AddCoins(coins);
            LoadLobby();
        });
    }

    private void LoadLobby() => stage.Run(() => stage.Scenes.Load(SceneNames.MainMenu));
}
