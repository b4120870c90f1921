/*
 * Borrows Skia's OpenGL context to draw cameras, then hands it back. The internal Draw flushes
 * Skia, sets a known state, draws each camera and ends the frame for the resources. A camera draws
 * its items either straight into the window or, with antialiasing, into a layer that is laid over
 * it afterwards. Programs are cached by variant and outlive ReleaseScene, while resources and
 * layer are made again when next needed.
 */
using Silk.NET.OpenGL;

namespace Tinglan.Engine.Graphics;

/// <summary>Draws cameras' views with OpenGL 3.3, in the middle of a frame that Skia paints on the same context.</summary>
public sealed class GlRenderer(GRContext skia, Func<string, nint> findFunction) : IDisposable
{
    /// <summary>
    /// Skia may leave these on, and they would cut off or alter what is drawn here.
    /// </summary>
    static readonly EnableCap[] UnusedFeatures =
    [
        EnableCap.ScissorTest,
        EnableCap.StencilTest,
        EnableCap.Dither,
        EnableCap.FramebufferSrgb,
    ];

    readonly GL gl = GL.GetApi(findFunction);
    readonly Dictionary<Variant, GlProgram> programs = [];
    GlResources? resources;
    GlLayer? layer;

    /// <summary>
    /// The context's functions go last, since everything before still calls them to free its
    /// objects.
    /// </summary>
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
        // Sends what Skia has queued to OpenGL first, so that it ends up beneath the cameras'
        // views.
        skia.Flush();
        try
        {
            // Within the try, so that Skia is reset even if drawing throws halfway.
            TakeOverContext();
            resources ??= new(gl);
            foreach (var camera in cameras)
                Draw(camera, area);
            // Once for all cameras, as this advances the frame counter by which unused copies age.
            resources.DropUnused();
        }
        finally
        {
            // Skia remembers the state it has set, and none of that holds any more.
            skia.ResetContext();
        }
    }

    /// <summary>Frees everything but the materials' programs, which are few and slow to make.</summary>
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
        // A sampler object left on a unit would override the filtering and wrapping set on the
        // textures.
        gl.BindSampler(0, 0);
        gl.BindSampler(1, 0);
        // With a buffer bound here, OpenGL would take the pixel pointer of an upload for an offset
        // into that buffer.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        // Rows are read as tightly packed: length 0 means the texture's own width, and RGBA rows
        // are multiples of 4 bytes.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Expects colours already multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.CullFace(TriangleFace.Back);
        // Equal depth passes, so a surface can still show where a depth-only one has been drawn in
        // the same place.
        gl.DepthFunc(DepthFunction.Lequal);
    }

    void Draw(Camera camera, SKRectI area)
    {
        var view = new CameraView(camera);
        // A view that covers nothing, null or empty, costs no clear and no layer.
        if (view.CoveredPixels(area.Size) is not { IsEmpty: false } covered)
            return;
        // The masks apply to clearing as well, and the previous camera's last material may have
        // left them off.
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        if (camera.Antialias)
            (layer ??= new(gl)).Begin(area.Size);
        else
        {
            TargetWindow(area);
            // Colour is kept, so the view lies over what Skia and earlier cameras have painted.
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        gl.Enable(EnableCap.DepthTest);
        foreach (var item in view.Items)
            Draw(item.Renderer.Mesh, item.Renderer.Material, item.LocalToWorld, view.WorldToClip, camera.Position);
        // The layer's overlay must be neither depth-tested nor culled.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        if (!camera.Antialias)
            return;
        // Begin left the layer's framebuffer bound, so the window has to be the target again
        // before Show.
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
        var (baseMap, metallicMap) = (material.MainTexture, material.GetTexture(Material.MetallicMap));
        var program = ProgramFor(
            new(material.Shading, material.Blending, baseMap is not null, metallicMap is not null)
        );
        var color = (SKColorF)material.Color;
        program.Use();
        program.Set("localToWorld", localToWorld);
        program.Set("worldToClip", worldToClip);
        program.Set("eye", new Vector4(eye, 1));
        program.Set("tint", new Vector4(color.Red, color.Green, color.Blue, color.Alpha));
        program.Set("finish", new Vector4(material.Metallic, material.Smoothness, material.Glow, 0));
        // The metallic map is read from unit 1, matching the Bind below. The base map uses unit 0,
        // where samplers start out.
        program.Set("metallicMap", 1);
        if (baseMap is not null)
            resources!.Bind(0, baseMap);
        if (metallicMap is not null)
            resources!.Bind(1, metallicMap);

        // A depth-only material writes no colour, yet still hides what is drawn behind it later.
        var shows = material.Shading != Shading.DepthOnly;
        gl.ColorMask(shows, shows, shows, shows);
        // See-through surfaces are tested against depth but leave none, so they do not hide what
        // is drawn after them.
        gl.DepthMask(!material.IsSeeThrough);
        Switch(EnableCap.Blend, material.IsSeeThrough);
        Switch(EnableCap.CullFace, material.FrontOnly);
        // A mirroring transform turns the winding round. A scale of (-1, 1, 1) has determinant -1,
        // so its front faces are counter-clockwise.
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        resources!.Draw(mesh);
    }

    void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>
    /// Compiles on first use, so a new combination of material traits costs time in the frame where
    /// it first appears.
    /// </summary>
    GlProgram ProgramFor(Variant variant) =>
        programs.TryGetValue(variant, out var program)
            ? program
            : programs[variant] = new(gl, "Surface", variant.Switches);

    /// <summary>Each kind of material has a program without the steps it has no use for: software drivers pay for every one.</summary>
    readonly record struct Variant(Shading Shading, Blending Blending, bool HasBaseMap, bool HasMetallicMap)
    {
        /// <summary>
        /// The enum names become bare definitions, while the two flags are always defined, as 0 or
        /// 1, so that the shader can test their value.
        /// </summary>
        public string[] Switches =>
            [
                $"{Shading}",
                $"{Blending}",
                $"HasBaseMap {(HasBaseMap ? 1 : 0)}",
                $"HasMetallicMap {(HasMetallicMap ? 1 : 0)}",
            ];
    }
}
