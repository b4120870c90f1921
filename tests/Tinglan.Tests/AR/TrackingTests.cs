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

    [Fact]
    public async Task ThePictureFillsEveryWindowAndTheEffectStaysInLineWithIt()
    {
        using var camera = new PosedCamera(new Portrait(300, 600, Roll: 10));
        await using var app = await Enter(camera);
        var face = app.All<ARFace>().Single();

        // Narrower than the picture, its very shape, and wider.
        foreach (var (width, height, zoom) in new[] { (432, 936, 2.7f), (360, 640, 2), (600, 800, 2.7f) })
        {
            app.Stage.Screen.Resize(width, height);
            await app.Wait(0.4);
            var whole = Math.Max(Portrait.Height, (float)Portrait.Width * height / width);
            Assert.Equal(whole / zoom, face.backgroundCamera.OrthographicSize, 0.1);
            AssertOnTheEyes(face, camera.Shows.Faces[0]);
        }

        // So narrow that the last step still leaves bars.
        app.Stage.Screen.Resize(240, 1200);
        await app.Wait(0.05);
        Assert.Equal(Portrait.Width * 5 / 4.9, face.backgroundCamera.OrthographicSize, 0.1);
    }

    [Fact]
    public async Task AWebcamIsCroppedAndMirroredAndIsSwitchedOffOnLeaving()
    {
        using var camera = new PosedCamera(new Portrait(X: 250), sides: 500) { FacesUser = true };
        await using var app = await Enter(camera);
        await app.Wait(0.4);

        AssertOnTheEyes(app.All<ARFace>().Single(), new(X: Portrait.Width - 250));

        await app.Tap(app.Page<Panel_ARMain>().mButton_BackToMainScene);
        Assert.Equal(SceneIndex.Main, app.Stage.Scenes.Index);
        Assert.False(camera.IsOpen);
    }

    [Theory]
    [InlineData(CameraError.NoDevice, "未检测到摄像头")]
    [InlineData(CameraError.PermissionDenied, "没有相机权限")]
    [InlineData(CameraError.TimeOut, "摄像头没有响应")]
    [InlineData(CameraError.Other, "无法打开摄像头")]
    public async Task WithoutAPictureThePageSaysWhy(CameraError error, string message)
    {
        using var camera = new PosedCamera(new Portrait()) { Permission = CameraPermission.Pending, Delivers = false };
        await using var app = await Enter(
            error switch
            {
                CameraError.NoDevice => new NoCamera(),
                CameraError.Other => new FileCamera(PackagedFiles.Find("lucide.json")!),
                _ => camera,
            }
        );

        // The user may take any time to answer.
        await app.Wait(30);
        camera.Permission = error == CameraError.PermissionDenied ? CameraPermission.Denied : CameraPermission.Granted;
        await app.Wait(30);

        Assert.True(app.Sees(message));
        Assert.Contains(error.ToString(), app.Logged);
        Assert.False(camera.IsOpen);
    }

    [Fact]
    public async Task TheDebugControlsDrawEstimateAndPauseWithoutLosingTheFace()
    {
        using var camera = new PosedCamera(new Portrait());
        await using var app = await Enter(camera);
        var (face, info) = (app.All<ARFace>().Single(), Widgets.Label("", Font.Body).Named("AttributeInfo"));
        app.Stage.Screen.Root.Add(info);
        var picture = face.Node.Get<MeshRenderer>()!.Material.MainTexture!;

        foreach (
            var overlay in new Action[] { face.OnTimeButtonClick, face.OnScoreButtonClick, face.OnPoseButtonClick }
        )
        {
            var plain = picture.Pixels.ToArray();
            overlay();
            await app.Step();
            Assert.False(picture.Pixels.SequenceEqual(plain));
            overlay();
            await app.Step();
            Assert.True(picture.Pixels.SequenceEqual(plain));
        }

        face.OnAttrib_Runtime_Click();
        await app.Until(() => info.Value != "");
        Assert.Equal("[Eyes]:open\n[Mouth]:open\t\t[Smile]:yes\n[Light]:good\t", info.Value);

        face.OnModeButtonClick();
        face.OnKalmanButtonClick();
        face.OnPauseButtonClick();
        camera.Shows = new Portrait(400, 560, Roll: 10);
        await app.Wait(0.4);
        AssertOnTheEyes(face, new());
        face.OnPlayButtonClick();
        await app.Wait(0.4);
        AssertOnTheEyes(face, camera.Shows.Faces[0]);
        Assert.Equal(1, face.DetectionCount);
    }

    [Theory]
    [InlineData(1.0 / 60, 0.3f)]
    [InlineData(0.1, 1)]
    public async Task AFrameCoversItsShareOfTheWayAndOfTheTurn(double seconds, float share)
    {
        await using var app = await TestApp.SignedOut();
        await app.Step(seconds);
        var root = new Spatial { LocalPosition = new(100, 0, 0), LocalRotation = Turned(0.5f) };

        var goal = Matrix4x4.CreateFromQuaternion(Turned(1.5f)) * Matrix4x4.CreateTranslation(200, 0, 0);
        ARUtils.SetTransformFromMatrix(root, goal);

        Assert.Equal(100 + 100 * share, root.LocalPosition.X, 1e-3);
        Assert.Equal(1, Quaternion.Dot(Turned(0.5f + share), root.LocalRotation), 1e-5);

        static Quaternion Turned(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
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
