/*
 * Supersamples a view: it is drawn into a framebuffer of its own at double width and height, then
 * blended over the window. Begin binds and clears that framebuffer, and the caller draws into it.
 * The caller must then bind the window's target and set its viewport before Show, which draws to
 * whatever is bound. The colour texture and depth storage are remade only when the screen size
 * changes.
 */
using Silk.NET.OpenGL;

namespace Tinglan.Engine.Graphics;

/// <summary>
/// A clear sheet of twice the resolution, to be drawn on and then laid over the window. Unlike multisampling, that
/// also smooths highlights and cut-out edges.
/// </summary>
sealed class GlLayer(GL gl) : IDisposable
{
    const int Scale = 2;

    readonly GlProgram overlay = new(gl, "Overlay");
    readonly uint framebuffer = gl.GenFramebuffer();
    readonly uint depth = gl.GenRenderbuffer();
    /// <summary>
    /// A core profile draws nothing without a bound vertex array, even when, as for the overlay, no
    /// attributes are fed in.
    /// </summary>
    readonly uint noVertices = gl.GenVertexArray();
    uint color;
    SKSizeI size;

    public void Begin(SKSizeI screen)
    {
        // Comes before Resize, which attaches its storage to the framebuffer that is bound.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (size != screen)
            Resize(screen);
        gl.Viewport(0, 0, (uint)size.Width * Scale, (uint)size.Height * Scale);
        // Alpha 0 lets the window show through wherever nothing is drawn.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Lays the covered part of the sheet over the current target, whose viewport is <paramref name="area"/>.</summary>
    public void Show(SKRectI area, SKRectI covered)
    {
        gl.Enable(EnableCap.ScissorTest);
        // The covered rectangle counts from the area's corner: 100 and 20 give a left edge of 120.
        gl.Scissor(area.Left + covered.Left, area.Top + covered.Top, (uint)covered.Width, (uint)covered.Height);
        // The last material drawn may have switched colour writes off.
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.BindVertexArray(noVertices);
        overlay.Use();
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        // Left on, it would also cut off the clears and drawing of the next camera.
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(color);
        gl.DeleteVertexArray(noVertices);
        overlay.Dispose();
    }

    void Resize(SKSizeI screen)
    {
        size = screen;
        var (width, height) = (size.Width * Scale, size.Height * Scale);
        // On the first call color is 0, which OpenGL ignores.
        gl.DeleteTexture(color);
        color = GlResources.CreateTexture(gl, width, height, mipmaps: false);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
    }
}
