/*
 * Puts a SkinsPanel with two locked cards on a fresh app's canvas and checks their day labels in
 * two languages and the event that a tap raises.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Shop;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet;

public sealed class SkinsPanelTests
{
    [Theory]
    [InlineData("en", "1 day", "5 days")]
    [InlineData("ru", "1 день", "5 дн.")]
    public void Locked_cards_count_their_days_and_answer_a_tap_on_the_picture(string language, string one, string five)
    {
        using var app = Playtest.FreshInstall(new PlaytestOptions { SystemLanguage = language });
        var (panel, tapped) = (new SkinsPanel().Sized(600, 1000), new List<string?>());
        panel.ApplySkinTapEvent += card => tapped.Add(card.Name);
        // Cards are named from 0, so Index 1 becomes Skin0 and Index 2 becomes Skin1. Rows 1 and 7
        // leave a gap, yet both cards must share one parent.
        panel.InitSkins([Locked(index: 1, row: 1, days: 1), Locked(index: 2, row: 7, days: 5)]);
        app.Stage.Canvas.Add(panel);
        app.Step();

        // The point lies 100 above the centre, on the picture.
        app.Tap(app.CentreOf("Skin1") - new Vector2(0, 100));
        Assert.Equal(["Skin1"], tapped);
        Assert.Equal((one, five), (app.TextOf("Skin0"), app.TextOf("Skin1")));
        Assert.Same(panel.Cards[0].Parent, panel.Cards[1].Parent);
    }

    private static SkinProductData Locked(int index, int row, int days) => new()
    {
        Index = index,
        SkinShopId = "puppy-portrait-0",
        SkinShopRow = row,
        State = SkinProductState.Locked,
        DaysToUnlockRemained = days,
    };
}
