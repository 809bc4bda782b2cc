using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Parameters;
using Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;
using Plumfeld.Analytics.Sdk.Varimorph.Utils;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Varimorph;

/// <summary>The client of the maker's remote parameters and experiments: fetch once a start, then activate.</summary>
public static class Varimorph
{
    private static State Current => Stage.Current.State<State>();

    /// <summary>Whether an experiments service is set to ask. Without one, nothing is fetched or reported.</summary>
    public static bool HasService => Current.Api is not null;

    /// <summary>Prepares the stored variants and the service's client. Needs the SDK's core started.</summary>
    /// <remarks>Once a run: a second call would read back maps whose latest changes may not be written yet.</remarks>
    public static void Initialize()
    {
        if (Current.IsInitialized)
        {
            Log.Warning("Varimorph already initialized");
            return;
        }

        if (!Vendral.IsInitialized)
        {
            Log.Error("Varimorph require VendralSdk initialization");
            return;
        }

        VarimorphStorage.Initialize();
        Current.IsInitialized = true;
        Current.Api = VarimorphApi.Create(Vendral.Token!);
    }

    /// <summary>The configuration: the cached one while younger than the cache duration, else the service's.</summary>
    /// <exception cref="InvalidOperationException">Neither the service nor the cache has one.</exception>
    public static async Task<JsonElement> FetchConfig(int cacheDuration)
    {
        var now = Stage.Current.Host.Clock.UtcNow;
        var age = (long)(now - VarimorphStorage.GetFetchTime()).TotalSeconds;
        if (age <= cacheDuration)
        {
            return VarimorphStorage.GetFetchCache();
        }

        try
        {
            var api = Current.Api ?? throw new InvalidOperationException("Varimorph has no service to ask");
            var answer = await api.FetchConfig();
            VarimorphStorage.SaveFetchCache(answer);
            VarimorphStorage.SaveFetchTime(now);
            return answer;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return VarimorphStorage.GetFetchCache();
        }
    }

    /// <summary>Resolves the cached configuration into one value per key, and reports the variants new to it.</summary>
    /// <exception cref="InvalidOperationException">There is no configuration to resolve.</exception>
    /// <exception cref="InvalidDataException">The configuration lacks a member or contradicts itself.</exception>
    public static async Task<VarimorphConfig> Activate()
    {
        var answer = VarimorphStorage.GetFetchCache();
        var remoteConfig = answer.Member("remote_config");
        List<Parameter> parameters = [.. remoteConfig.Array("parameters").Select(json => new Parameter(json))];
        var audience = Audience.Of(
            Vendral.DeviceProps.GetPropsDictionary(), Vendral.UserProps.UserProperties, Vendral.UserProps.EventCounters);
        var conditions = new ConditionsResolver(remoteConfig.Array("conditions"), audience);
        var experiments = new ExperimentsResolver(answer.Array("experiments"), audience, Stage.Current.Random);
        if (!Current.IsInitialized && answer.Array("experiments").Any())
        {
            throw new InvalidOperationException("Varimorph require VendralSdk initialization");
        }

        conditions.ResolveConditions(parameters);
        var selections = experiments.ResolveExperiments(parameters);
        if (selections.Count > 0)
        {
            await Remember(selections);
        }

        return new VarimorphConfig(parameters);
    }

    // Only a variant that the service has heard of is kept: one it never heard of is drawn again at the next start.
    private static async Task Remember(OrderedDictionary<int, int> selections)
    {
        try
        {
            var api = Current.Api ?? throw new InvalidOperationException("Varimorph has no service to tell");
            await api.PushSelectedVariants(selections);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return;
        }

        foreach (var (experimentId, variantId) in selections)
        {
            VarimorphStorage.SaveVariant(experimentId, variantId);
        }
    }

    private sealed class State
    {
        public bool IsInitialized { get; set; }

        public VarimorphApi? Api { get; set; }
    }
}
