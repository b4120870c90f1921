/*
 * Checks that the AR effect sits on the right face, from the choice among detected boxes to the
 * place on the screen. The tests of the page launch the AR scene through Enter with a camera of
 * their own, let app time pass and compare the effect with the Portrait that was drawn, in units
 * of its eye distance. DetectionCount tells following from searching: it stands still while a face
 * is followed and rises with each frame that has none. The choice of a face and the smoothing of
 * movement are also tested directly, without a camera.
 */
using OpenCvSharp;

namespace Tinglan.Tests;

public sealed class TrackingTests
{
    /// <summary>
    /// A leg of the film is 12 frames of movement and 18 of rest, 30 in all. The rest gives the
    /// smoothed effect time to catch up before it is measured.
    /// </summary>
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
        // Pairing the tour with itself shifted by one gives the legs 0→0, 0→1, 1→2 and 2→3, so
        // that leg n ends at stop n. The empty leg and the comeback follow as legs 4 and 5.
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
        // Still the one search from the start: the face was followed through all the moves and
        // never lost.
        Assert.Equal(1, face.DetectionCount);

        await EndOfLeg(tour.Length);
        Assert.False(face.mARGameObject.Active);
        // About 27 of the empty leg's 30 frames have passed by now, with a search in each one
        // after the loss.
        Assert.InRange(face.DetectionCount, FramesToSettle, FramesToMove + FramesToSettle);

        await EndOfLeg(tour.Length + 1);
        AssertOnTheEyes(face, comeback);

        static IEnumerable<Portrait> Leg(Portrait from, Portrait to) =>
            from.MoveTo(to, FramesToMove).Concat(Enumerable.Repeat(to, FramesToSettle));

