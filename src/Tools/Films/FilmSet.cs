using Plumfeld.Core.Effects;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Tools.Films;

/// <summary>The place where a film is acted. Every film ends on the logo.</summary>
/// <remarks>
/// Points are those of the backdrop, from its top left. Windows of other shapes cut the film: what matters stays
/// within x 300 to 2100 and y 160 to 1190.
/// </remarks>
internal abstract class FilmSet : Node
{
    public const float Seconds = 7;

    protected const string LooksAround = "idle1";
    protected const string Wonders = "idle2";
    protected const string Giggles = "tap";
    protected const string Leaps = "chosen";
    protected const string Pants = "chosen-idle";

    private const float LogoSecond = 5;
    private const float PuppyScale = 0.72f;
    private const float ClipFade = 0.15f;

    private readonly Backdrop _backdrop;

    protected FilmSet(string backdrop) => this.Fill().With(_backdrop = new Backdrop(backdrop));

    /// <summary>What happens, timed by <see cref="Cue"/> to the bars of the film's tune.</summary>
    protected abstract Task Act();

    protected override void OnStart()
    {
        Run(Act);
        Run(ShowLogo);
    }

    protected Task Cue(float second) => Wait.Until(() => Stage.Time.HasReached(second));

    protected T Put<T>(T node, float x, float y) where T : Node
    {
        _backdrop.Put(node, x, y);
        return node;
    }

    /// <summary>Stands a picture on a point.</summary>
    protected Image Stand(string picture, float height, float x, float y)
    {
        var image = new Image(picture).Pivoted(Anchor.Bottom);
        return Put(image.Sized(image.Width * height / image.Height, height), x, y);
    }

    /// <summary>Seats the puppy, which acts each clip at its second and pants happily in between.</summary>
    protected PuppyFigure Seat(float x, float y, params (float Second, string Clip)[] clips)
    {
        var puppy = Put(new PuppyFigure { Scale = new Vector2(PuppyScale) }, x, y);
        Run(async () =>
        {
            foreach (var (second, clip) in clips)
            {
                await Cue(second);
                puppy.Play(clip, ClipFade, ended: () => puppy.Play(Pants, ClipFade));
            }
        });
        return puppy;
    }

    protected void Burst(ParticleStyle style, float x, float y) => Put(new ParticleSystem(style), x, y).Play();

    private async Task ShowLogo()
    {
        await Cue(LogoSecond);
        var stars = Bursts.Sparkle with { Count = 14, Size = 110, Speed = new(2600, 4200) };
        Burst(stars, 1200, 310);
        var name = new Row(Theme.Gap) { new Image(Art.Plum).Sized(130, 162), new Logo(letterSize: 190) };
        await Put(new Panel { Padding = new Padding(70, 20, 80, 56) }.With(name), 1200, 310).PopUp();
    }
}
