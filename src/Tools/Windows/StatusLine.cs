/*
 * Shows one message on a panel-coloured band and keeps whether it is an error. Show and ShowError
 * both go through Set, so each message replaces the text, the style and the flag of the one
 * before.
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Windows;

/// <summary>The line along the bottom of a screen that says what just happened, and an error in red.</summary>
public sealed class StatusLine : Node
{
    private readonly Label _label;

    public StatusLine()
    {
        Name = "Status";
        Height = ToolLook.ControlHeight;
        Add(_label = new Label(ToolLook.Caption) { Hugs = Axes.None }.Fill(ToolLook.Inset, 0, ToolLook.Inset, 0));
    }

    public string Text => _label.Text;

    public bool IsError { get; private set; }

    public void Show(string text) => Set(text, isError: false);

    public void ShowError(string text) => Set(text, isError: true);

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds, ToolLook.Panel);
        // Y grows upwards, so the top edge is Max.Y; starting one rim below it keeps the line
        // inside the bounds.
        var top = new Vector2(Bounds.Min.X, Bounds.Max.Y - ToolLook.Rim);
        painter.Box(new Rect(top, new Vector2(Width, ToolLook.Rim)), ToolLook.Line);
    }

    private void Set(string text, bool isError)
    {
        IsError = isError;
        _label.Style = isError ? ToolLook.Caption with { Colour = ToolLook.Error } : ToolLook.Caption;
        _label.Text = text;
    }
}
