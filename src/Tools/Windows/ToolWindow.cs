using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.Core.Widgets;
using Plumfeld.Desktop;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Windows;

/// <summary>A native window with the app's engine and look, which shows one screen of a tool until it is closed.</summary>
/// <remarks>
/// It reads the content that ships beside the tools, and writes what it logs to the console. A screen that is an
/// <see cref="IEditor"/> saves on Ctrl+S, and is asked before the window closes on unsaved edits.
/// </remarks>
public static class ToolWindow
{
    public static readonly SKSizeI UsualSize = new(1280, 800);

    /// <param name="build">Makes the screen, once the window's stage is current.</param>
    /// <exception cref="ToolException">The window cannot open.</exception>
    public static void Show(string title, SKSizeI? size, Func<Node> build, TextWriter log)
    {
        try
        {
            using var host = new SdlHost(title, size ?? UsualSize);
            var content = new ContentLocation(Path.Combine(AppContext.BaseDirectory, "content"), CacheFolder: "");
            using var stage = new Stage(host, content, NullLogger.Instance);
            stage.Journal.Written += entry => log.WriteLine(
                $"{(entry.Level >= LogLevel.Warning ? entry.Level.ToString().ToLowerInvariant() + ": " : "")}{entry.Message}");
            Theme.Install(stage.Fonts);
            var screen = build();
            stage.Canvas.Add(screen);
            if (screen is IEditor editor)
            {
                CloseGuard.Install(stage, editor);
            }

            host.Run(stage);
        }
        catch (HostException exception)
        {
            throw new ToolException(exception.Message);
        }
    }
}
