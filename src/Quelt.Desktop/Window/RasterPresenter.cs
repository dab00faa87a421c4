/*
 * Draws scenes into a RasterSurface in memory, copies its pixels to a streaming texture and has an
 * SDL renderer show that in the window. WindowHost uses it when it gets no OpenGL surface, calling
 * Render and then Present for a frame. Surface and texture must keep the same pixel size, so
 * Resize changes both.
 */
using Quelt.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quelt.Desktop.Window;

/// <summary>Without OpenGL: the scenes are drawn into memory and shown through a streaming SDL texture.</summary>
sealed unsafe class RasterPresenter : IDisposable
{
    readonly SDL_Renderer* renderer;
    SDL_Texture* texture;

    RasterPresenter(SDL_Renderer* renderer, int width, int height)
    {
        this.renderer = renderer;
        Surface = new RasterSurface(width, height);
        texture = MakeTexture(width, height);
    }

    public RasterSurface Surface { get; }

    public static RasterPresenter? TryCreate(SDL_Window* window)
    {
        // A null name lets SDL choose the renderer; the software one is asked for by name only
        // when that fails. Null is returned when both fail, and WindowHost then throws.
        var renderer = SDL_CreateRenderer(window, (Utf8String)null);
        if (renderer == null) renderer = SDL_CreateRenderer(window, "software");
        if (renderer == null) return null;
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return new RasterPresenter(renderer, Math.Max(1, w), Math.Max(1, h));
    }

    SDL_Texture* MakeTexture(int width, int height)
    {
        // ABGR8888 is R, G, B, A in memory order on a little-endian machine: the surface's own layout.
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
        // Without blending the picture replaces what the window held, whatever its alpha.
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_NONE);
        return t;
    }

    public void Resize(int width, int height)
    {
        if (width == Surface.Width && height == Surface.Height) return;
        Surface.Resize(width, height);
        SDL_DestroyTexture(texture);
        texture = MakeTexture(width, height);
    }

    public void Render() => Surface.Render();

    public void Present()
    {
        var t = texture;
        Surface.ReadPixels((pixels, rowBytes) => SDL_UpdateTexture(t, null, pixels, rowBytes));
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        // The texture goes before its renderer, because destroying a renderer also frees its
        // textures.
        SDL_DestroyTexture(texture);
        SDL_DestroyRenderer(renderer);
        Surface.Dispose();
    }
}
