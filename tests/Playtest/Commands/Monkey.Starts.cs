using Plumfeld.Core.Device;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Playtesting.Commands;

// The saves that the monkey starts from: a new install, a tutorial broken off, a child who plays, and one who has
// played for long. The settings give the camera a folder of pictures and the puppy a voice service that nobody runs.
public sealed partial class Monkey
{
    private static readonly (string Name, Func<int, PlaytestOptions, Playtest> Open)[] Starts =
    [
        ("fresh", (_, options) => Playtest.FreshInstall(options)),
        ("tutorial", (seed, options) => Playtest.InTutorial((TutorialStepsEnum)(seed % 21), options: options)),
        ("played", (_, options) => Playtest.InPetRoom(
            save => (save.CoinsCount, save.ActiveDaysCount) = (120, 3), options)),
        ("rich", (_, options) => Playtest.InPetRoom(
            save => (save.CoinsCount, save.ActiveDaysCount, save.ActivePoops, save.AvatarId) = (5000, 40, 6, 4),
            options)),
        ("seeking", (_, options) => Playtest.InHiddenGame(options: options)),
    ];

    /// <summary>Plays from each start in turn, for a share of the given simulated time each.</summary>
    /// <param name="settingsFile">For every other start; the rest keep the computer's camera, which has none.</param>
    /// <returns>The scenes and places reached, and the scenes that the child left for another.</returns>
    /// <exception cref="PlaytestException">The app failed; the message names the start.</exception>
    public static (SortedSet<string> Reached, SortedSet<string> Left) Run(int seed, double minutes, string settingsFile)
    {
        var (reached, left) = (new SortedSet<string>(), new SortedSet<string>());
        for (var start = 0; start < Starts.Length; start++)
        {
            var (name, open) = Starts[start];
            var options = new PlaytestOptions
            {
                Seed = seed,
                Window = Windows[(seed + start) % Windows.Length],
                SystemLanguage = LanguageManager.Codes[(seed + start) % LanguageManager.Codes.Count],
                DebugPanel = (seed + start) % 3 == 0,
                SettingsFile = (seed + start) % 2 == 0 ? null : settingsFile,
            };

            try
            {
                using var app = open(seed, options.InstallWhereNoneShip());
                Play(app, seed, minutes / Starts.Length, reached, left);
            }
            catch (PlaytestException failure)
            {
                throw new PlaytestException($"From the {name} start: {failure.Message}", failure.InnerException);
            }
        }

        return (reached, left);
    }
}
