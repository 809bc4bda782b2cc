/*
 * Builds a stage that holds only the analytics services and adds a listener to the static hub,
 * which turns each event and user property into one line of Heard. Tests act through the stage, a
 * manager or the hub, then compare those lines. StartSession and Bootstrap are separate steps that
 * a test calls only if it needs them.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Events;
using Plumfeld.Analytics.Remote;
using Plumfeld.Analytics.Sdk.Modules;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Analytics;

/// <summary>One run of an app that has only analytics, with a module that writes down what it hears.</summary>
internal sealed class AnalyticsRun : IDisposable
{
    /// <param name="dataFolder">Without one, every use of the preferences fails.</param>
    /// <param name="bind">Binds, or binds again, services for the start of the maker's SDK.</param>
    public AnalyticsRun(
        string? dataFolder = null, Action<IServiceCollection>? bind = null, params IAnalyticsService[] direct)
    {
        Test = new TestStage(services =>
        {
            // The journal, data folder and remote defaults are bound by factories, which run when
            // the service is first asked for. The stage they look up exists by then.
            services
                .AddSingleton(provider => provider.GetRequiredService<Stage>().Journal)
                .AddSingleton(_ => DataFolder.Claim(dataFolder ?? ""))
                .AddSingleton<SaveStore>()
                .AddSingleton<IEnumerable<IAnalyticsService>>(direct)
                .AddSingle<ApplicationPauseManager>()
                .AddSingle<AnalyticsManager>()
                .AddSingleton(new ServiceSettings())
                .AddSingle<AttributionSdk>()
                .AddSingle<MobileAnalyticsSdk>()
                .AddSingleton(provider => RemoteConfigDefaultDataScriptableObject.Read(
                    provider.GetRequiredService<Stage>().Content))
                .AddSingle<OrvanelFirebase>()
                .AddSingle<OrvanelVendral>()
                .AddSingle<OrvanelAnalytics>()
                .AddSingle<OrvanelVarimorph>()
                .AddSingle<OrvanelManager>();
            // Comes last because the container resolves the latest binding of a service, so a
            // test's own one wins over those above.
            bind?.Invoke(services);
        });
        // Heard is filled in by its initializer before the constructor's body runs, so run and
        // listener share one list.
        Hub.RegisterAnalyticsModule(new Listener(Heard));
    }

    public TestStage Test { get; }

    /// <summary>A line a call. Texts are quoted, to tell them from numbers.</summary>
    public List<string> Heard { get; } = [];

    public void StartSession() => Hub.Initialize();

    public void Bootstrap() => Test.Finish(Test.Stage.Get<OrvanelManager>().Bootstrap());

    public void Dispose() => Test.Dispose();

    internal sealed class Listener(List<string> heard) : IEventsTracker, IUserPropsTracker
    {
        public void SetUserProperty(string name, object value) => heard.Add(Describe(name, value));

        /// <summary>
        /// Parameters are written in the order in which the dictionary gives them. The options are
        /// not noted, so no test can check them here.
        /// </summary>
        public void TrackEvent(
            string category,
            string action,
            IReadOnlyDictionary<string, object> parameters,
            IReadOnlyDictionary<string, object>? options) => heard.Add(
            string.Join(' ', [$"{category}/{action}", .. parameters.Select(pair => Describe(pair.Key, pair.Value))]));

        /// <summary>
        /// The text "0" gives session_number='0' and the number 1 gives y=1. Numbers are formatted
        /// in the current culture.
        /// </summary>
        private static string Describe(string name, object value) =>
            value is string ? $"{name}='{value}'" : $"{name}={value}";
    }
}
