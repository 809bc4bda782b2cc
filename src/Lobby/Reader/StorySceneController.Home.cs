using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Lobby.Reader;

// The only way out. The books finished in this visit are paid for here, once.
public sealed partial class StorySceneController
{
    private bool _isLeaving;

    /// <summary>
    /// A page on its way may be a book's last, so home lets it come to rest before it counts the books: what is
    /// counted is what is paid, and the popup covers a page that has settled. No turn begins once home is tapped.
    /// </summary>
    private void GoHome()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        lobbyParameters.SelectedMode = SelectedMode.PoemsLibrary;
        scene.Run(async () =>
        {
            await Wait.Until(() => !_isTurning);
            if (_finishedPoems.Count == 0)
            {
                LoadLobby();
                return;
            }

            StopSlideshow(keepsReadingAloud: false);
            view.StopAudio();
            var coins = _finishedPoems.Count * balance.PoemFinishedReward;
            view.RewardsView.ShowRewards(coins, () =>
            {
                progress.AddCoins(coins);
                LoadLobby();
            });
        });
    }

    private void LoadLobby() => stage.Run(() => stage.Scenes.Load(SceneNames.MainMenu));
}
