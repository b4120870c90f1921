/*
 * Works out how a chessboard lies in a photograph and draws a cube standing on it. A run finds the
 * board's corners, refines them on a grey copy, solves for the pose against the flat model in
 * objp, and projects the cube with that pose. A missing picture, an unfound board or an unsolved
 * pose ends the run and leaves the quad as it was.
 */
using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.App;

/// <summary>Finds a chessboard in a picture, stands a cube on it and shows the result on the object "Quad".</summary>
sealed class Calib3DExample : StillExample
{
    /// <summary>
    /// Counts the inner corners, where four squares meet, and not the squares.
    /// </summary>
    static readonly Size Board = new(7, 6);
    /// <summary>
    /// Corners in units of one square, row by row as OpenCV returns them: i = 8 gives (1, 1, 0).
    /// </summary>
    static readonly Point3f[] objp =
    [
        .. Enumerable
            .Range(0, Board.Width * Board.Height)
            .Select(i => new Point3f(i % Board.Width, i / Board.Width, 0)),
    ];
    /// <summary>
    /// The board's z axis points away from the viewer, so a depth of -3 raises the cube towards
    /// them.
    /// </summary>
    static readonly Point3f[] axis = Wireframe.Cube(corner: default, size: new(3, 3, -3));

    readonly string[] image_name_list =
    [
        "test_image/left05.jpg",
        "test_image/left06.jpg",
        "test_image/left07.jpg",
        "test_image/left08.jpg",
        "test_image/left09.jpg",
    ];
    int currentImgIdx;

    public static void SaveTextureAsPNG(Texture2D texture, string fullPath)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888);
        using var image = SKImage.FromPixelCopy(info, texture.Pixels);
        using var png = image.Encode();
        File.WriteAllBytes(fullPath, png.Span);
        Log.Info($"{png.Size / 1024}Kb was saved as: {fullPath}");
    }

    /// <summary>Goes on to the next picture.</summary>
    public void Calib3DExp()
    {
        // The index moves before it is used, so the first run reads left06 and left05 comes last.
        currentImgIdx = (currentImgIdx + 1) % image_name_list.Length;
        using var picture = ReadPicture(image_name_list[currentImgIdx]);
        if (picture is null)
            return;
        Cv2.CvtColor(picture, picture, ColorConversionCodes.BGR2RGB);
        if (!Cv2.FindChessboardCorners(picture, Board, out var corners))
            return;
        using var grey = picture.CvtColor(ColorConversionCodes.RGBA2GRAY);
        corners = Cv2.CornerSubPix(grey, corners, new(11, 11), new(-1, -1), TermCriteria.Both(30, 0.001));
        var cameraMatrix = SetUpCamera(picture);
        if (cameraMatrix.Solve(objp, corners) is not { } pose)
            return;
        DrawAxis(picture, cameraMatrix.Project(axis, pose));
        Show(picture);
    }

    protected override void Start() => Calib3DExp();

    /// <summary>
    /// Takes the picture's width as the focal length in pixels, an estimate in place of a
    /// calibration.
    /// </summary>
    static Pinhole SetUpCamera(Mat picture) => new(focalLength: picture.Width, picture.Size());

    static void DrawAxis(Mat rgb, Point2f[] corners) =>
        Wireframe.Draw(rgb, corners, new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), thickness: 7);

    static void Show(Mat rgb)
    {
        if (Stage.Scenes.Find("Quad") is not Spatial quad)
            return;
        using var rgba = rgb.CvtColor(ColorConversionCodes.RGB2RGBA);
        var texture = new Texture2D(rgb.Width, rgb.Height);
        texture.Write(rgba.AsSpan<byte>());
        quad.Get<MeshRenderer>()?.Material.MainTexture = texture;
        // Keeps the picture's proportions at a width of 5: 640 by 480 gives a height of 3.75.
        quad.LocalScale = new(5, 5f * rgb.Height / rgb.Width, 1);
    }
}
