using Plumfeld.Engine.Drawing;
using SDL;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>Copies the changed areas to the window pixel for pixel. It needs no GPU.</summary>
internal sealed unsafe class SurfacePresenter(SDL_Window* window) : IPresenter
{
    public void Present(PixelBuffer frame, Span<SDL_Rect> changed)
    {
        // In the middle of a resize the two differ; the resize's event asks for a whole new frame.
        var target = SDL_GetWindowSurface(window);
        if (target is null || target->w != frame.Size.Width || target->h != frame.Size.Height)
        {
            return;
        }

        var source = SdlWindow.Wrap(frame, SdlWindow.PixelFormat);
        fixed (SDL_Rect* areas = changed)
        {
            for (var i = 0; i < changed.Length; i++)
            {
                SDL_BlitSurface(source, areas + i, target, areas + i);
            }

            SDL_UpdateWindowSurfaceRects(window, areas, changed.Length);
        }

        SDL_DestroySurface(source);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
