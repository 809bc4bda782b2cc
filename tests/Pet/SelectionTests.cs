/*
 * Plays the puppy choice in a Playtest app by tapping controls by name and typing a name, then
 * checks what is shown, heard or saved. Each test starts in Playtest.InGarden, directly or through
 * WithoutSkinsStep, which switches the skins step off by rebinding the remote defaults. TapEach
 * carries the named taps in the order of the flow: a puppy, Take, perhaps a skin card and a second
 * Take, then the name. The saved name stays empty until it is confirmed, so it tells whether the
 * choice was finished.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Remote;
using Plumfeld.Data;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Input;
using Plumfeld.Pet.Selection;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Commands;

namespace Plumfeld.Tests.Pet;

public sealed class SelectionTests
{
    [Theory]
    [InlineData(1920, 1080, SceneNames.PetRoom)]
    [InlineData(1024, 768, SceneNames.PetRoomTablet)]
    public void A_puppy_is_chosen_dressed_named_and_still_there_after_a_kill(int width, int height, string room)
    {
        using var app = Playtest.InGarden(new PlaytestOptions { Window = new(width, height) });
        Assert.False(app.Shows("Take"));

        TapEach(app, "Puppy3", "Puppy1", "Take");
        // The skins step opens with the chosen puppy's own skin marked as used, and Take stays
        // hidden until a card is tapped.
        Assert.Equal((true, false, false), (app.Shows("Skin1/Used"), app.Shows("Take"), app.Shows("Puppy3")));

        TapEach(app, "Skin5", "Take");
        app.Type("  Rex ");
        app.Press(EditKey.Enter);
        app.Kill();
        app.Launch().Until(room);

        var saved = app.Saved!;
        // The app was killed straight after Enter, so the name must already be stored by then,
        // without the spaces typed around it.
        Assert.Equal(("Rex", 5), (saved.PetName, saved.CurrentPetSkinIndex));
        // Skin 1 came with Puppy1 and skin 5 from the card. Sorting keeps the order of the list
        // out of the test.
        Assert.Equal([1, 5], saved.PurchasedSkinsList.Order());

        // The starting coins come with the puppy's greeting, and are saved with it before the child taps anything.
        app.Until("Tooltip");
        saved = app.Saved!;
        Assert.Equal((60, TutorialStepsEnum.Tutorial_Step2_Pet_Me), (saved.CoinsCount, saved.CurrentTutorialStep));
    }

    /// <summary>
    /// The last card tapped decides: Skin4 then Skin2 goes back to the puppy's own skin, and a
    /// second tap on Skin4 does not take it off.
    /// </summary>
    [Theory]
    [InlineData(2, "Skin2")]
    [InlineData(2, "Skin4", "Skin2")]
    [InlineData(4, "Skin4", "Skin4")]
    public void The_stored_skin_is_the_one_that_the_puppy_wears(int skin, params string[] cards)
    {
        using var app = Playtest.InGarden();
        TapEach(app, ["Puppy2", "Take", .. cards]);
        Assert.True(app.Shows($"Skin{skin}/Used"));
        Assert.NotNull(((SelectDogController)app.Find("Puppy2")!).Figure.Material?.GetSprite($"puppy-portrait-{skin}"));

        // Nothing is typed before ConfirmName, so the name offered in the field is the one saved.
        TapEach(app, "Take", "ConfirmName");
        app.Until(SceneNames.PetRoom);
        Assert.Equal(("Plumfeld", skin), (app.Saved!.PetName, app.Saved.CurrentPetSkinIndex));
    }

    [Fact]
    public void Without_the_skins_step_one_take_leads_to_the_name_and_the_puppies_stop_answering()
    {
        using var app = WithoutSkinsStep();
        TapEach(app, "Puppy2", "Take");
        Assert.Equal((true, true, false), (app.Shows("PetName"), app.Shows("Puppy0"), app.Shows("Skins")));

        app.Press(EditKey.Backspace);
        TapEach(app, "Puppy0");
        Assert.False(app.Shows("Take"));

        // The tap beside the field confirms the name, cut from 22 characters to 16, and leaves the
        // choice at puppy 2.
        app.Type("Bartholomew Woofington");
        app.Tap("Puppy0");
        Assert.Equal(("Bartholomew Woof", 2), (app.Saved!.PetName, app.Saved.CurrentPetSkinIndex));
    }

    [Fact]
    public void Stray_taps_a_blank_name_and_closing_the_app_name_no_puppy()
    {
        using var app = WithoutSkinsStep();
        TapEach(app, "Puppy0");
        // The point is worked out while Take is on screen, because the later taps must land there
        // even after the button has gone.
        var take = app.CentreOf("Take") - new Vector2(150, 0);
        for (var taps = 0; taps < 4; taps++)
        {
            app.Tap(take);
            app.Wait(0.1f);
        }

        app.Wait(1);
        Assert.Equal("Plumfeld", app.TextOf("PetName"));

        // Neither Enter nor ConfirmName may accept a name of spaces alone, and "Re" is never
        // confirmed, so the restart leads back to the choice.
        app.Type("   ");
        app.Press(EditKey.Enter);
        app.Tap("ConfirmName");
        app.Type("Re");
        app.Restart();
        app.Until(SceneNames.SelectDog);
        Assert.Equal(("", 0), (app.Saved!.PetName, app.Saved.CoinsCount));
    }

    [Fact]
    public void The_puppies_take_turns_to_speak_and_draw_from_every_idle_clip()
    {
        using var app = Playtest.InGarden();
        Assert.DoesNotContain(app.Heard, sound => sound.StartsWith("puppy-"));

        app.Wait(120);
        var yaps = app.Heard.FindAll(sound => sound.StartsWith("puppy-"));
        Assert.Equal(["puppy-idle1", "puppy-idle2", "puppy-idle3"], yaps.Distinct().Order());
        // In 120 seconds this allows one yap about every 4 to 8 seconds, over all the puppies
        // together.
        Assert.InRange(yaps.Count, 15, 31);

        TapEach(app, "Puppy1", "Puppy1");
        Assert.Single(app.Heard, "puppy-chosen");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_taps_alone_lead_from_the_garden_to_the_room(int seed)
    {
        using var app = Playtest.InGarden(new PlaytestOptions { Seed = seed, Window = new(960, 540) });
        Monkey.Play(app, seed, minutes: 2, []);
        Assert.NotEmpty(app.Saved!.PetName);
    }

    private static Playtest WithoutSkinsStep() => Playtest.InGarden(new PlaytestOptions
    {
        Rebind = services => services.AddSingleton(_ =>
        {
            // The defaults are read from the content and one entry is changed, so the other
            // settings keep their values.
            var defaults = RemoteConfigDefaultDataScriptableObject.Read(Stage.Current.Content);
            defaults.RemoteConfigData[FirebaseRemoteConfigEnums.tutorialSkinsSelectionEnabled] = "false";
            return defaults;
        }),
    });

    private static void TapEach(Playtest app, params string[] controls)
    {
        foreach (var control in controls)
        {
            app.Tap(control);
            // The flow gets time to move on before the next name is looked up.
            app.Wait(1.1f);
        }
    }
}
