/*
 * Shows a number of coins, either at once through Show or by counting up or down through CountTo.
 * Both end in Write, which keeps the number on display in step with _shown, the start of the next
 * count.
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>The child's coins, with the button that leads to more.</summary>
public sealed class CoinCounter : Node
{
    private const float CountSeconds = 0.5f;

    private readonly Label _number;
    private int _shown;

    public CoinCounter() => this.Named("Coins").Sized(440, 128).With(
        new Image(Art.Coin).Sized(122).At(Anchor.Left, 3),
        _number = new Label(Theme.Number, "0").Named("Count").Fill(132, 8, 128, 8),
        More = new RoundButton("MoreCoins", Icons.Plus, Theme.Go, size: 100).At(Anchor.Right, -14, 6));

    public RoundButton More { get; }

    public void Show(int coins)
    {
        // A count still running would overwrite the new number on its next frame.
        this.StopTweens();
        Write(coins);
    }

    public void CountTo(int coins)
    {
        var from = _shown;
        // The cast drops the fraction: from 10 to 15, halfway gives 12.5 and shows 12.
        this.Animate(0, 1, CountSeconds, way => Write((int)double.Lerp(from, coins, way)));
    }

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper);

    private void Write(int coins) => _number.Text = $"{_shown = coins}";
}
