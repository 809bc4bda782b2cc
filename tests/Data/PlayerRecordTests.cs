/*
 * Guards the stored form of the player's progress: a full record must survive reading and writing,
 * missing fields must take their defaults, and values of the wrong shape must be refused with a
 * JsonException. Dates get tests of their own, because they are kept as plain clock readings
 * without a zone. Read and Write share the contract DataJson.Default.ProgressData, so a change to
 * a field or converter there shows up here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Plumfeld.Data;
using Plumfeld.Data.Player;

namespace Plumfeld.Tests.Data;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_played_record_is_written_back_as_it_was_read()
    {
        // Includes values that are easily lost on the way: a time with seven decimals, the
        // smallest and the largest DateTime, an empty list, a name in Cyrillic and dictionaries
        // with numbers as keys. A new stored field has to be added here, or the comparison finds
        // it only in the written text.
        const string Saved = """
            {
              "FavoritePoemsList": ["fox"], "FavoriteGamesList": ["abc"],
              "FavoriteUniquePoemsList": ["owl", "fox"], "FavoriteUniqueGamesList": ["seek", "abc"],
              "PoemsFinishedTotalCount": 7, "SessionsCount": 3, "CoinsCount": 140, "UnlockFreeBookCounter": 2,
              "RateUsData": {
                "LastRateUsDateTime": "2026-03-09T18:30:00", "LastRateUsSessionCount": 2, "LastPoemsFinishedCount": 5
              },
              "ResetActivitiesDateTime": "2026-03-11T00:00:00",
              "SleepTimerDateTime": "2026-03-10T12:05:00.1234567", "SleepProductIndex": 1,
              "HappyBarProgress": 1.37, "CurrentHappyBarProgress": 2.37, "HappyBarLevel": 2,
              "HappyBarLastUpdateDateTime": "0001-01-01T00:00:00",
              "PetName": "Бим", "PetSkinIndex": 1, "CurrentPetSkinIndex": 2, "PurchasedSkinsList": [1, 2],
              "ActivePoops": 4, "PetGameActivityDateTime": "2026-03-10T11:00:00",
              "LastPetGameActivityDateTime": "9999-12-31T23:59:59.9999999",
              "FirstSessionDateTime": "2026-03-08T00:00:00", "LastActiveDate": "2026-03-10T00:00:00",
              "ActiveDaysCount": 3, "TutorialFinished": true, "CurrentTutorialStep": 20,
              "Email": "parent@example.org", "Age": 3, "PlayerName": "Ada", "AvatarId": 6,
              "QuizSaveData": {
                "QuizAnswers1": [2], "QuizAnswers2": [0, 3], "QuizAnswers3": [1], "QuizAnswers4": [],
                "ChildName": "Ada", "PersonalizationAnswer1": 1, "PersonalizationAnswer2": 0
              },
              "StartAdsTimer": "2026-03-10T09:00:00", "CountShowAdsCurrency": { "0": 2 },
              "AdsShopItems": { "7": { "AdsShopItemIndex": -1, "AdsShopItemCount": 1, "IsReset": true } }
            }
            """;

        var written = Write(Read(Saved));

        // Compares the JSON as trees, so spacing, the order of fields and escaped letters do not
        // matter, but a missing or added field does. The written text is passed along as the
        // failure message.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Saved), JsonNode.Parse(written)), written);
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        var record = Read("""{ "QuizSaveData": {}, "FromALaterVersion": [1] }""");

        // Comparing the written texts covers all stored fields at once, without an equality of its
        // own on the record.
        Assert.Equal(Write(new ProgressData { QuizSaveData = new() }), Write(record));
        Assert.Equal((4, -1, 1f), (record.Age, record.CurrentPetSkinIndex, record.HappyBarProgress));
        Assert.Equal(DateTime.MaxValue, record.LastPetGameActivityDateTime);
        // An empty QuizSaveData object still gets the defaults of its own fields.
        Assert.Equal([5], record.QuizSaveData!.QuizAnswers1);
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_date_is_stored_without_a_zone_whatever_its_kind(DateTimeKind kind)
    {
        // The smallest and largest dates would leave the range of DateTime if a zone shift were
        // applied, and the single tick needs all seven decimals.
        foreach (var date in new[] { DateTime.MinValue, TestStage.Noon.AddTicks(1), DateTime.MaxValue })
        {
            var written = Write(new ProgressData { StartAdsTimer = DateTime.SpecifyKind(date, kind) });

            // The closing quote must follow the digits directly, which rules out the Z that the
            // serializer writes by default for Utc and the offset it writes for Local.
            Assert.Matches("\"StartAdsTimer\":\"[0-9-]{10}T[0-9:.]+\"", written);
            Assert.Equal(date.Ticks, Read(written).StartAdsTimer.Ticks);
        }
    }

    /// <summary>
    /// The zone is dropped, not converted: 12:00 at +09:00 stays 12:00 and does not become 03:00.
    /// </summary>
    [Theory]
    [InlineData("Z")]
    [InlineData("+09:00")]
    public void A_date_with_a_zone_keeps_its_clock_reading(string zone) =>
        Assert.Equal(TestStage.Noon, Read($$"""{ "StartAdsTimer": "2026-03-10T12:00:00{{zone}}" }""").StartAdsTimer);

    /// <summary>
    /// Each value is JSON text, so strings bring their own quotes. Enums are accepted only as known
    /// whole numbers: step 20 is read in the full record above, while 21, 1.5 and a member's name
    /// are refused. The same goes for dictionary keys, where "0" is fine but "Coins" and "99" are
    /// not. 1e39 is too large for a float.
    /// </summary>
    [Theory]
    [InlineData("CoinsCount", "\"many\"")]
    [InlineData("PetName", "null")]
    [InlineData("FavoritePoemsList", "null")]
    [InlineData("FavoriteUniqueGamesList", """["abc", null]""")]
    [InlineData("PurchasedSkinsList", "[null]")]
    [InlineData("HappyBarProgress", "1e39")]
    [InlineData("HappyBarProgress", "\"NaN\"")]
    [InlineData("CurrentTutorialStep", "21")]
    [InlineData("CurrentTutorialStep", "1.5")]
    [InlineData("CurrentTutorialStep", "\"Tutorial_Step1_Hello\"")]
    [InlineData("StartAdsTimer", "\"yesterday\"")]
    [InlineData("StartAdsTimer", "null")]
    [InlineData("StartAdsTimer", "5")]
    [InlineData("CountShowAdsCurrency", """{ "Coins": 1 }""")]
    [InlineData("AdsShopItems", """{ "1": null }""")]
    [InlineData("AdsShopItems", """{ "99": {} }""")]
    [InlineData("QuizSaveData", """{ "QuizAnswers1": null }""")]
    public void A_record_of_the_wrong_shape_is_refused(string field, string value) =>
        Assert.Throws<JsonException>(() => Read($$"""{ "{{field}}": {{value}} }"""));

    private static ProgressData Read(string json) => JsonSerializer.Deserialize(json, DataJson.Default.ProgressData)!;

    private static string Write(ProgressData record) => JsonSerializer.Serialize(record, DataJson.Default.ProgressData);
}
