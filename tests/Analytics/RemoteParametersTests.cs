/*
 * Tests where remote parameters come from and how they are read. With builds an OrvanelVarimorph
 * on defaults that the test chooses, with no SDK started, which is enough for the rules on keys,
 * cards and types. The last two tests start the SDK core and then call BootstrapVarimorph against
 * a loopback service, to see when served values replace the defaults and when the defaults stay.
 */
using System.Text.Json;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Remote;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Parameters;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Sdk;
using Plumfeld.Tests.Analytics.Sdk.Varimorph;
using Key = Plumfeld.Analytics.Remote.FirebaseRemoteConfigEnums;

namespace Plumfeld.Tests.Analytics;

public sealed class RemoteParametersTests
{
    /// <summary>
    /// The expected limits below are listed in this order: eat, play, sleep, toilet.
    /// </summary>
    private static readonly PetAnimationsEnum[] CareKinds =
        [PetAnimationsEnum.Eat, PetAnimationsEnum.Play, PetAnimationsEnum.Sleep, PetAnimationsEnum.Toilet];

    [Fact]
    public void The_shipped_defaults_answer_every_key()
    {
        using var test = new TestStage();
        var defaults = RemoteConfigDefaultDataScriptableObject.Read(test.Stage.Content);
        var remote = new OrvanelVarimorph(defaults);

        // Enum.GetValues comes sorted by value, hence the Order. A key added to the enum without a
        // shipped default fails here.
        Assert.Equal(Enum.GetValues<Key>(), defaults.RemoteConfigData.Keys.Order());
        Assert.True(remote.OnboardingEnabled && remote.TutorialSkinSelectionEnabled && !remote.IsShowLoginButton);
        Assert.True(remote.GetAdsBankItem(CurrencyType.Coins) is { CountRewards: 10, CountShowInDay: 4 });
        Assert.Equal([1, 1, 1, 1], CareKinds.Select(remote.GetShopLimit));
    }

    [Fact]
    public void Each_kind_of_care_has_its_own_limit_and_other_actions_have_none()
    {
        // Sleep is left out on purpose: a care kind whose key has no entry gets the limit 0.
        var remote = With(new() { [Key.adsShopEat] = "1", [Key.adsShopPlay] = "2", [Key.adsShopToilet] = "4" });

        Assert.Equal([1, 2, 0, 4], CareKinds.Select(remote.GetShopLimit));
        // Idle belongs to no limit key at all, which throws instead of giving 0.
        Assert.Throws<KeyNotFoundException>(() => remote.GetShopLimit(PetAnimationsEnum.Idle));
    }

    [Theory]
    [InlineData("onboarding_enabled", "\"Да\" \\")]
    [InlineData("is_show_login_button", "")]
    [InlineData("adsShopEat", "0")]
    [InlineData("Onboarding_Enabled", "0")]
    public void A_key_gives_its_text_and_one_without_an_entry_gives_zero(string key, string text)
    {
        // The text comes back as it was written, quotes and backslash included. Onboarding_Enabled
        // differs from the entry only in case and still gives "0", so keys are matched by exact
        // case.
        var remote = With(new() { [Key.onboarding_enabled] = "\"Да\" \\", [Key.is_show_login_button] = null });

        Assert.Equal(text, remote.GetValue(key).StringValue);
    }

    [Theory]
    [InlineData("""[{ "CurrencyType": 0, "OrderIndex": 2 }]""", "2 coins, 4 a day, place 2")]
    [InlineData("""[{ "currencytype": "Coins", "COUNTREWARDS": 7 }, {}]""", "7 coins, 4 a day, place 0")]
    [InlineData("""[{ "CurrencyType": 1 }]""", null)]
    [InlineData("""{ "CurrencyType": 0 }""", null)]
    [InlineData("[null]", null)]
    [InlineData("null", null)]
    [InlineData("", null)]
    public void The_coins_card_is_the_first_of_a_readable_list(string json, string? expected)
    {
        // A missing count reads as 2 coins or 4 a day and a missing place as 0. Property names
        // match in any case, and the currency may be a number or a name. A list without coins, a
        // lone object and a null entry give no card rather than an exception.
        var card = With(new() { [Key.adsBankItem] = json }).GetAdsBankItem(CurrencyType.Coins);

        Assert.Equal(
            expected,
            card is null ? null : $"{card.CountRewards} coins, {card.CountShowInDay} a day, place {card.OrderIndex}");
    }

