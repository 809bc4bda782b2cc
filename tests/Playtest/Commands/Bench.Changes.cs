/*
 * Switches one app between the pet room and the lobby, and records the managed heap after the few
 * and the many changes, so that growth between the two figures shows.
 */
using System.Text.Json.Nodes;
using Plumfeld.Core.Device;
using Plumfeld.Data;

namespace Plumfeld.Playtesting.Commands;

// The managed heap after many changes of scene, between the pet room and the lobby, with the garbage collected.
public static partial class Bench
{
    private static void ManagedSceneChanges(TextWriter output)
    {
        using var app = Playtest.InPetRoom(options: new PlaytestOptions { Window = RealWindow });
        var room = app.Stage.IsTablet() ? SceneNames.PetRoomTablet : SceneNames.PetRoom;
        var figures = new JsonObject();
        for (var change = 1; change <= ManySceneChanges; change++)
        {
            // Odd changes go to the lobby and even ones return, so both readings, at 20 and 200,
            // are taken in the pet room and compare like with like.
            var (button, scene) = change % 2 == 1 ? ("Books", SceneNames.MainMenu) : ("Pet", room);
            app.Tap(button);
            app.Until(scene);
            app.Wait(1);
            if (change is FewSceneChanges or ManySceneChanges)
            {
                figures[$"managed_mib_after_{change}"] = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);
            }
        }

        Write(output, "managed-scene-changes", figures);
    }
}
