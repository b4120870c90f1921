namespace Tinglan.Engine.Graphics;

/// <summary>What a camera has to draw in this frame, in the order in which to draw it.</summary>
sealed class CameraView
{
    public CameraView(Camera camera)
    {
        WorldToClip = camera.WorldToClip;
        var renderers = camera.Subject.FindAll<MeshRenderer>().Where(renderer => renderer.IsRunning).ToList();
        renderers.ForEach(renderer => renderer.Face(camera));
        // What hides goes first. Then what is solid, from the front, which saves shading what it covers; and last
        // what can be seen through, from the back.
        Items =
        [
            .. renderers
                .Where(renderer => !renderer.Mesh.Indices.IsEmpty)
                .Select(renderer => new Item(renderer, ((Spatial)renderer.Node).LocalToWorld))
                .OrderBy(item => item.Shows)
                .ThenBy(item => item.Renderer.Material.IsSeeThrough)
                .ThenBy(item =>
                    Vector3.Distance(item.Middle, camera.Position) * (item.Renderer.Material.IsSeeThrough ? -1 : 1)
                ),
        ];
    }

    public Matrix4x4 WorldToClip { get; }
    public List<Item> Items { get; }

    /// <summary>The part of a screen outside which nothing shows, from its lower left corner; empty for none.</summary>
    public SKRectI CoveredPixels(SKSizeI screen)
    {
        var (least, most) = (Vector2.One, -Vector2.One);
        foreach (var corner in Items.Where(item => item.Shows).SelectMany(item => item.Corners))
        {
            var clip = Vector4.Transform(corner, WorldToClip);
            if (!(clip.W > 0))
                return SKRectI.Create(screen);
            least = Vector2.Min(least, clip.AsVector2() / clip.W);
            most = Vector2.Max(most, clip.AsVector2() / clip.W);
        }
        var half = new Vector2(screen.Width, screen.Height) / 2;
        least = (Vector2.Max(least, -Vector2.One) + Vector2.One) * half;
        most = (Vector2.Min(most, Vector2.One) + Vector2.One) * half;
        return least.X < most.X && least.Y < most.Y
            ? new((int)least.X, (int)least.Y, (int)MathF.Ceiling(most.X), (int)MathF.Ceiling(most.Y))
            : SKRectI.Empty;
    }

    public readonly record struct Item(MeshRenderer Renderer, Matrix4x4 LocalToWorld)
    {
        public bool Shows => Renderer.Material.Shading != Shading.DepthOnly;

        public Vector3 Middle =>
            Vector3.Transform((Renderer.Mesh.Bounds.Least + Renderer.Mesh.Bounds.Most) / 2, LocalToWorld);

        public IEnumerable<Vector3> Corners
        {
            get
            {
                var (least, most) = Renderer.Mesh.Bounds;
                for (var i = 0; i < 8; i++)
                    yield return Vector3.Transform(
                        Vector3.Lerp(least, most, new Vector3(i & 1, i >> 1 & 1, i >> 2)),
                        LocalToWorld
                    );
            }
        }
    }
}
