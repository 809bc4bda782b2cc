using System.Text.Json.Serialization;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Json;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Data.Words;

namespace Plumfeld.Data;

/// <summary>The stored form of the shared records. Reading one of the wrong shape throws a JsonException.</summary>
/// <remarks>
/// Stored properties have setters: the generated reader would blank an init-only one that the text leaves out.
/// </remarks>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    IgnoreReadOnlyProperties = true,
    Converters =
    [
        typeof(ClockReadingConverter),
        typeof(FiniteFloatConverter),
        typeof(Vector2Converter),
        typeof(EnumNumberConverter<CurrencyType>),
        typeof(EnumNumberConverter<LaunchParametersEnum>),
        typeof(EnumNumberConverter<LevelType>),
        typeof(EnumNumberConverter<LevelWordType>),
        typeof(EnumNumberConverter<MiniGamesEnum>),
        typeof(EnumNumberConverter<MiniGamesLanguages>),
        typeof(EnumNumberConverter<PetAnimationsEnum>),
        typeof(EnumNumberConverter<PosItems>),
        typeof(EnumNumberConverter<TutorialStepsEnum>),
    ])]
[JsonSerializable(typeof(ProgressData))]
[JsonSerializable(typeof(BalanceData))]
[JsonSerializable(typeof(PoemsGoogleDataScriptableObject))]
[JsonSerializable(typeof(PetItemsScriptableObject))]
[JsonSerializable(typeof(PetAnimationsData))]
[JsonSerializable(typeof(PaintingLevelsListData))]
[JsonSerializable(typeof(PaintingSaveData))]
[JsonSerializable(typeof(LevelsData))]
[JsonSerializable(typeof(AllLettersData))]
[JsonSerializable(typeof(AbcSavedata))]
[JsonSerializable(typeof(MiniGamesScriptableObject))]
[JsonSerializable(typeof(WordsListScriptableObject))]
[JsonSerializable(typeof(LearnWordSaveData))]
public sealed partial class DataJson : JsonSerializerContext;
