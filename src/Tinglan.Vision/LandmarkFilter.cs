namespace Tinglan.Vision;

/// <summary>
/// A constant-velocity Kalman filter for every landmark, one step a frame. All of them are measured alike, so they
/// share one covariance and one gain.
/// </summary>
/// <param name="noiseWeight">The variance of a measurement over that of a resting head's acceleration.</param>
sealed class LandmarkFilter(float noiseWeight)
{
    // A surprise beyond this part of the eye distance is taken for movement rather than jitter.
    const float Jitter = 0.015f;

    Vector2[] positions = [];
    Vector2[] velocities = [];
    float positionVariance;
    float covariance;
    float velocityVariance;

    public void Reset() => positions = [];

    public Landmarks Smooth(Landmarks face)
    {
        var measured = face.Points;
        if (positions.Length == 0)
        {
            (positions, velocities) = ([.. measured], new Vector2[measured.Length]);
            (positionVariance, covariance, velocityVariance) = (noiseWeight, 0, noiseWeight);
            return face;
        }
        var surprise = Vector2.Zero;
        for (var i = 0; i < measured.Length; i++)
        {
            positions[i] += velocities[i];
            surprise += Vector2.Abs(measured[i] - positions[i]) / measured.Length;
        }
        // Expecting more acceleration from a head that has just shown some keeps the filter from trailing behind it.
        var movement = surprise.Length() / Math.Max(1e-3f, face.EyeDistance * Jitter);
        var (positionGain, velocityGain) = NextGain(accelerationVariance: 1 + MathF.Pow(movement, 4));
        for (var i = 0; i < measured.Length; i++)
        {
            var error = measured[i] - positions[i];
            positions[i] += positionGain * error;
            velocities[i] += velocityGain * error;
        }
        return new([.. positions]);
    }

    (float Position, float Velocity) NextGain(float accelerationVariance)
    {
        positionVariance += 2 * covariance + velocityVariance + accelerationVariance / 4;
        covariance += velocityVariance + accelerationVariance / 2;
        velocityVariance += accelerationVariance;
        var total = positionVariance + noiseWeight;
        var (position, velocity) = (positionVariance / total, covariance / total);
        velocityVariance = Math.Max(0, velocityVariance - velocity * covariance);
        covariance *= noiseWeight / total;
        positionVariance *= noiseWeight / total;
        return (position, velocity);
    }
}
