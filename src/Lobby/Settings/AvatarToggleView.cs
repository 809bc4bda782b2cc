using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

/// <summary>One avatar to choose in the profile: a face on a button, ringed and ticked while chosen.</summary>
public sealed class AvatarToggleView : Node
{
    public const float Side = 250;

    private const float Ring = 22;
    private const float TickSide = 80;
    private const float FrameGrowth = 0.8f;

    private readonly Image _avatarImage;
    private readonly Box _selectedNode = new(Theme.Go.Face, Box.Round) { Active = false };
    private readonly TickBadge _tick = new(TickSide) { Active = false };
    private readonly PictureButton _avatarButton;

    public AvatarToggleView()
    {
        var face = Side - 2 * Ring;

        // On the ring, beside the face rather than over it.
        var tickPlace = (face / 2 + TickSide / 2) * MathF.Sqrt(0.5f);
        this.Sized(Side).With(
            _selectedNode.Fill(),
            _avatarButton = new PictureButton("AvatarButton", Theme.Paper, new Vector2(face), inset: 10)
            {
                Tapped = OnAvatarTap,
            },
            _tick.At(Anchor.Centre, tickPlace, -tickPlace));
        _avatarImage = _avatarButton.Picture;
    }

    public event Action<int> AvatarTapEvent = delegate { };

    /// <summary>The avatar that this toggle stands for.</summary>
    public int CurrentId { get; private set; }

    public bool IsSelected
    {
        get;
        set
        {
            if (value && !field && ActiveInTree)
            {
                _selectedNode.Scale = new Vector2(FrameGrowth);
                _selectedNode.ScaleTo(1, Theme.Quick * 1.5f, Ease.OutBack);
            }

            field = value;
            _selectedNode.Active = value;
            _tick.Mark(value);
        }
    }

    public void UpdateSelectedId(int id) => IsSelected = id == CurrentId;

    public void SetSprite(Sprite? sprite, int id) =>
        (_avatarImage.Sprite, CurrentId, Name) = (sprite, id, $"Avatar{id}");

    // Choosing the chosen one again is no change.
    private void OnAvatarTap()
    {
        if (!IsSelected)
        {
            AvatarTapEvent(CurrentId);
        }
    }
}