    [Theory]
    [InlineData("true", true, 1, 1, "true")]
    [InlineData("false", false, 0, 0, "false")]
    [InlineData("null", false, 0, 0, "")]
    [InlineData("2.5", true, 2, 2.5, "2.5")]
    [InlineData("-3.5", true, -4, -3.5, "-3.5")]
    [InlineData("1e30", true, 0, 1e30, "1e30")]
    [InlineData("9007199254740993", true, 9007199254740993, 9007199254740992d, "9007199254740993")]
    [InlineData("\" TRUE \"", true, 0, 0, " TRUE ")]
    [InlineData("\"1\"", false, 1, 1, "1")]
    [InlineData("\"2.5\"", false, 0, 2.5, "2.5")]
    [InlineData("\"NaN\"", false, 0, 0, "NaN")]
    [InlineData("[1]", false, 0, 0, "[1]")]
    public void A_value_reads_as_any_type(string json, bool flag, long whole, double number, string text)
    {
        // Halves round to the even neighbour, so 2.5 gives 2 and -3.5 gives -4, and a number too
        // large for a long gives 0. 9007199254740993 is 2^53 + 1, which a long holds exactly but a
        // double rounds down by one. Quoted text is read more strictly: "TRUE" counts as true in
        // any case and with spaces around it, "1" does not, and "2.5" is a double but no whole
        // number.
        var value = new ParameterVariant(JsonElement.Parse(json));

        Assert.Equal(
            (flag, whole, number, text), (value.BoolValue, value.LongValue, value.DoubleValue, value.StringValue));
    }

    [Fact]
    public void Served_values_win_once_activated_and_a_key_the_service_lacks_answers_from_the_defaults()
    {
        using var folder = new TempFolder();
        using var server = VarimorphRun.Service(Answers.Config(string.Join(", ",
            Answers.Parameter("onboarding_enabled", "false", id: 1),
            Answers.Parameter("adsShopPlay", "2", id: 2),
            Answers.Parameter("adsShopSleep", "\"3\"", id: 3),
            Answers.Parameter("adsShopToilet", "4.5", id: 4))));
        using var run = new SdkRun(folder.Path, VarimorphRun.Serving(server));
        var remote = new OrvanelVarimorph(RemoteConfigDefaultDataScriptableObject.Read(run.Test.Stage.Content));
        // The core has to be started before BootstrapVarimorph, which otherwise only logs an
        // error.
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        // Starting the core alone does not bring in the served values, so the shipped default
        // still answers.
        Assert.True(remote.OnboardingEnabled);

        run.Test.Finish(remote.BootstrapVarimorph());

        Assert.True(remote.IsReady);
        Assert.False(remote.OnboardingEnabled);
        // Eat is not served and keeps its shipped limit of 1. Sleep arrives as the text "3" and
        // toilet as 4.5, which reads as the whole number 4.
        Assert.Equal([1, 2, 3, 4], CareKinds.Select(remote.GetShopLimit));
        Assert.Contains(run.Test.Log, entry => entry.Message == "Varimorph initialized");
    }

    [Theory]
    [InlineData("no address", null)]
    [InlineData("never answers", "Request timeout after 2 s|Config cache is empty")]
    [InlineData("no core", "Varimorph require VendralSdk initialization")]
    public void A_start_up_without_the_service_s_answer_goes_on_with_the_defaults(string fault, string? errors)
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Never);
        // The default timeout is passed on because the expected error names its length, 2 s.
        using var run = new SdkRun(
            folder.Path, fault == "no address" ? null : VarimorphRun.Serving(server, ServiceSettings.DefaultTimeout));
        var remote = new OrvanelVarimorph(RemoteConfigDefaultDataScriptableObject.Read(run.Test.Stage.Content));
        if (fault != "no core")
        {
            run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        }

        run.Test.Finish(remote.BootstrapVarimorph());

        Assert.False(remote.IsReady);
        Assert.True(remote.OnboardingEnabled);
        // A null means that no error may be logged: having no address is a normal way to run.
        Assert.Equal(errors?.Split('|') ?? [], run.Test.Errors);
        // The service that never answers is asked just once, with no second try. In the other two
        // cases it is not asked at all.
        Assert.Equal(fault == "never answers" ? 1 : 0, server.Requests.Count);
    }

    private static OrvanelVarimorph With(Dictionary<Key, string?> defaults) =>
        new(new() { RemoteConfigData = defaults });
}
