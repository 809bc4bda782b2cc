using Plumfeld.Core.Audio;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Core.Widgets;

/// <summary>What our toggles share: a tick at a touch, and a short glide between off and on.</summary>
public abstract class ThemedToggle(ToggleGroup? group) : Toggle(group)
{
    /// <summary>0 when off and 1 when on; a little beyond while it settles.</summary>
    protected float Glide { get; private set => Change(ref field, value); }

    protected override void OnPressedChanged()
    {
        if (IsPressed)
        {
            Stage.Effects.Play(Sounds.Toggle);
        }
    }

    protected override void OnSwitched()
    {
        if (!ActiveInTree)
        {
            Glide = IsOn ? 1 : 0;
        }

        this.Animate(Glide, IsOn ? 1 : 0, Theme.Quick * 1.5f, value => Glide = value, IsOn ? Ease.OutBack : Ease.OutQuad);
    }
}
