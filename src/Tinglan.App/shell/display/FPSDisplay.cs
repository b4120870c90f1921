namespace Tinglan.App;

/// <summary>Writes the frame rate, once a second, into the text it is attached to.</summary>
sealed class FPSDisplay : Component
{
    static readonly SKColor Yellow = new(255, 235, 4);

    Text FpsText = null!;
    float time;
    int frameCount;

    protected override void Awake() => FpsText = Node.Expect<Text>();

    protected override void Update()
    {
        time += Clock.DeltaTime;
        frameCount++;
        if (time < 1)
            return;
        var fps = frameCount / time;
        (time, frameCount) = (0, 0);
        FpsText.Value = fps.ToString("F2");
        FpsText.Color = ColorOf(fps);
    }

    internal static SKColor ColorOf(float fps) =>
        fps >= 20 ? SKColors.White
        : fps > 15 ? Yellow
        : SKColors.Red;
}
