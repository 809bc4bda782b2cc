/*
 * Gives all its tabs one shared group, which ties their choice together.
 */
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;

namespace Plumfeld.Core.Widgets;

/// <summary>A paper pill of tabs, one of which is chosen.</summary>
public sealed class TabBar : Row
{
    private readonly ToggleGroup _group = new();

    public TabBar() => Padding = 14;

    /// <summary>
    /// Makes the tab within this bar's group, then hands it back so the caller can listen to it.
    /// </summary>
    public Tab Add(string name, string icon, Tone tone)
    {
        var tab = new Tab(name, icon, tone, _group);
        Add(tab);
        return tab;
    }

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper);
}
