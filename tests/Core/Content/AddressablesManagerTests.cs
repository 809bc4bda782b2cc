using Plumfeld.Core.Content;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Content;

public sealed class AddressablesManagerTests : IDisposable
{
    private readonly ContentRig _rig = new();

    public AddressablesManagerTests()
    {
        _rig.Shipped.AddPicture("cat");
        _rig.Shipped.Overwrite(_rig.Shipped.AddPicture("torn").File, "garbage");
        _rig.Served.AddPicture("dog");
        _rig.Start();
        App.Log.Clear();
    }

    private TestStage App => _rig.App;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_id_is_lower_cased_on_request_and_a_missing_one_is_only_a_warning()
    {
        Assert.Equal("cat", App.Finish(AddressablesManager.GetSpriteHelper("Cat", ignoreCase: true))?.Name);
        Assert.Null(App.Finish(AddressablesManager.GetSpriteHelper("Cat", ignoreCase: false)));
        Assert.Null(App.Finish(AddressablesManager.GetBlurredSprite("Cow")));
        Assert.Equal(0, App.Finish(AddressablesManager.GetDownloadSizeAsync("Hen")));
        Assert.False(App.Finish(AddressablesManager.CheckLocationOperation(["cat", "fox", "owl"])));

        Assert.Equal(new[] { "Cat", "cow", "hen", "fox" }.Select(id => $"No Resource with {id} id"), _rig.Messages);
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void A_damaged_picture_fails_the_helper_but_is_only_logged_by_GetSprite()
    {
        Assert.Throws<ContentException>(() => App.Finish(AddressablesManager.GetSpriteHelper("torn", true)));
        Assert.Null(App.Finish(_rig.Manager.GetSprite("Torn", ignoreCase: true)));
        Assert.Equal(["Load Sprite torn Failed "], App.Errors);
    }

    [Fact]
    public void The_callback_comes_later_and_only_with_a_picture_and_for_a_living_caller()
    {
        var shown = new List<string>();
        var gone = App.Show(new Node());
        gone.Run(() => _rig.Manager.GetSprite("dog", sprite => shown.Add(sprite.Name)));
        gone.Destroy();
        Assert.All(["Cat", "cow", "torn"], id =>
            Assert.True(_rig.Manager.GetSprite(id, sprite => shown.Add(sprite.Name)).IsCompletedSuccessfully));
        Assert.Empty(shown);

        App.Step(5);

        Assert.Equal(["cat"], shown);
    }

    [Fact]
    public void A_blurred_sprite_is_a_small_copy_with_soft_edges()
    {
        var blurred = App.Finish(AddressablesManager.GetBlurredSprite("Cat"))!;

        Assert.Equal(new Vector2(128), blurred.Size);
        var middle = PixelBuffer.Of(blurred, new SKSizeI(128, 128)).Row(y: 0, x: 59, length: 10).ToArray();
        Assert.Equal([255, 249, 232, 198, 153, 102, 57, 23, 6, 0], middle.Select(pixel => (int)new SKColor(pixel).Red));
    }

    [Fact]
    public void A_template_is_built_anew_each_time_and_only_as_its_own_kind()
    {
        App.Stage.Content.AddTemplate("card", () => new Image("dog"), "dog");

        var card = App.Finish(_rig.Manager.LoadAndInstantiate<Image>("Card", toLower: true));

        Assert.Equal("dog", card?.Sprite?.Name);
        Assert.NotSame(card, App.Finish(_rig.Manager.LoadAndInstantiate<Image>("card", toLower: false)));
        Assert.Null(App.Finish(_rig.Manager.LoadAndInstantiate<Image>("Card", toLower: false)));
        Assert.Throws<ContentException>(() => App.Finish(_rig.Manager.LoadAndInstantiate<Row>("card", toLower: false)));
    }

    [Fact]
    public void Preloading_a_template_fetches_what_it_shows_and_never_fails()
    {
        App.Stage.Content.AddTemplate(nameof(Image), () => new Image("dog"), "dog");

        _rig.Manager.PreloadAsset<Image>();
        _rig.Manager.PreloadAsset<Image>("torn");
        _rig.Manager.PreloadAsset<Row>();
        App.Step(5);

        Assert.Single(_rig.Downloaded);
        Assert.Empty(App.Errors);
    }
}
