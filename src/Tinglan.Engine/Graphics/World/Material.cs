namespace Tinglan.Engine.Graphics;

public enum Shading
{
    Lit,
    Unlit,

    /// <summary>Shows nothing itself, but hides what lies behind it.</summary>
    DepthOnly,
}

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the base map is clear.</summary>
    Cutout,
    Transparent,
}

/// <summary>What a surface is made of.</summary>
public sealed class Material
{
    /// <summary>The texture property that multiplies <see cref="Color"/>.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>The texture property whose red multiplies <see cref="Metallic"/>.</summary>
    public const string MetallicMap = "_MetallicMap";

    readonly Dictionary<string, Texture2D?> textures = [];

    public Shading Shading { get; init; }
    public Blending Blending { get; init; }
    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>Triangles that face away are skipped, which halves the work for a closed shape.</summary>
    public bool FrontOnly { get; init; }

    /// <summary>0 for paint and cloth, 1 for metal.</summary>
    public float Metallic { get; init; }

    /// <summary>0 for a dull surface, 1 for a mirror's.</summary>
    public float Smoothness { get; init; } = 0.5f;

    /// <summary>How much of its own colour a lit surface gives off, whatever the light.</summary>
    public float Glow { get; init; }

    public Texture2D? MainTexture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    internal bool IsSeeThrough => Blending == Blending.Transparent;

    public Texture2D? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetTexture(string property, Texture2D? texture) => textures[property] = texture;
}
