using Plumfeld.Engine.Drawing;
using SDL;

namespace Plumfeld.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(PixelBuffer frame, Span<SDL_Rect> changed);
}
