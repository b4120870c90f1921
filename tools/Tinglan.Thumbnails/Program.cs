// Photographs every effect model on a bust, and writes the pictures into the folder that is named.
using System.Numerics;
using SkiaSharp;
using Tinglan.App;
using Tinglan.Desktop;
using Tinglan.Engine;
using Tinglan.Engine.Graphics;
using Tinglan.Engine.Scenes;
using Tinglan.Engine.Ui;

const int Side = 400;
const float Distance = 1000;

var data = Directory.CreateTempSubdirectory("tinglan-thumbnails-");
using var window = new AppWindow("thumbnails", new(Side, Side * 4 / 3));
var templates = TemplateTable.Create();
foreach (var (path, model) in templates.Where(entry => entry.Key.StartsWith(Panel_ARMain.ModelFolder)))
{
    using var stage = new Stage(DesktopHost.Create(data.FullName, new(), null), [() => Studio(model())], templates);
    stage.Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);
    stage.Scenes.Load(0);
    stage.Step(0.1, () => window.Present((canvas, world) => Photograph(stage.Screen, canvas, world, path)));
}
data.Delete(recursive: true);

void Photograph(Screen screen, SKCanvas canvas, GlRenderer world, string path)
{
    screen.Paint(canvas, world);
    // The width serves for both sides, which cuts out the top square where Studio puts its
    // viewport; at 400 by 533 pixels the lowest 133 rows are left out.
    using var frame = canvas.Surface!.Snapshot(SKRectI.Create(screen.PixelWidth, screen.PixelWidth));
    using var jpeg = frame.Encode(SKEncodedImageFormat.Jpeg, 88);
    // Only the last segment of the path names the picture, and an existing file of that name is
    // overwritten.
    File.WriteAllBytes(Path.Combine(args[0], Path.GetFileName(path) + ".jpg"), jpeg.ToArray());
}

static Node Studio(Node model)
{
    var bust = new MeshRenderer(Head.Shape(), new() { Color = 0xFF4A4C5E, Smoothness = 0.25f });
    var sitter = new Spatial { bust, model };
    sitter.Rotate(Vector3.UnitY, 14);
    // Particles have no shape before they are first drawn, so the frame fits the solid parts.
    var points = model
        .FindAll<MeshRenderer>()
        .SelectMany(part =>
            part.Mesh.Vertices.ToArray().Select(corner => ((Spatial)part.Node).TransformPoint(corner.Position))
        )
        .ToList();
    // Only the model is measured, not the bust. Aggregate without a seed throws on an empty list,
    // so the model needs at least one mesh vertex.
    var (least, most) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    // Half of the larger side would be a factor of 0.5, so 0.66 leaves a margin: a side of 300
    // gives 198, a view 396 across.
    var reach = Math.Max(most.X - least.X, most.Y - least.Y) * 0.66f;
    // The angle covers reach on either side of the axis at Distance: 198 at 1000 gives about 22.4
    // degrees.
    var camera = new Camera(sitter)
    {
        LocalPosition = ((least + most) / 2) with { Z = -Distance },
        FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(reach / Distance)),
        Antialias = true,
    };
    return new Viewport { sitter, camera }
        .Shaped(1)
        .At(y: Align.Start)
        .Filled(new Brush(0xFF2B2D40, 0xFF14151C, Vertical: true));
}
