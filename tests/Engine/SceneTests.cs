/*
 * Checks the life of scenes and of the signal bus by what their parts write down. The View and the
 * Controller of the scene Room add words to one shared list, _story, as they start, wait and end;
 * tests load and unload scenes, let time pass, and compare the list word for word. Finish drives a
 * load to its end, and Wait gives things that should have stopped the time to show themselves.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly List<string> _story = [];
    private readonly TestStage _test;

    public SceneTests() => _test = new TestStage(services =>
    {
        // The test's own list goes into the services, so the scene's objects are built with it;
        // xUnit makes a new instance, and so a new list, for each test.
        services.AddSingleton(_story);
        services.AddScene("Room").With<View>().With<Controller>();
        services.AddScene("Empty");
        services.AddScene("Broken").With<View>().With<Unbuildable>();
    });

    private SceneManager Scenes => _test.Stage.Scenes;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_controller_is_initialised_before_its_view_starts_and_all_ends_with_the_scene()
    {
        _test.Finish(Scenes.Load("Room"));
        _test.Finish(Scenes.Load("Empty"));
        _test.Wait(2);

        // The controller's one-second wait ended with the scene, or "a second later" would be
        // here.
        Assert.Equal(["initialise", "start", "dispose", "late dispose", "destroy"], _story);
        Assert.Equal("Empty", Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void An_additive_scene_can_unload_itself_and_leaves_the_one_below_running()
    {
        _test.Finish(Scenes.Load("Room"));
        _test.Finish(Scenes.Load("Empty", LoadSceneMode.Additive));
        Assert.Equal(["Room", "Empty"], Scenes.Loaded.Select(scene => scene.Name));

        // Runs on behalf of the Empty scene, so the unloading ends this routine at its await and
        // the last line is not reached.
        Scenes.Loaded[1].Run(async () =>
        {
            await Scenes.Unload("Empty");
            _story.Add("outlived its scene");
        });
        _test.Wait(2);

        Assert.Equal(["initialise", "start", "a second later"], _story);
        Assert.Equal("Room", Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void A_held_scene_is_built_off_the_screen_and_starts_on_top_only_once_it_may()
    {
        _test.Finish(Scenes.Load("Empty"));
        var load = Scenes.LoadAdditive("Room");
        // Set before any step is taken, so the load cannot get past the hold.
        load.AllowSceneActivation = false;
        _test.Wait(1);
        Assert.Equal((SceneLoad.Held, false, "Empty"), (load.Progress, load.IsDone, Scenes.Loaded[^1].Name));
        Assert.Empty(_story);

        load.AllowSceneActivation = true;
        _test.Finish(load.Completion);
        _test.Wait(1);
        Assert.Equal((1f, true), (load.Progress, load.IsDone));
        Assert.Equal(["Empty", "Room"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(["initialise", "start", "a second later"], _story);
    }

    [Fact]
    public void A_held_scene_goes_with_the_others_and_never_starts()
    {
        var load = Scenes.LoadAdditive("Room");
        load.AllowSceneActivation = false;
        // Two steps let the room be built: its later "dispose" and "destroy" come from objects
        // that never wrote "initialise" or "start".
        _test.Step(2);
        _test.Finish(Scenes.Load("Empty"));
        load.AllowSceneActivation = true;
        _test.Wait(1);

        Assert.Equal(["dispose", "late dispose", "destroy"], _story);
        Assert.Equal((true, "Empty"), (load.IsDone, Assert.Single(Scenes.Loaded).Name));
        Assert.Throws<IOException>(() => _test.Finish(Scenes.LoadAdditive("Broken").Completion));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_fails_its_load_and_leaves_nothing_behind()
    {
        Assert.Throws<IOException>(() => _test.Finish(Scenes.Load("Broken")));

        // The view was made before Unbuildable's constructor threw, so it is destroyed without
        // having started.
        Assert.Equal(["destroy"], _story);
        Assert.Empty(Scenes.Loaded);
    }

    [Fact]
    public void A_signal_reaches_those_subscribed_when_it_is_fired_in_order()
    {
        var bus = new SignalBus().Declare<string>();
        bus.Subscribe<string>(Once);
        bus.Subscribe<string>(_story.Add);

        bus.Fire("woof");
        bus.Fire("yap");

        Assert.Equal(["once", "woof", "yap"], _story);
        // _story.Add is still subscribed, and a second time is refused; below, an int was never
        // declared as a signal.
        Assert.Throws<InvalidOperationException>(() => bus.Subscribe<string>(_story.Add));
        Assert.Throws<InvalidOperationException>(() => bus.Fire(7));

        void Once()
        {
            _story.Add("once");
            // Leaves while the bus is still handing out "woof", which must reach the next
            // subscriber all the same.
            bus.Unsubscribe<string>(Once);
        }
    }

    private sealed class View(List<string> story) : Node
    {
        protected override void OnStart() => story.Add("start");

        protected override void OnDestroyed() => story.Add("destroy");
    }

    private sealed class Controller(List<string> story) : IInitializable, IDisposable, ILateDisposable
    {
        public async void Initialize()
        {
            story.Add("initialise");
            await Wait.Seconds(1);
            story.Add("a second later");
        }

        public void Dispose() => story.Add("dispose");

        public void LateDispose() => story.Add("late dispose");
    }

    private sealed class Unbuildable
    {
        public Unbuildable() => throw new IOException();
    }
}
