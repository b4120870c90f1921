/*
 * Keeps one copy on the graphics card for each mesh or texture that is drawn. Bind and Draw look
 * the copy up, create it if missing, and upload the data only when the object's version differs
 * from the one held. Each use stamps the copy with the current frame; DropUnused advances that
 * frame and frees copies whose stamp is too old. A dropped object that is drawn again simply gets
 * a new copy.
 */
using Silk.NET.OpenGL;

namespace Tinglan.Engine.Graphics;

/// <summary>The copies of meshes and textures on the graphics card: made when first drawn, dropped when long unused.</summary>
sealed unsafe class GlResources(GL gl) : IDisposable
{
    /// <summary>
    /// When the counter reaches 1000 the limit is 700: a copy last used in frame 699 goes, one from
    /// 700 stays.
    /// </summary>
    const int FramesKept = 300;

    // The floats in each field of a vertex, in the order of the shader's inputs.
    static readonly int[] VertexFields = [3, 3, 2, 4];

    /// <summary>
    /// The keys are the meshes and textures themselves, so an entry also keeps its object in memory
    /// until it is dropped.
    /// </summary>
    readonly Dictionary<object, Copy> copies = [];
    long frame;

    public void Bind(int unit, Texture2D texture)
    {
        // The unit is chosen first, because creating, binding and uploading all act on the active
        // one.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (!copies.TryGetValue(texture, out var copy))
            copies[texture] = copy = new()
            {
                Texture = CreateTexture(gl, texture.Width, texture.Height, texture.Mipmaps),
            };
        gl.BindTexture(TextureTarget.Texture2D, copy.Texture);
        if (!copy.Use(frame, texture.Version))
            return;
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, texture.Pixels);
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Draw(Mesh mesh)
    {
        if (!copies.TryGetValue(mesh, out var copy))
            copies[mesh] = copy = CreateBuffers();
        // The index buffer's binding belongs to the vertex array, so this must precede the upload
        // of indices. The vertex buffer's does not, so that one is bound by hand.
        gl.BindVertexArray(copy.Layout);
        if (copy.Use(frame, mesh.Version))
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.DynamicDraw);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.DynamicDraw);
        }
        // With an index buffer bound, null means an offset of 0 into it.
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Ends a frame.</summary>
    public void DropUnused() => DropUsedBefore(++frame - FramesKept);

    /// <summary>
    /// No stamp reaches this limit, so everything is freed.
    /// </summary>
    public void Dispose() => DropUsedBefore(long.MaxValue);

    /// <summary>An empty RGBA texture, which is left bound.</summary>
    public static uint CreateTexture(GL gl, int width, int height, bool mipmaps)
    {
        const GLEnum Target = GLEnum.Texture2D;
        var texture = gl.GenTexture();
        gl.BindTexture(Target, texture);
        // Null reserves the storage without filling it.
        gl.TexImage2D(
            Target,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        // OpenGL's initial filter expects mipmaps, and a texture without them would count as
        // incomplete, so the filter is set in both cases.
        gl.TexParameter(Target, GLEnum.TextureMinFilter, (int)(mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        gl.TexParameter(Target, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    Copy CreateBuffers()
    {
        var copy = new Copy
        {
            Layout = gl.GenVertexArray(),
            Vertices = gl.GenBuffer(),
            Indices = gl.GenBuffer(),
        };
        // Bound first, so that it records the index buffer and the attributes set below.
        gl.BindVertexArray(copy.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        var offset = 0;
        foreach (var (input, floats) in VertexFields.Index())
        {
            gl.EnableVertexAttribArray((uint)input);
            // The fields start at bytes 0, 12, 24 and 32, which must match the layout of Vertex.
            // The offset is relative to the vertex buffer bound above.
            gl.VertexAttribPointer((uint)input, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += floats * sizeof(float);
        }
        return copy;
    }

    void DropUsedBefore(long limit)
    {
        // Removing entries while going through a Dictionary is allowed in modern .NET; adding them
        // would throw.
        foreach (var (original, copy) in copies)
        {
            if (copy.LastUsed >= limit)
                continue;
            // The names that a copy does not have are 0, which OpenGL ignores.
            gl.DeleteTexture(copy.Texture);
            gl.DeleteVertexArray(copy.Layout);
            gl.DeleteBuffers([copy.Vertices, copy.Indices]);
            copies.Remove(original);
        }
    }

    sealed class Copy
    {
        /// <summary>
        /// Matches no version from 0 upwards, so a new copy is filled on its first use.
        /// </summary>
        int heldVersion = -1;

        public uint Texture { get; init; }
        public uint Layout { get; init; }
        public uint Vertices { get; init; }
        public uint Indices { get; init; }
        public long LastUsed { get; private set; }

        /// <summary>Notes the use, and tells whether the caller has to upload that version first.</summary>
        public bool Use(long frame, int version)
        {
            // Compared before it is overwritten. The version is then noted as held, so a caller
            // that gets true must upload: the next call with that version returns false.
            var stale = heldVersion != version;
            (LastUsed, heldVersion) = (frame, version);
            return stale;
        }
    }
}
