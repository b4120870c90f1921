using Silk.NET.OpenGL;

namespace Tinglan.Engine.Graphics;

/// <summary>Draws cameras' views with OpenGL 3.3, in the middle of a frame that Skia paints on the same context.</summary>
public sealed class GlRenderer(GRContext skia, Func<string, nint> findFunction) : IDisposable
{
    static readonly EnableCap[] UnusedFeatures =
    [
        EnableCap.ScissorTest,
        EnableCap.StencilTest,
        EnableCap.CullFace,
        EnableCap.Dither,
        EnableCap.FramebufferSrgb,
    ];

    readonly GL gl = GL.GetApi(findFunction);
    readonly Dictionary<(Shading, Blending), GlProgram> programs = [];
    GlResources? resources;
    GlLayer? layer;

    public void Dispose()
    {
        ReleaseScene();
        foreach (var program in programs.Values)
            program.Dispose();
        gl.Dispose();
    }

    /// <param name="area">In pixels from the window's lower left corner.</param>
    internal void Draw(IEnumerable<Camera> cameras, SKRectI area)
    {
        skia.Flush();
        try
        {
            TakeOverContext();
            resources ??= new(gl);
            foreach (var camera in cameras)
                Draw(camera, area);
            resources.DropUnused();
        }
        finally
        {
            // Skia remembers the state it has set, and none of that holds any more.
            skia.ResetContext();
        }
    }

    /// <summary>Frees everything but the programs, which are few and slow to make.</summary>
    internal void ReleaseScene()
    {
        resources?.Dispose();
        layer?.Dispose();
        (resources, layer) = (null, null);
    }

    void TakeOverContext()
    {
        foreach (var feature in UnusedFeatures)
            gl.Disable(feature);
        gl.BindSampler(0, 0);
        gl.BindSampler(1, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    void Draw(Camera camera, SKRectI area)
    {
        var view = new CameraView(camera);
        if (view.CoveredPixels(area.Size) is not { IsEmpty: false } covered)
            return;
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        if (camera.Antialias)
            (layer ??= new(gl)).Begin(area.Size, covered);
        else
        {
            TargetWindow(area);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        gl.Enable(EnableCap.DepthTest);
        foreach (var item in view.Items)
            Draw(item.Renderer.Mesh, item.Renderer.Material, item.LocalToWorld, view.WorldToClip, camera.Position);
        gl.Disable(EnableCap.DepthTest);
        if (!camera.Antialias)
            return;
        TargetWindow(area);
        layer!.Show(area, covered);
    }

    void TargetWindow(SKRectI area)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
    }

    void Draw(Mesh mesh, Material material, Matrix4x4 localToWorld, Matrix4x4 worldToClip, Vector3 eye)
    {
        var kind = (material.Shading, material.Blending);
        if (!programs.TryGetValue(kind, out var program))
            programs[kind] = program = new(gl, "Surface", $"{material.Shading}", $"{material.Blending}");
        var color = (SKColorF)material.Color;
        program.Use();
        program.Set("localToWorld", localToWorld);
        program.Set("worldToClip", worldToClip);
        program.Set("eye", new Vector4(eye, 1));
        program.Set("tint", new Vector4(color.Red, color.Green, color.Blue, color.Alpha));
        program.Set("finish", new Vector4(material.Metallic, material.Smoothness, material.Glow, 0));
        program.Set("metallicMap", 1);
        resources!.Bind(0, material.MainTexture);
        resources.Bind(1, material.GetTexture(Material.MetallicMap));

        var shows = material.Shading != Shading.DepthOnly;
        gl.ColorMask(shows, shows, shows, shows);
        gl.DepthMask(!material.IsSeeThrough);
        if (material.IsSeeThrough)
            gl.Enable(EnableCap.Blend);
        else
            gl.Disable(EnableCap.Blend);
        resources.Draw(mesh);
    }
}
