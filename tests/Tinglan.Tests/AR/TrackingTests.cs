namespace Tinglan.Tests;

public sealed class TrackingTests
{
    const int FramesToMove = 12;
    const int FramesToSettle = 18;

    [Fact]
    public async Task TheEffectStaysOnAMovingFaceAndLeavesAndReturnsWithIt()
    {
        Portrait[] tour =
        [
            new(),
            new(260, 380, 90, Roll: 25),
            new(440, 760, 190, Roll: -25),
            new(330, 600, 60, Roll: 8),
        ];
        var comeback = new Portrait(420, 450, 140, Roll: -25);
        using var folder = new TempFolder();
        var clip = Portrait.Film(
            folder["tour.mp4"],
            [
                .. tour.Prepend(tour[0]).Zip(tour).SelectMany(leg => Leg(leg.First, leg.Second)),
                .. Leg(Portrait.Away, Portrait.Away),
                .. Leg(comeback, comeback),
            ]
        );
        await using var app = await Enter(new FileCamera(clip));
        var face = app.All<ARFace>().Single();

        foreach (var (leg, stop) in tour.Index())
        {
            await EndOfLeg(leg);
            AssertOnTheEyes(face, stop);
        }
        Assert.Equal(1, face.DetectionCount);

        await EndOfLeg(tour.Length);
        Assert.False(face.mARGameObject.Active);
        Assert.InRange(face.DetectionCount, FramesToSettle, FramesToMove + FramesToSettle);

        await EndOfLeg(tour.Length + 1);
        AssertOnTheEyes(face, comeback);

        static IEnumerable<Portrait> Leg(Portrait from, Portrait to) =>
            from.MoveTo(to, FramesToMove).Concat(Enumerable.Repeat(to, FramesToSettle));

        Task EndOfLeg(int leg) =>
            app.Wait((leg + 0.9) * (FramesToMove + FramesToSettle) / Portrait.FramesPerSecond - app.Stage.Clock.Time);
    }

    static async Task<TestApp> Enter(ICameras cameras)
    {
        var app = await TestApp.Prepare();
        await app.StoreSession(SandboxServer.DemoPhone);
        app.Server.Next(URLPath.PRODUCT_AR_LIST).Succeeds(Array.Empty<object>());
        await app.Launch(SceneIndex.AR, host => host with { Cameras = cameras });
        return app;
    }

    /// <summary>On the screen, the effect's eyes lie within a tenth of the eye distance of the picture's.</summary>
    static void AssertOnTheEyes(ARFace face, Portrait portrait)
    {
        var (left, right) = (InPicture(portrait.LeftEye), InPicture(portrait.RightEye));
        var apart = Vector2.Distance(left, right);
        Assert.True(face.mARGameObject.Active);
        Assert.InRange(Vector2.Distance(InEffect(new(-34, 90, -83)), left) / apart, 0, 0.1);
        Assert.InRange(Vector2.Distance(InEffect(new(34, 90, -83)), right) / apart, 0, 0.1);
        // A head turned away from the camera would have its eyes in the same places.
        Assert.InRange(Vector3.Transform(Vector3.UnitZ, face.mARGameObject.Rotation).Z, 0.9, 1);

        Vector2 InEffect(Vector3 point) =>
            face.ARCamera.WorldToScreenPoint(face.mARGameObject.TransformPoint(point)).AsVector2();

        Vector2 InPicture(Vector2 pixel)
        {
            var onQuad = new Vector3(pixel.X / Portrait.Width - 0.5f, 0.5f - pixel.Y / Portrait.Height, 0);
            return face.backgroundCamera.WorldToScreenPoint(((Spatial)face.Node).TransformPoint(onQuad)).AsVector2();
        }
    }
}
