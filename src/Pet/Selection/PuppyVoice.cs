using Plumfeld.Core.Content;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Selection;

/// <summary>The one voice that the puppies of the garden share, so that they never all yap at once.</summary>
public sealed class PuppyVoice : Node
{
    private readonly AudioSource _source;
    private Lifetime? _loading;

    public PuppyVoice() => _source = new AudioSource(Stage.Mixer) { Volume = 0 };

    public bool IsOn { set => _source.Volume = value ? 1 : 0; }

    /// <summary>Cuts off whoever is speaking.</summary>
    public void Say(AnimationAudioPair clip)
    {
        if (clip.Audio is not { } sound)
        {
            return;
        }

        _loading?.End();
        (_loading = Lifetime.Begin()).Run(async () =>
        {
            _source.Clip = await AddressablesManager.GetResourceHelper<AudioClip>(sound, ignoreCase: true);
            _source.Play();
            _loading = null;
        });
    }

    public void SayIfQuiet(AnimationAudioPair clip)
    {
        if (_loading is null && !_source.IsPlaying)
        {
            Say(clip);
        }
    }

    protected override void OnDestroyed() => _source.Stop();
}
