/*
 * Sends five hearts to the bar, 0.2 s apart, and makes the bar's own heart throb with a sound as
 * each one lands. PlayHeartAnimations starts the run without waiting for it, and SendHeart chains
 * Pulse to each flight.
 */
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Room;

// The hearts that fly from the puppy to the bar.
public sealed partial class HappyBarView
{
    private const int HeartsPerFlight = 5;
    private const float SecondsBetweenHearts = 0.2f;
    private const float PulseScale = 1.4f;
    private const float PulseSeconds = 0.1f;
    private const string LandingSound = "sfx-heart";

    private static readonly string[] HeartPictures = ["heart-red", "heart-pink", "heart-gold"];

    /// <summary>Where the hearts start.</summary>
    public Node? SpawnPoint { get; set; }

    public void PlayHeartAnimations() => Run(async () =>
    {
        for (var i = 0; i < HeartsPerFlight; i++)
        {
            SendHeart(HeartPictures[i % HeartPictures.Length]);
            await Wait.Seconds(SecondsBetweenHearts);
        }
    });

    private void SendHeart(string picture)
    {
        var heart = new FlyingHeart(Stage.Content.Picture(picture));
        Add(heart);
        // The heart is a child of this view, so both points must be in the view's space. Without a
        // SpawnPoint it starts at the bar's heart itself.
        heart.Fly(ToLocal((SpawnPoint ?? _barHeart).WorldPosition), _barHeart.LocalPosition).Then(Pulse);
    }

    private void Pulse()
    {
        Stage.Effects.Play(LandingSound);
        // Starting again from 1 keeps a pulse that is cut short from adding to the next.
        _barHeart.Scale = Vector2.One;
        _barHeart.ScaleTo(PulseScale, PulseSeconds).BackAndForth(legs: 2);
    }
}
