using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Controls;

/// <summary>A button that picks one of several texts from a list that opens above everything else.</summary>
public abstract class Dropdown : Button
{
    private Button? _shield;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = 0;
            ShowChoice(Choice);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0))))
            {
                ShowChoice(Choice);
                Changed?.Invoke(field);
            }
        }
    }

    private string Choice => Options.ElementAtOrDefault(Value) ?? "";

    protected abstract void ShowChoice(string option);

    /// <summary>Builds the open list, whose rows call <paramref name="choose"/> with their index.</summary>
    protected abstract Node CreateList(Action<int> choose);

    protected override void OnTapped()
    {
        var list = CreateList(index =>
        {
            Close();
            Value = index;
        });

        Close();
        Stage.Canvas.Add(_shield = new Button { Tapped = Close }.Fill().With(list));
        Stage.Canvas.UpdateLayout();

        var own = WorldBounds;
        var opensUpwards = own.Min.Y < list.Height && own.Centre.Y < Stage.Canvas.Height / 2;
        list.Pivot = opensUpwards ? Anchor.Bottom : Anchor.Top;
        list.WorldPosition = own.PointAt(opensUpwards ? Anchor.Top : Anchor.Bottom);
        base.OnTapped();
    }

    protected override void OnDisabled() => Close();

    private void Close()
    {
        _shield?.Destroy();
        _shield = null;
    }
}
