/*
 * Tests the puppy's figure, props and carpets on a bare stage, without the rest of the app. The
 * constructor shows one PuppyStage and reads the clip and shop data from the real content, so a
 * clip or item added there is tested by the loops without a change here. Time passes through the
 * test stage, and the checks read bone positions, the props shown or the colours of drawn pixels.
 * Begin starts an item's action, and PlayWithinActingSpace plays a clip while it watches the
 * border.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;
using Plumfeld.Tests.Engine;
using SkiaSharp;

namespace Plumfeld.Tests.Pet.Puppy;

public sealed class PuppyStageTests : IDisposable
{
    private const float Fade = 0.25f;

    private readonly TestStage _test = new();
    private readonly PuppyStage _puppy;
    private readonly PetAnimationsData _clips;
    private readonly PetItemsScriptableObject _shop;

    public PuppyStageTests()
    {
        _puppy = _test.Show(new PuppyStage().At(Anchor.Centre, 0, -450));
        (_clips, _shop) = (_test.Stage.Content.ReadPetAnimations(), _test.Stage.Content.ReadPetItems());
    }

    private PuppyFigure Figure => _puppy.Figure;

    /// <summary>The clips after which an idle clip is played, which does not fade in.</summary>
    private AnimationAudioPair[] Closing =>
    [
        .. _clips.IdleAnimations, .. _clips.EatAnimations, .. _clips.PlayAnimations, _clips.ToiletAnimation,
        _clips.TouchAnimation, _clips.BellyRubAnimationEnd, _clips.SleepAnimationEnd,
    ];

    /// <summary>
    /// Adds the start, loop and selection clips, which are not followed by an idle clip and so have
    /// no place in Closing.
    /// </summary>
    private AnimationAudioPair[] All =>
    [
        .. Closing, _clips.SleepAnimationStart, _clips.SleepAnimationLoop, _clips.BellyRubAnimationStart,
        _clips.BellyRubAnimationLoop, _clips.SelectStartAnimation, _clips.SelectIdleAnimation,
    ];

    public void Dispose()
    {
        // Runs after each test, so an error collected by the stage fails a test whose own
        // assertions passed.
        Assert.Empty(_test.Errors);
        _test.Dispose();
    }

    [Fact]
    public void Every_clip_lasts_as_long_as_its_sound() => Assert.All(All, clip => Assert.Equal(
        _test.Finish(_test.Stage.Content.Load<AudioClip>(clip.Audio!)).Seconds,
        Figure.Rig.SecondsOf(clip.Animation),
        tolerance: 0.05f));

    [Fact]
    public void Idling_follows_any_action_without_a_jump()
    {
        string[] bones = ["hips", "chest", "nose", "paw-l", "paw-r", "foot-l", "foot-r", "tongue", "brow-l"];
        // Pairs each closing clip with each idle clip, since any of them may come next.
        Assert.All(Closing.SelectMany(_ => _clips.IdleAnimations, ValueTuple.Create), pair =>
        {
            Figure.Play(pair.Item1.Animation);
            // Waits out the whole clip, so that the positions taken next are those of its last
            // pose.
            _test.Wait(Figure.Rig.SecondsOf(pair.Item1.Animation));
            var before = bones.ToDictionary(bone => bone, bone => Figure.PartNamed(bone).Position);

            Figure.Play(pair.Item2.Animation);

            // No time has passed since Play and no fade was asked for, so this compares the last
            // pose with the first idle pose. A bone may move by 1 unit at most.
            Assert.DoesNotContain(bones, bone => Vector2.Distance(before[bone], Figure.PartNamed(bone).Position) > 1);
        });
    }

    [Fact]
    public void Every_item_of_the_shop_is_acted_out_within_the_acting_space_and_then_put_away()
    {
        foreach (var item in _shop.FoodItems.Concat<BaseShopItemData>(_shop.ToysItems).Concat(_shop.DiapersItems))
        {
            var (props, clip) = Begin(item);
            // The hyphen belongs to the match: without it, a picture ending in 11 would also pass
            // for product 1.
            Assert.Contains(props.Shown, picture => picture.EndsWith($"-{item.ProductId}", StringComparison.Ordinal));

            PlayWithinActingSpace(clip);

            Assert.Empty(props.Shown);
        }
    }

    [Fact]
    public void Every_clip_and_the_stars_stay_within_the_acting_space()
    {
        // Started before the first clip, so that the border check sees the stars together with the
        // puppy.
        _puppy.PlayStars(_clips.TouchStarsAnimation.Animation);
        Array.ForEach(All, PlayWithinActingSpace);
    }

    [Fact]
    public void Props_are_put_away_when_the_puppy_is_hidden()
    {
        var (props, _) = Begin(_shop.FoodItems[0]);
        // A carpet is put out beside the food, and neither action has ended, so hiding the stage
        // alone has to clear both.
        _puppy.Carpets.RestoreSleep(0);

        _puppy.Active = false;

        Assert.Empty(props.Shown);
        Assert.Null(_puppy.Carpets.Shown);
    }

    /// <summary>
    /// A bed number as high as 99 still gets a carpet, the cushion, rather than none.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "carpet-cloud")]
    [InlineData(true, 2, "carpet-moon")]
    [InlineData(true, 99, "carpet-cushion")]
    public void The_carpet_stays_until_the_countdown_ends(bool restored, int bed, string picture)
    {
        var timer = _puppy.Carpets.SleepTimerView = _test.Show(new TimerView());
        timer.InitTimer(TimeSpan.FromHours(1), DateFormatView.HouseClear);
        if (restored)
        {
            _puppy.Carpets.RestoreSleep(bed);
        }
        else
        {
            _puppy.Carpets.PlaySleepAnimation(bed, Fade);
        }

        _test.Wait(20);
        // The hour on the timer is not waited for: its callback is invoked by hand. The carpet
        // must still lie there 2 s later and be gone after 2.5 s.
        timer.InvokeCallback();
        _test.Wait(2);
        Assert.Equal(picture, _puppy.Carpets.Shown);

        _test.Wait(0.5f);
        Assert.Null(_puppy.Carpets.Shown);
    }

    [Fact]
    public void It_stays_under_a_finger_on_its_face_chest_or_belly_while_it_is_rubbed()
    {
        // Points in the figure's own coordinates. ToWorld converts them at each check.
        Vector2[] fingers =
            [new(0, 620), new(-120, 500), new(60, 500), new(0, 300), new(-60, 200), new(80, 200), new(0, 120)];
        // Proves that IsHit can say no; otherwise the checks below would pass for a figure that is
        // hit everywhere.
        Assert.False(Figure.IsHit(Figure.ToWorld(new(-260, 280))), "The air under its ear is no part of it.");

        foreach (var clip in new[] { _clips.BellyRubAnimationStart, _clips.BellyRubAnimationLoop })
        {
            Figure.Play(clip.Animation, Fade);
            // The iterator also advances the stage, so the points are tested at each tenth of a
            // second of the clip.
            for (var time = 0f; time < Figure.Rig.SecondsOf(clip.Animation); time += 0.1f, _test.Wait(0.1f))
            {
                Assert.DoesNotContain(fingers, finger => !Figure.IsHit(Figure.ToWorld(finger)));
            }
        }
    }

    [Fact]
    public void Each_skin_has_a_coat_of_its_own_and_the_first_is_the_default()
    {
        var plain = Coat(null);
        // Atlas names count from zero while skin indices count from one: the skin with Index 1
        // loads pet_skin_0.
        var coats = _shop.SkinProducts
            .Select(skin => Coat(_test.Finish(_test.Stage.Content.Load<SpriteAtlas>($"pet_skin_{skin.Index - 1}"))))
            .ToList();

        Assert.Distinct(coats);
        // Coat(null) is called again after the last skin, to show that taking a material off
        // brings the default coat back.
        Assert.Equal((plain, plain), (coats[0], Coat(null)));

        // Draws the puppy with the given material and samples one pixel. The point has to lie on
        // the coat, or the skins could not be told apart.
        SKColor Coat(SpriteAtlas? material)
        {
            Figure.Material = material;
            _test.Draw();
            return _test.ColourAt(-115, -230);
        }
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        // The first run lets one-time work, such as JIT compilation and filling caches, happen
        // before the count starts.
        Idle();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Idle();

        // Far less than one new bitmap, or one object a frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2000);

        void Idle()
        {
            Figure.Play(_clips.IdleAnimations[2].Animation);
            // Over 240 frames even a 24-byte object per frame would add up to 5760 bytes, well
            // above the limit of 2000.
            for (var frame = 0; frame < 240; frame++)
            {
                _test.Step();
                _test.Stage.Renderer.Draw();
            }
        }
    }

    /// <summary>
    /// Starts the item through the controller for its kind and returns that controller with the
    /// clip it should play. Whatever is neither food nor a toy is treated as a diaper, so a new
    /// kind of item needs a case of its own.
    /// </summary>
    private (PropController Props, AnimationAudioPair Clip) Begin(BaseShopItemData item)
    {
        switch (item)
        {
            case FoodCategoryData:
                _puppy.Food.PlayFeedAnimation(item.AnimationIndex, item.Index, Fade);
                return (_puppy.Food, _clips.EatAnimations[item.AnimationIndex]);
            case ToysCategoryData:
                _puppy.Toys.PlayToyAnimation(item, Fade);
                return (_puppy.Toys, _clips.PlayAnimations[item.AnimationIndex]);
            default:
                _puppy.Toilet.PlayToiletAnimation(item.Index, Fade);
                return (_puppy.Toilet, _clips.ToiletAnimation);
        }
    }

    private void PlayWithinActingSpace(AnimationAudioPair clip)
    {
        // Only the height is added, because the stage stands at x = 0.
        var space = PuppyStage.ActingSpace.Moved(0, _puppy.AnchoredPosition.Y);
        // 200 steps along four sides give 800 points, first as fractions from 0 to 0.995 and then
        // as places in the space.
        var border = Enumerable.Range(0, 200).Select(step => step / 200f)
            .SelectMany(along => new Vector2[] { new(0, along), new(1, along), new(along, 0), new(along, 1) })
            .Select(space.PointAt)
            .ToList();

        Figure.Play(clip.Animation, Fade);
        for (var tenth = 1; tenth <= MathF.Round(Figure.Rig.SecondsOf(clip.Animation) * 10); tenth++)
        {
            _test.Wait(0.1f);
            _test.Draw();
            // The background is black, so any other colour on the border means that something is
            // drawn across it. Find returns the zero vector when no point matches, which the
            // assertion takes as a pass.
            var crossed = border.Find(point => _test.ColourAt(point.X, point.Y) != SKColors.Black);
            Assert.True(crossed == default, $"{clip.Animation} crosses the border at {crossed} after {tenth / 10f} s.");
        }
    }
}
