using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>One hidden-objects picture: its backgrounds, and three layouts of its things for each screen shape.</summary>
public sealed class LevelData : IJsonOnDeserialized
{
    public string LevelId { get; set; } = "";

    public string PhoneBgId { get; set; } = "";

    public string TabletBgId { get; set; } = "";

    public List<HiddenObjectData> PhonePreset1List { get; set; } = [];

    public List<HiddenObjectData> PhonePreset2List { get; set; } = [];

    public List<HiddenObjectData> PhonePreset3List { get; set; } = [];

    public List<HiddenObjectData> TabletPreset1List { get; set; } = [];

    public List<HiddenObjectData> TabletPreset2List { get; set; } = [];

    public List<HiddenObjectData> TabletPreset3List { get; set; } = [];

    /// <summary>How the level is played next, attached by the game or the level editor before play.</summary>
    [JsonIgnore]
    public LevelOptions CurrentLevelOptions { get; set; } = new();

    /// <summary>The level of the chain's following step, whose background is fetched while this one ends.</summary>
    [JsonIgnore]
    public LevelData? NextLevelData { get; set; }

    /// <summary>The name of the level's atlas, after its type's name.</summary>
    public string SpriteAtlasId => "hidden_" + LevelId + "_atlas";

    /// <summary>The layout that the current options choose.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The screen mode or the layout's number names none.</exception>
    public List<HiddenObjectData> GetPreset()
    {
        var options = CurrentLevelOptions;
        List<HiddenObjectData>[] presets = options.ScreenMode switch
        {
            ScreenMode.Tablet => [TabletPreset1List, TabletPreset2List, TabletPreset3List],
            ScreenMode.Phone => [PhonePreset1List, PhonePreset2List, PhonePreset3List],
            _ => throw new ArgumentOutOfRangeException(nameof(options.ScreenMode), options.ScreenMode, null),
        };
        return options.PresetId is >= 0 and < 3
            ? presets[options.PresetId]
            : throw new ArgumentOutOfRangeException(nameof(options.PresetId), options.PresetId, "There are three layouts.");
    }

    public List<string> GetLevelTask() => CurrentLevelOptions.LevelTask;

    /// <summary>Every layout, the phone's three and then the tablet's.</summary>
    public IEnumerable<List<HiddenObjectData>> AllPresets() =>
        [PhonePreset1List, PhonePreset2List, PhonePreset3List, TabletPreset1List, TabletPreset2List, TabletPreset3List];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls([.. AllPresets()]);
}
