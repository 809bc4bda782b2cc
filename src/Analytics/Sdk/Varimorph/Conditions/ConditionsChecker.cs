using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions.Checkers;

namespace Plumfeld.Analytics.Sdk.Varimorph.Conditions;

/// <summary>The segments and performed events of a condition or an experiment: all must fit, and none is none.</summary>
public sealed class ConditionsChecker(JsonElement owner)
{
    private readonly List<SegmentChecker> _segments =
        [.. owner.Array("segments").Select(json => new SegmentChecker(json))];

    private readonly List<PerformedEventChecker> _performedEvents =
        [.. owner.Array("performed_events").Select(json => new PerformedEventChecker(json))];

    public bool IsFit(Audience audience) =>
        _segments.TrueForAll(segment => segment.IsFit(audience.Props))
        && _performedEvents.TrueForAll(performed => performed.IsFit(audience.EventCounters));
}
