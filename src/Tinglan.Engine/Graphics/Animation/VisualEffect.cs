namespace Tinglan.Engine.Graphics;

/// <summary>
/// Particles: small pictures that appear within a box, drift, and fade away. They move in the node's own space and
/// face the camera. The effect plays whenever its node becomes active.
/// </summary>
public sealed class VisualEffect(Material material) : MeshRenderer(new(), material)
{
    const float FadePart = 0.18f;

    readonly List<Particle> particles = [];
    readonly Random random = new(1);
    float due;

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 10;

    /// <summary>In seconds.</summary>
    public float Lifetime { get; init; } = 3;

    /// <summary>Half the sides of the box around the node in which particles appear.</summary>
    public Vector3 Extent { get; init; }

    /// <summary>The mean velocity and size; each particle has up to a third more or less.</summary>
    public Vector3 Velocity { get; init; }
    public float Size { get; init; } = 10;

    /// <summary>How far a particle swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>How fast a particle turns and flips over, in radians a second.</summary>
    public float Tumble { get; init; }

    public bool IsPlaying { get; private set; }
    public int ParticleCount => particles.Count;

    /// <summary>Starts afresh, as full as if it had been playing for a while.</summary>
    public void Play()
    {
        IsPlaying = true;
        particles.Clear();
        Emit(Lifetime);
    }

    /// <summary>Makes no more particles; those that there are live on.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable() => Play();

    protected internal override void Update()
    {
        particles.RemoveAll(particle => Clock.Time - particle.Born >= Lifetime);
        if (IsPlaying)
            Emit(Math.Min(Clock.DeltaTime, Lifetime));
    }

    protected internal override void Face(Camera camera)
    {
        var cameraToLocal = camera.LocalToWorld * ((Spatial)Node).WorldToLocal;
        var (right, up, ahead) = (Axis(Vector3.UnitX), Axis(Vector3.UnitY), Axis(Vector3.UnitZ));
        Mesh.Clear();
        foreach (var particle in particles.OrderByDescending(particle => Vector3.Dot(particle.Origin, ahead)))
        {
            var age = (float)(Clock.Time - particle.Born);
            var place = particle.Origin + Velocity * particle.Vigour * age;
            place.X += Sway * MathF.Sin(particle.Phase + age * 1.6f);
            var turn = Tumble == 0 ? 0 : particle.Phase + Tumble * particle.Vigour * age;
            var (sin, cos) = MathF.SinCos(turn);
            var half = Size * particle.Vigour / 2;
            var alpha = Math.Clamp(Math.Min(age, Lifetime - age) / (Lifetime * FadePart), 0, 1);
            Mesh.AddQuad(
                place,
                (right * cos + up * sin) * half * (0.7f + 0.3f * MathF.Cos(turn * 2.3f)),
                (up * cos - right * sin) * half,
                new(1, 1, 1, alpha)
            );
        }

        Vector3 Axis(Vector3 axis) => Vector3.Normalize(Vector3.TransformNormal(axis, cameraToLocal));
    }

    /// <summary>Adds the particles that were born in the last so many seconds.</summary>
    void Emit(float seconds)
    {
        for (due += Rate * seconds; due >= 1; due--)
            particles.Add(
                new(
                    Born: Clock.Time - (due - 1) / Rate,
                    Origin: Extent * new Vector3(Spread(), Spread(), Spread()),
                    Vigour: 1 + Spread() / 3,
                    Phase: Spread() * MathF.PI
                )
            );
    }

    float Spread() => random.NextSingle() * 2 - 1;

    readonly record struct Particle(double Born, Vector3 Origin, float Vigour, float Phase);
}
