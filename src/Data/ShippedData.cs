/*
 * Gives ContentStore one reading method for each shipped record, pairing a content id with the
 * JSON metadata of the record's type. They all go through ReadData, which asks the store for the
 * file and deserialises its bytes. ReadWordGames also needs the word list, so ReadWords has to
 * come first. The class keeps no state of its own.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;

namespace Plumfeld.Data;

/// <summary>Reads the records that ship in the content's data folder.</summary>
public static class ShippedData
{
    public static PoemsGoogleDataScriptableObject ReadLibrary(this ContentStore content) =>
        content.ReadData("library", DataJson.Default.PoemsGoogleDataScriptableObject);

    /// <summary>
    /// The fallback record has empty lists, not null ones, so a loop over the shop's items needs no
    /// null check.
    /// </summary>
    public static PetItemsScriptableObject ReadPetItems(this ContentStore content) =>
        content.ReadData("pet-items", DataJson.Default.PetItemsScriptableObject);

    public static PetAnimationsData ReadPetAnimations(this ContentStore content) =>
        content.ReadData("pet-animations", DataJson.Default.PetAnimationsData);

    /// <summary>
    /// A null among the pictures throws during deserialisation, so it counts as a damaged file.
    /// IsFavorite and IsFinished are not read from it and start as false.
    /// </summary>
    public static PaintingLevelsListData ReadPaintingLevels(this ContentStore content) =>
        content.ReadData("painting-levels", DataJson.Default.PaintingLevelsListData);

    public static LevelsData ReadLetterLevels(this ContentStore content) =>
        content.ReadData("abc-levels", DataJson.Default.LevelsData);

    public static AllLettersData ReadLetters(this ContentStore content) =>
        content.ReadData("letters", DataJson.Default.AllLettersData);

    /// <summary>
    /// HiddenJson supplies the metadata here, not DataJson, so a change to DataJson's options does
    /// not reach this record.
    /// </summary>
    public static HiddenLevelsData ReadHiddenLevels(this ContentStore content) =>
        content.ReadData("hidden-levels", HiddenJson.Default.HiddenLevelsData);

    public static WordsListScriptableObject ReadWords(this ContentStore content) =>
        content.ReadData("words", DataJson.Default.WordsListScriptableObject);

    /// <summary>The word games, their questions sharing the words of the list.</summary>
    public static MiniGamesScriptableObject ReadWordGames(this ContentStore content, WordsListScriptableObject words) =>
        content.ReadData("learn-words", DataJson.Default.MiniGamesScriptableObject).ShareWords(words);

    /// <summary>
    /// The fallback pays the amounts set in BalanceData's initialisers, such as 20 coins for a
    /// finished poem, not zeros.
    /// </summary>
    public static BalanceData ReadBalance(this ContentStore content) =>
        content.ReadData("balance", DataJson.Default.BalanceData);

    /// <summary>A missing or damaged file is logged and gives a new record, so that the app still starts.</summary>
    public static T ReadData<T>(this ContentStore content, string id, JsonTypeInfo<T> shape) where T : class, new() =>
        content.ReadAtHand(id, file =>
            JsonSerializer.Deserialize(File.ReadAllBytes(file), shape) ?? throw new JsonException("It holds no record."))
        ?? new T();
}
