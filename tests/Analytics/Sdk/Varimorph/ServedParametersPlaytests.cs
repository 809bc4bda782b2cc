/*
 * Plays the whole app against a loopback experiments service, once with one that serves a
 * configuration and once with one that never answers. Each test puts its own ServiceSettings in
 * the container through Rebind, so the server has to exist before the app is built. The first test
 * then runs StartServedParameters by hand after each launch, while the second leaves the start-up
 * to the tap on Continue. What the app shows is checked together with the requests that the server
 * has counted.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Remote;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Player;
using Plumfeld.Playtesting;
using static Plumfeld.Tests.Analytics.Sdk.Varimorph.Answers;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

public sealed class ServedParametersPlaytests
{
    /// <summary>
    /// The card list is itself a JSON text held in a string parameter. Served therefore serialises
    /// it once more, which adds the quotes and escapes that keep the outer configuration valid.
    /// </summary>
    private const string FifteenCoins = """[{"CurrencyType":0,"CountRewards":15,"CountShowInDay":4,"OrderIndex":1}]""";

    // Onboarding is off for English speakers, and every install enters the experiment with the bigger coins card.
    private static readonly string Served = Config(
        $"{Parameter("onboarding_enabled", "true", "10: false", id: 1)}, {Parameter("adsBankItem", "\"\"", id: 2)}",
        Condition(10, 1, Segment("device_locale", "string", "=", """["EN"]""")),
        Experiment(7, $$"""
            { "id": 72, "name": "bigger card", "percentage": null,
              "parameters": [{ "key": "adsBankItem", "value": {{JsonSerializer.Serialize(FifteenCoins)}}, "use_default_value": false }] }
            """));

    [Fact]
    public void A_served_configuration_skips_the_welcome_and_its_experiment_shows_another_coins_card_for_good()
    {
        // Declared before the app, so it is disposed after it and still listens while the app
        // shuts down.
        using var server = VarimorphRun.Service(Served);
        var options = new PlaytestOptions { Rebind = services => services.AddSingleton(VarimorphRun.Serving(server)) };
        using var app = Playtest.FreshInstall(options);
        Assert.True(StartServedParameters(app));
        app.Wait(1);
        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);
        app.Wait(4);
        Assert.False(app.Shows("WelcomeScreen"));

        // Saved straight into the store, so that the next launch finds a finished tutorial and
        // opens a DogLobby scene instead of SelectDog.
        app.Get<SaveStore>().Save(
            ProgressManager.RecordKey,
            new ProgressData { PetName = "Biscuit", TutorialFinished = true },
            DataJson.Default.ProgressData);
        app.Kill();
        app.Launch().Until(() => app.Stage.Scenes.Loaded.Any(scene => scene.Name.StartsWith("DogLobby")), "the room");
        Assert.True(StartServedParameters(app));
        app.Until(() => !app.IsLoading, "the room");
        app.OpenCoinsShop();

        // The 15 is CountRewards from the experiment's value; the parameter's own default is an
        // empty text.
        Assert.Equal("15<sprite name=coins>", app.TextOf("AdsCard/Reward"));
        // Both counts span the two launches. The second start was ready as well, so it used the
        // configuration kept from the first and did not report the variant again.
        Assert.Single(server.To(VarimorphRun.ConfigPath));
        Assert.Single(server.To(VarimorphRun.ReportPath));
    }

    [Fact]
    public void A_service_that_never_answers_holds_the_first_run_up_only_for_its_time_out()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Never);
        // Serving would otherwise allow 30 seconds; the default time-out is passed so that the
        // wait is the one the app has by default.
        var settings = VarimorphRun.Serving(server, ServiceSettings.DefaultTimeout);
        var options = new PlaytestOptions { Rebind = services => services.AddSingleton(settings) };
        // A fresh install has no earlier configuration to fall back on, so the time-out is
        // followed by the complaint about the empty cache.
        using var app = Playtest.FreshInstall(options).Expect("Request timeout").Expect("Config cache is empty");

        app.Wait(1);
        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);
        app.Until("WelcomeScreen");
        Assert.Single(server.Requests);
        Assert.False(app.Get<OrvanelVarimorph>().IsReady);
    }

    // What the start-up does before the first scene: the SDK's core, then the remote parameters.
    /// <returns>Whether the served parameters were activated.</returns>
    private static bool StartServedParameters(Playtest app)
    {
        // The wait is for this flag and not for IsReady, which stays false when nothing was
        // activated and would keep Until waiting. The flag is set after both awaits, and IsReady
        // then tells how the bootstrap ended.
        var done = false;
        var remote = app.Get<OrvanelVarimorph>();
        app.Stage.Run(async () =>
        {
            await Vendral.Initialize(SdkRun.Key, isStrict: false);
            await remote.BootstrapVarimorph();
            done = true;
        });
        app.Until(() => done, "the served parameters");
        return remote.IsReady;
    }
}