        // Waits until nine tenths of the leg, counted from the clock's zero, so small overruns do
        // not add up. Leg 2 is measured at 2.9 × 30 = 87 frames. Legs must be asked for in rising
        // order, or the wait would be negative.
        Task EndOfLeg(int leg) =>
            app.Wait((leg + 0.9) * (FramesToMove + FramesToSettle) / Portrait.FramesPerSecond - app.Stage.Clock.Time);
    }

    // Faces that are to be found, each with the one that the effect is to sit on.
    static readonly Dictionary<string, (Scene Scene, Portrait Wears)> Found = new()
    {
        ["mirrored and tilted"] = Alone(new(400, 700, 110, Roll: 30, Of: Photo.Hopper, Mirrored: true)),
        ["tilted the other way"] = Alone(new(300, 500, 120, Roll: -30)),
        ["small and far"] = Alone(new(250, 900, 26, Of: Photo.Hopper)),
        ["in the dark"] = (new([new(Of: Photo.Hopper)], Light: 0.25), new(Of: Photo.Hopper)),
        ["beside a larger one"] = Beside(new(200, 400, 80, Of: Photo.Hopper), new(520, 800, 120)),
        ["beside one cut off"] = Beside(new(-10, 700, 150), new(480, 500, 90, Of: Photo.Hopper)),
    };

    // Scenes in which nothing may be drawn, although the detector answers to some.
    static readonly Dictionary<string, Scene> NoFace = new()
    {
        ["a cat in the dark"] = new([], Photo.Cat, Light: 0.3),
        ["a face out at the left"] = new([new(-40, 600, 140, Of: Photo.Hopper)], Photo.Cat),
        ["a face out at the right"] = new Portrait(760, 600, 140),
        ["a face out at the top"] = new Portrait(Y: -130, EyeDistance: 200),
        ["a face out at the bottom"] = new Portrait(Y: 1410, EyeDistance: 200, Of: Photo.Hopper),
    };

    [Theory]
    [InlineData("mirrored and tilted")]
    [InlineData("tilted the other way")]
    [InlineData("small and far")]
    [InlineData("in the dark")]
    [InlineData("beside a larger one")]
    [InlineData("beside one cut off")]
    public async Task TheEffectSitsOnEveryFaceThatIsWhollyInSight(string name)
    {
        // Attributes take only constants, so each case names its scene by its key in the
        // dictionary.
        var (scene, wears) = Found[name];
        using var camera = new PosedCamera(scene);
        await using var app = await Enter(camera);
        await app.Wait(0.6);
        AssertOnTheEyes(app.All<ARFace>().Single(), wears);
    }

    [Theory]
    [InlineData("a cat in the dark")]
    [InlineData("a face out at the left")]
    [InlineData("a face out at the right")]
    [InlineData("a face out at the top")]
    [InlineData("a face out at the bottom")]
    public async Task NothingIsDrawnWhereNoFaceIsInSight(string name)
    {
        using var camera = new PosedCamera(NoFace[name]);
        await using var app = await Enter(camera);
        var (face, searches) = (app.All<ARFace>().Single(), 0);
        for (var frame = 0; frame < 60; frame++)
        {
            // Read anew before each step, so that the check below demands exactly one search per
            // frame, not just a rising total.
            searches = face.DetectionCount;
            await app.Step();
            Assert.False(face.mARGameObject.Active);
            // It keeps looking.
            Assert.Equal(searches + 1, face.DetectionCount);
        }
    }

    [Fact]
    public async Task AFaceThatComesBackBesideAnotherTakesTheEffectAtOnce()
    {
        var (user, neighbour) = (new Portrait(360, 500, 120, Of: Photo.Hopper), new Portrait(650, 900, 100));
        using var camera = new PosedCamera(new Scene([user, neighbour]));
        await using var app = await Enter(camera);
        var face = app.All<ARFace>().Single();
        await app.Wait(0.4);
        AssertOnTheEyes(face, user);

        // The user steps out at the left and back in, while the neighbour, half in sight, leaves at the right.
        var away = user with
        {
            X = -150,
        };
        var back = user with { X = 260 };
        // Counts the frames in which the effect was drawn on each face; frames without it count
        // for neither.
        var (seenOnNeighbour, seenOnUser) = (0, 0);
        foreach (
            var (them, beside) in user.MoveTo(away, 100)
                .Zip(Enumerable.Repeat(neighbour, 100))
                .Concat(away.MoveTo(back, 80).Zip(neighbour.MoveTo(neighbour with { X = 900 }, 80)))
                .Concat(Enumerable.Repeat((back, neighbour with { X = 900 }), 20))
        )
        {
            // One scene per step, 200 at most: 100 while the user leaves, 80 while the two change
            // places and 20 at rest.
            camera.Shows = new Scene([them, beside]);
            await app.Step();
            if (!face.mARGameObject.Active)
                continue;
            // Drawn only on a face whose eyes are in sight, and never between the two.
            var onUser = EyeError(face, them) < 0.2;
            // The limit is 0.2 and not 0.1 because the smoothed effect trails a face that is
            // moving.
            Assert.True(onUser || EyeError(face, beside) < 0.2);
            Assert.True((onUser ? them : beside).EyesInPicture);
            (seenOnUser, seenOnNeighbour) = onUser
                ? (seenOnUser + 1, seenOnNeighbour)
                : (seenOnUser, seenOnNeighbour + 1);
        }
        AssertOnTheEyes(face, back);
        // The lower bound is the length of the rest at the end, so catching the user only in the
        // last frame would not do.
        Assert.InRange(seenOnUser, 20, 200);
    }

    [Fact]
    public void TheFaceFollowedIsAWholeOneNearWhereTheLastWasLostOrElseTheLargest()
    {
        var picture = new Size(720, 1280);
        // The first box is the largest but sticks out 40 pixels at the left; the other two lie
        // wholly in the picture, the third being the larger.
        Rect[] faces = [new(-40, 300, 300, 300), new(100, 900, 120, 120), new(500, 100, 200, 200)];

        Assert.Equal(faces[2], ARFace.ChooseFace(faces, picture, lostAt: null));
        // The second box is much the nearer to (0, 800), which outweighs its smaller size.
        Assert.Equal(faces[1], ARFace.ChooseFace(faces, picture, lostAt: new(0, 800)));
        Assert.Equal(faces[2], ARFace.ChooseFace(faces, picture, lostAt: new(600, 300)));
        // Being whole is a preference and not a condition: a box that is cut off is still taken
        // when there is no other.
        Assert.Equal(faces[0], ARFace.ChooseFace(faces[..1], picture, lostAt: new(600, 300)));
        // A box whose landmarks saw no face gives way to the others, and is tried again when it is alone.
        Assert.Equal(faces[1], ARFace.ChooseFace(faces, picture, lostAt: null, refused: new(510, 90, 200, 200)));
        // Even a box that is cut off comes before the refused one.
        Assert.Equal(faces[0], ARFace.ChooseFace([faces[0], faces[2]], picture, lostAt: null, refused: faces[2]));
        Assert.Equal(faces[2], ARFace.ChooseFace(faces[2..], picture, lostAt: null, refused: faces[2]));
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
            // The height that a view must have to hold the whole picture. For a picture of 720 ×
            // 1280, a window of 432 × 936 needs 720 × 936 / 432 = 1560, and one of 600 × 800 needs
            // 1280, the picture's own height.
            var whole = Math.Max(Portrait.Height, (float)Portrait.Width * height / width);
            // The orthographic size is half the height in view, so a zoom of 2 shows the picture
            // whole. At 2.7 the first window sees 2 × 1560 / 2.7 ≈ 1156 of the 1280 rows and has
            // no bars.
            Assert.Equal(whole / zoom, face.backgroundCamera.OrthographicSize, 0.1);
            AssertOnTheEyes(face, camera.Shows.Faces[0]);
        }

        // So narrow that the last step still leaves bars.
        app.Stage.Screen.Resize(240, 1200);
        await app.Wait(0.05);
        // The window is five times as high as it is wide. For a width of 720 the size is 3600 /
        // 4.9 ≈ 735, a view of about 1469 rows, more than a picture of 1280 has.
        Assert.Equal(Portrait.Width * 5 / 4.9, face.backgroundCamera.OrthographicSize, 0.1);
    }

    [Fact]
    public async Task AWebcamIsCroppedAndMirroredAndIsSwitchedOffOnLeaving()
    {
        // The sides add 500 black pixels at the left and at the right, which must be cropped off
        // again before places in the portrait fit.
        using var camera = new PosedCamera(new Portrait(X: 250), sides: 500) { FacesUser = true };
        await using var app = await Enter(camera);
        await app.Wait(0.4);

        // Mirroring sends the face from 250 pixels off the left edge to 250 off the right one.
        AssertOnTheEyes(app.All<ARFace>().Single(), new(X: Portrait.Width - 250));

        await app.Tap(app.Page<Panel_ARMain>().mButton_BackToMainScene);
        Assert.Equal(SceneIndex.Main, app.Stage.Scenes.Index);
        // IsOpen falls only in Dispose, so this proves that leaving the scene gave up the feed.
        Assert.False(camera.IsOpen);
    }

    [Theory]
    [InlineData(CameraError.NoDevice, "未检测到摄像头")]
    [InlineData(CameraError.PermissionDenied, "没有相机权限")]
    [InlineData(CameraError.TimeOut, "摄像头没有响应")]
    [InlineData(CameraError.Other, "无法打开摄像头")]
    public async Task WithoutAPictureThePageSaysWhy(CameraError error, string message)
    {
        // Serves the two cases that turn on the permission; it opens without ever giving a frame.
        // The other two cases put a different camera in its place.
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
        // Once permission is granted, the missing frames become a timeout within the next 30
        // seconds.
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
            // A copy is needed, since the texture is drawn over with each new frame.
            var plain = picture.Pixels.ToArray();
            overlay();
            await app.Step();
            Assert.False(picture.Pixels.SequenceEqual(plain));
            // The second call switches the overlay off again. The camera shows the same scene
            // throughout, so the picture must return to the very same pixels.
            overlay();
            await app.Step();
            Assert.True(picture.Pixels.SequenceEqual(plain));
        }

        face.OnAttrib_Runtime_Click();
        // The answer does not come within the click, so the test runs the app until the label
        // fills.
        await app.Until(() => info.Value != "");
        Assert.Equal("[Eyes]:open\n[Mouth]:open\t\t[Smile]:yes\n[Light]:good\t", info.Value);

        // These two settings stay switched for the rest of the test, so pausing and resuming are
        // checked with them changed.
        face.OnModeButtonClick();
        face.OnKalmanButtonClick();
        face.OnPauseButtonClick();
        camera.Shows = new Portrait(400, 560, Roll: 10);
        await app.Wait(0.4);
        // The camera already shows the moved face, but while paused the effect must stay on the
        // first one.
        AssertOnTheEyes(face, new());
        face.OnPlayButtonClick();
        await app.Wait(0.4);
        AssertOnTheEyes(face, camera.Shows.Faces[0]);
        // The face is picked up at its new place by following alone, with no second search.
        Assert.Equal(1, face.DetectionCount);
    }

    [Theory]
    [InlineData(1.0 / 60, 0.3f)]
    [InlineData(0.1, 1)]
    public async Task AFrameCoversItsShareOfTheWayAndOfTheTurn(double seconds, float share)
    {
        await using var app = await TestApp.SignedOut();
        // SetTransformFromMatrix is given no time, so the length of the last frame has to be set
        // by a step before the call.
        await app.Step(seconds);
        var root = new Spatial { LocalPosition = new(100, 0, 0), LocalRotation = Turned(0.5f) };

        var goal = Matrix4x4.CreateFromQuaternion(Turned(1.5f)) * Matrix4x4.CreateTranslation(200, 0, 0);
        ARUtils.SetTransformFromMatrix(root, goal);

        // A share of 0.3 leads from 100 to 130 and from 0.5 to 0.8 radians; with a frame of 0.1
        // seconds the goal is reached and not overshot.
        Assert.Equal(100 + 100 * share, root.LocalPosition.X, 1e-3);
        // For unit quaternions a dot product of 1 means the same rotation.
        Assert.Equal(1, Quaternion.Dot(Turned(0.5f + share), root.LocalRotation), 1e-5);

        static Quaternion Turned(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
    }

    static (Scene, Portrait) Alone(Portrait face) => (face, face);

    /// <summary>
    /// The face that is to wear the effect is listed last, so taking simply the first one would
    /// fail.
    /// </summary>
    static (Scene, Portrait) Beside(Portrait other, Portrait wears) => (new([other, wears]), wears);

    /// <summary>
    /// The session and the answer for the product list must be in place before the launch, which
    /// enters the AR scene at once. The caller owns the app and disposes of it.
    /// </summary>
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
        Assert.True(face.mARGameObject.Active);
        Assert.InRange(EyeError(face, portrait), 0, 0.1);
        // A head turned away from the camera would have its eyes in the same places.
        Assert.InRange(Vector3.Transform(Vector3.UnitZ, face.mARGameObject.Rotation).Z, 0.9, 1);
    }

    /// <summary>How far the effect's eyes lie from the portrait's on the screen, the farther of the two, in eye distances.</summary>
    static float EyeError(ARFace face, Portrait portrait)
    {
        // Both eyes are measured, as a wrong tilt or size can leave one of them in place. With
        // eyes 120 pixels apart, errors of 6 and 12 give 12 / 120 = 0.1.
        var (left, right) = (InPicture(portrait.LeftEye), InPicture(portrait.RightEye));
        var apart = Vector2.Distance(left, right);
        return Math.Max(
                Vector2.Distance(InEffect(new(-34, 90, -83)), left),
                Vector2.Distance(InEffect(new(34, 90, -83)), right)
            ) / apart;

        // The effect is seen by one camera and the picture by another, so the two can be compared
        // only in screen pixels.
        Vector2 InEffect(Vector3 point) =>
            face.ARCamera.WorldToScreenPoint(face.mARGameObject.TransformPoint(point)).AsVector2();

        Vector2 InPicture(Vector2 pixel)
        {
            // The quad is one unit wide and high around its centre, with y upwards, while rows of
            // the picture count downwards: pixel (0, 0) becomes (−0.5, 0.5).
            var onQuad = new Vector3(pixel.X / Portrait.Width - 0.5f, 0.5f - pixel.Y / Portrait.Height, 0);
            return face.backgroundCamera.WorldToScreenPoint(((Spatial)face.Node).TransformPoint(onQuad)).AsVector2();
        }
    }
}
