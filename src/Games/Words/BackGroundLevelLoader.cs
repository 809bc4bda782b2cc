/*
 * Fetches a dressing's JSON by id, parses it, then loads the pictures it names one after another.
 * Failure has two levels: unreadable JSON ends the load with null, while an unreadable picture
 * costs only itself. Callers must therefore expect a null dressing, and a null main picture within
 * one that loaded.
 */
using System.Text.Json;
using Plumfeld.Core.Content;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Words;

/// <summary>Reads a dressing of the content and loads its pictures.</summary>
public static class BackGroundLevelLoader
{
    /// <summary>The dressing with every picture that could be had; nothing for a dressing that is missing or damaged.</summary>
    public static async Task<BackGroundLevelScriptableObject?> Load(string id)
    {
        BackGroundLevelFile? file;
        try
        {
            file = await AddressablesManager.GetResourceHelper<DataAsset>(id, ignoreCase: false) is { } data
                ? JsonSerializer.Deserialize(data.Bytes, WordsJson.Default.BackGroundLevelFile)
                : null;
        }
        catch (Exception exception) when (exception is ContentException or JsonException)
        {
            Log.Warning($"The dressing {id} cannot be read: {exception.Message}");
            return null;
        }

        // Null here means that no asset came back for the id, or that the JSON was the bare
        // literal null; neither is logged.
        if (file is null)
        {
            return null;
        }

        var dressing = new BackGroundLevelScriptableObject
        {
            MainBackGroundName = file.MainBackGroundName,
            MainBackGroundImage = await Picture(file.MainBackGroundImage),
            PosItems = file.PosItems,
        };
        foreach (var place in file.BackGroundImages)
        {
            // A place without a picture is left out altogether, so each entry in BackGroundImages
            // has a sprite.
            if (await Picture(place.BackGroundImageId) is { } sprite)
            {
                dressing.BackGroundImages.Add(new PlaceBackGroundImage(place.PlaceImage, sprite));
            }
        }

        return dressing;
    }

    private static async Task<Sprite?> Picture(string id)
    {
        try
        {
            // An empty id counts as no picture and gives null without a lookup or a warning.
            return string.IsNullOrEmpty(id) ? null : await AddressablesManager.GetSpriteHelper(id, ignoreCase: true);
        }
        catch (ContentException exception)
        {
            Log.Warning($"A picture of a dressing cannot be read: {exception.Message}");
            return null;
        }
    }
}
