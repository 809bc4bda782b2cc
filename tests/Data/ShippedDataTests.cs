/*
 * Reads the shipped records through the stage's content, and checks what replaces a bad record and
 * what the letter levels pay. Read failures are logged in test.Errors rather than thrown, so the
 * first test has to look there.
 */
using Plumfeld.Data;
using Plumfeld.Data.Settings;

namespace Plumfeld.Tests.Data;

public sealed class ShippedDataTests
{
    [Fact]
    public void The_shipped_records_can_be_read()
    {
        using var test = new TestStage();

        test.Stage.Content.ReadLibrary();
        test.Stage.Content.ReadPetItems();
        test.Stage.Content.ReadBalance();
        test.Stage.Content.ReadPaintingLevels();

        Assert.Empty(test.Errors);
    }

    [Theory]
    [InlineData("no-such-file")]
    [InlineData("sfx-tap")]
    public void A_missing_or_unreadable_record_is_logged_and_replaced_by_a_new_one(string id)
    {
        using var test = new TestStage();

        var balance = test.Stage.Content.ReadData(id, DataJson.Default.BalanceData);

        // 60 is the default of a new BalanceData, so the caller gets a usable record, and one
        // logged error names the id.
        Assert.Equal(60, balance.InitialCoinsCount);
        Assert.Contains(id, Assert.Single(test.Errors));
    }

    [Fact]
    public void Each_type_of_letter_level_pays_its_own_reward()
    {
        var balance = new BalanceData { MinigameDigitsReward = 7 };

        // Only the digits reward is set, to 7; the other three are defaults. The values run from 0
        // to 3, so 4 is the first unknown one.
        Assert.Equal([10, 20, 15, 7], Enum.GetValues<LevelType>().Select(balance.GetAlphabetReward));
        Assert.Throws<ArgumentOutOfRangeException>(() => balance.GetAlphabetReward((LevelType)4));
    }
}
