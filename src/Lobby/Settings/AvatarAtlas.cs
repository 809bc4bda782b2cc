using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

/// <summary>The faces that a child chooses from, by their place among the avatars, from 0.</summary>
internal sealed class AvatarAtlas
{
    private SpriteAtlas? _atlas;

    /// <summary>The face at that place, or none until the faces have loaded.</summary>
    public Sprite? this[int avatarId] => _atlas?.Sprites.ElementAtOrDefault(avatarId);

    /// <summary>Loads the faces while the view lives, and has it show them once they are in.</summary>
    public void Load(Node view, Action show) => view.Run(async () =>
    {
        _atlas = await view.Stage.Content.Load<SpriteAtlas>(Art.Avatars);
        show();
    });
}
