namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

/// <summary>Where an experiment stands. Only a running one takes new participants; a skipped one has none left.</summary>
public enum ExperimentStatus
{
    running = 0,
    collecting = 1,
    skipped = 2,
}
