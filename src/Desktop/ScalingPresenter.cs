/*
 * Copies the changed areas of each frame into a streaming texture, then draws that texture over
 * the whole window.
 */
using Plumfeld.Engine.Drawing;
using SDL;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>Keeps the frame in a texture and lets the GPU stretch it over a very large window.</summary>
internal sealed unsafe class ScalingPresenter(SDL_Window* window) : IPresenter
{
    private readonly SDL_Renderer* _renderer = SDL_CreateRenderer(window, (byte*)null);
    private SDL_Texture* _texture;

    public void Present(PixelBuffer frame, Span<SDL_Rect> changed)
    {
        if (_texture is null || _texture->w != frame.Size.Width || _texture->h != frame.Size.Height)
        {
            // A new texture has none of the earlier pixels, so the areas that come with a new size
            // must cover the whole frame.
            SDL_DestroyTexture(_texture);
            _texture = SDL_CreateTexture(
                _renderer,
                SdlWindow.PixelFormat,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
                frame.Size.Width,
                frame.Size.Height);
        }

        foreach (var area in changed)
        {
            // The area's top left pixel, at four bytes each: x 10, y 2 and rows of 400 bytes give
            // 840.
            var first = frame.Address + area.y * frame.RowBytes + area.x * sizeof(uint);
            SDL_UpdateTexture(_texture, &area, first, frame.RowBytes);
        }

        SDL_RenderClear(_renderer);
        SDL_RenderTexture(_renderer, _texture, null, null);
        SDL_RenderPresent(_renderer);
    }

    /// <summary>
    /// Destroying a renderer also frees its textures.
    /// </summary>
    public void Dispose() => SDL_DestroyRenderer(_renderer);
}
