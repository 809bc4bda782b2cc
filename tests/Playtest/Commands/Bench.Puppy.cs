/*
 * Chains the puppy's three idle animations without end on an otherwise bare canvas, then lets
 * Scene drive the ready app with nothing to stir.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Playtesting.Commands;

// The puppy alone before a still backdrop, as tall as in its room.
public static partial class Bench
{
    private static void IdlePuppy(BenchSheet output)
    {
        if (!output.WantsSome("idle-puppy"))
        {
            return;
        }

        var app = Playtest.FreshInstall();
        var puppy = new PuppyFigure().At(Anchor.Centre, 0, -400);
        app.Stage.Canvas.Add(new Node().Fill().With(new Backdrop(Art.Room), puppy));
        Idle(0);
        Scene(output, "idle-puppy", () => app, (_, _) => { });

        // Each ending starts the next, so passes 0 to 3 play idle1, idle2, idle3, idle1.
        void Idle(int pass) => puppy.Play($"idle{pass % 3 + 1}", ended: () => Idle(pass + 1));
    }
}
