using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Library;

/// <summary>The child's own button at the top left: an avatar and a name on paper. It opens the profile.</summary>
public sealed class ProfileButton : PushButton
{
    private const float AvatarSide = 116;
    private const float NameWidth = 180;

    private static readonly TextStyle NameStyle = Theme.Body with { Size = 52, Wraps = false, Alignment = Anchor.Left };

    public ProfileButton()
        : base("Profile", Theme.Paper)
    {
        this.Sized(AvatarSide + NameWidth + 70, Theme.TouchSize);
        Face.Add(new Row(18)
        {
            new Box(Theme.Well, Box.Round).Sized(AvatarSide).With(Avatar.Fill(6)),
            NameLabel.Sized(NameWidth, AvatarSide),
        }.At(Anchor.Left, 18, 0));
    }

    public Image Avatar { get; } = new("puppy-head") { Fit = ImageFit.Contain };

    public Label NameLabel { get; } = new(NameStyle) { Name = "ProfileName" };
}
