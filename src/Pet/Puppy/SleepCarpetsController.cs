using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Skeletons;

namespace Plumfeld.Pet.Puppy;

/// <summary>Lays a carpet under the puppy, and takes it away when the sleep's countdown ends.</summary>
public sealed class SleepCarpetsController : Node
{
    private static readonly string[] Carpets = ["carpet-cushion", "carpet-cloud", "carpet-moon"];

    private readonly Skeleton _carpet = new("carpet") { Name = "Carpet", Active = false };
    private float _fadeDuration;

    public SleepCarpetsController() => Add(_carpet);

    /// <summary>The countdown that the carpet follows.</summary>
    public TimerView? SleepTimerView { get; set; }

    /// <summary>The id of the carpet that is out now, if one is.</summary>
    public string? Shown => _carpet.Active ? _carpet.PartNamed("carpet").Held?.Name : null;

    public void PlaySleepAnimation(int productIndex, float fadeDuration)
    {
        LayOut(productIndex, fadeDuration);
        _carpet.Play("sleep-start", fadeDuration, Loop);
    }

    public void RestoreSleep(int productIndex)
    {
        LayOut(productIndex, fadeDuration: 0);
        Loop();
    }

    protected override void OnDisabled() => PutAway();

    private void LayOut(int productIndex, float fadeDuration)
    {
        PutAway();
        _fadeDuration = fadeDuration;

        // A saved sleep may name a bed that is no longer sold.
        _carpet.PartNamed("carpet").Hold(Stage.Content.Picture(Carpets.ElementAtOrDefault(productIndex) ?? Carpets[0]));
        _carpet.Active = true;
    }

    private void Loop()
    {
        _carpet.Play("sleep-loop", _fadeDuration);
        SleepTimerView?.StopTimer += End;
    }

    private void End()
    {
        SleepTimerView?.StopTimer -= End;
        _carpet.Play("sleep-end", _fadeDuration, PutAway);
    }

    private void PutAway()
    {
        SleepTimerView?.StopTimer -= End;
        _carpet.Stop();
        _carpet.Active = false;
    }
}
