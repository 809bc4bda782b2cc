using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Playtesting;

// Getting about in the puppy's room.
public sealed partial class Playtest
{
    /// <summary>Binds a bare lobby, so that the room shows the buttons that lead there.</summary>
    public static void BindLobby(IServiceCollection services) => services.AddScene(SceneNames.MainMenu);

    /// <summary>A part of the topmost scene.</summary>
    public T InScene<T>() where T : notnull => Stage.Scenes.Loaded[^1].Services.GetRequiredService<T>();

    /// <summary>Turns the wheel over the shop until a card's button can be reached, and taps it.</summary>
    public void TapInShop(string path)
    {
        ScrollShopTo(path);
        Tap(path);
    }

    /// <summary>Looks down the open page of the shop, and then up.</summary>
    public void ScrollShopTo(string path)
    {
        const int NotchesEachWay = 16;
        for (var turn = 0; turn < 2 * NotchesEachWay && !IsWithinReach(path); turn++)
        {
            Wheel(CentreOf("Shop"), turn < NotchesEachWay ? -1 : 1);
            Wait(0.5f);
        }
    }

    private bool IsWithinReach(string path) =>
        Find(path) is { } node && Stage.Canvas.NodeAt(node.WorldBounds.Centre) == node;
}
