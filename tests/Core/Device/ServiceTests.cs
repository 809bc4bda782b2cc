/*
 * Checks the pause, network and music services on a bare stage, each built directly on it. The
 * tests change the stage or its host, let frames pass where the service needs them, and compare
 * what was announced or played.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Device;
using Plumfeld.Engine.Audio;

namespace Plumfeld.Tests.Core.Device;

public sealed class ServiceTests : IDisposable
{
    private readonly TestStage _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Listeners_hear_of_a_pause_before_time_stops_and_of_a_quit_as_a_pause()
    {
        var (pauses, heard) = (new ApplicationPauseManager(_app.Stage), new List<string>());
        // Notes the time scale at the moment of the call. A pause is heard at 1, before time
        // stops, and its end at 0, before time runs again.
        pauses.ApplicationPauseEvent += paused => heard.Add($"{paused} at {_app.Stage.Time.Scale}");
        pauses.ApplicationQuit += () => heard.Add("quit");

        _app.Stage.SetPaused(true);
        _app.Stage.SetPaused(false);
        _app.Stage.Quit();

        Assert.Equal(["True at 1", "False at 0", "True at 1", "quit"], heard);
    }

    [Fact]
    public void The_internets_return_is_announced_once()
    {
        _ = new NetworkManager(_app.Stage);
        var returns = 0;
        NetworkManager.OnInternetReconnected += () => returns++;

        // Three states make two changes. The first state is no return, so only the last one raises
        // the event.
        foreach (var isAvailable in (bool[])[true, false, true])
        {
            _app.Host.IsNetworkAvailable = isAvailable;
            _app.Step(3);
        }

        Assert.Equal((1, 2), (returns, _app.Log.Count));
    }

    [Fact]
    public void Music_fades_in_pauses_and_is_not_saved_from_a_fade_out()
    {
        var source = new AudioSource(_app.Stage.Mixer);
        var music = new MusicManager(_app.Stage, source);
        music.Initialize();

        // Nothing has been played yet, so there is nothing to resume.
        music.ResumeMusic();
        Assert.False(source.IsPlaying);
        music.PlayMusic();
        _app.Wait(1);
        Assert.Equal((true, 0.25f, Sounds.Music), (source.IsPlaying, source.Volume, source.Clip?.Name));

        music.PauseMusic();
        Assert.False(source.IsPlaying);
        music.ResumeMusic();
        music.StopMusic();
        _app.Wait(0.5f);
        // Called halfway through the fade-out. The music still sounds at this moment, but half a
        // second later it is silent, so the call did not cancel the fade.
        music.PlayMusic();
        Assert.True(source.IsPlaying);
        _app.Wait(0.5f);
        Assert.Equal((false, 0), (source.IsPlaying, source.Volume));
    }
}
