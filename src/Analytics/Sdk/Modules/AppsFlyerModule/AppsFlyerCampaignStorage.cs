/*
 * Keeps one custom campaign as JSON under a single preferences key, where Set replaces the whole
 * record and Get gives a default one, with UseCustom false, when it finds nothing usable.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Plumfeld.Core.Storage;

namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>Keeps the custom campaign in the preferences. None stored, or none readable, reads as not in use.</summary>
public static partial class AppsFlyerCampaignStorage
{
    public const string CustomAppsFlyerCampaignStorageKey = "QV/AF/AppsFlyerCampaignStorage/CD";

    public static AppsFlyerCampaignData Get()
    {
        try
        {
            var json = PlayerPrefsWrapper.GetString(CustomAppsFlyerCampaignStorageKey);
            // Empty text and the JSON literal null both give the default record. A null in one of
            // the text properties throws JsonException instead, because the serializer respects
            // nullable annotations, and ends in the same default.
            return json.Length > 0 && JsonSerializer.Deserialize(json, CampaignJson.Default.AppsFlyerCampaignData)
                is { } campaign ? campaign : new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public static void Set(AppsFlyerCampaignData campaign) => PlayerPrefsWrapper.SetString(
        CustomAppsFlyerCampaignStorageKey,
        JsonSerializer.Serialize(campaign, CampaignJson.Default.AppsFlyerCampaignData));

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(AppsFlyerCampaignData))]
    private sealed partial class CampaignJson : JsonSerializerContext;
}
