using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// A list that scrolls, of entries that are selected by a tap and each have a delete button. The entries are named
/// after the list with their index ("Strokes0"), their delete buttons with "Delete" after that ("Strokes0Delete").
/// </summary>
public sealed class EntryList : Node
{
    private readonly Column _rows = new() { Padding = ToolLook.Rim };
    private readonly List<Entry> _entries = [];

    /// <param name="width">As wide as a side panel's controls unless given.</param>
    public EntryList(string name, float width = ToolLook.SideWidth - 2 * ToolLook.Inset)
    {
        (Name, Flex, Width) = (name, 1, width);
        Add(new Box(ToolLook.Line, ToolLook.Radius).Fill());
        Add(new Box(ToolLook.Face, ToolLook.Radius - ToolLook.Rim).Fill(ToolLook.Rim));
        Add(new ScrollView(Axes.Vertical, _rows).Fill(ToolLook.Rim));
    }

    public event Action<int>? EntrySelected;

    public event Action<int>? EntryDeleted;

    /// <summary>The tint of the selected entry.</summary>
    public SKColor SelectedTint { get; set; } = ToolLook.Chosen;

    /// <summary>The tint of the other entries.</summary>
    public SKColor Tint { get; set; } = ToolLook.Face;

    public int Count => _entries.Count;

    /// <summary>The index of the entry shown as selected, or −1. Setting it tells no one.</summary>
    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < _entries.Count; i++)
            {
                _entries[i].Colour = i == value ? SelectedTint : Tint;
            }
        }
    } = -1;

    /// <summary>Puts these texts in the place of the entries, none selected.</summary>
    public void SetEntries(IEnumerable<string> texts)
    {
        foreach (var entry in _entries)
        {
            entry.Destroy();
        }

        _entries.Clear();
        foreach (var text in texts)
        {
            var index = _entries.Count;
            var entry = new Entry(text, $"{Name}{index}", () => EntrySelected?.Invoke(index),
                () => EntryDeleted?.Invoke(index));
            _entries.Add(entry);
            _rows.Add(entry);
        }

        SelectedIndex = -1;
    }

    /// <summary>The text of an entry.</summary>
    public string TextOf(int index) => _entries[index].Text;

    /// <summary>One entry: a tap on it selects it, and its button on the right deletes it.</summary>
    private sealed class Entry : Button
    {
        private readonly Label _label;

        public Entry(string text, string name, Action selected, Action deleted)
        {
            (Name, Tapped, Height) = (name, selected, ToolLook.ControlHeight);
            Add(_label = new Label(ToolLook.Text, text) { Hugs = Axes.None }.Fill(ToolLook.Inset, 0, 0, 0));
            Add(new ToolButton("×", deleted) { Name = $"{name}Delete" }.At(Anchor.Right, -ToolLook.Gap / 2));
        }

        public string Text => _label.Text;

        public SKColor Colour { get; set => Change(ref field, value); } = ToolLook.Face;

        private bool IsHovered { get; set => Change(ref field, value); }

        protected override void Arrange(float widthOnOffer)
        {
            Width = Parent!.Width - 2 * ToolLook.Rim;
            base.Arrange(widthOnOffer);
        }

        protected override void Draw(Painter painter)
        {
            painter.Box(Bounds, IsHovered && Colour == ToolLook.Face ? ToolLook.HoverFace : Colour);
            painter.Box(new Rect(Bounds.Min, new Vector2(Width, ToolLook.Rim / 2)), ToolLook.Panel);
        }

        protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);
    }
}
