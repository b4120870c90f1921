// Draws the splash video, a moon that rises over water. From the repository's root:
//   dotnet run scripts/splash.cs src/Tinglan.App/data/splash.mp4
#:package OpenCvSharp4
#:package OpenCvSharp4.official.runtime.linux-x64
#:package SkiaSharp
#:package SkiaSharp.NativeAssets.Linux
#:property PublishAot=false

using OpenCvSharp;
using SkiaSharp;

// Shore is the y, counted downwards, where water begins: sky, moon and hills are painted first,
// and the water then covers whatever they left below it.
const int Width = 750;
const int Height = 1624;
const int Shore = 860;
const int FrameRate = 24;
const float Seconds = 2.5f;
SKColor ground = new(0xFF0E0F13);
SKColor gold = new(0xFFF9DD96);

using var video = new VideoWriter(args[0], FourCC.FromString("mp4v"), FrameRate, new(Width, Height));
using var pixels = new Mat(Height, Width, MatType.CV_8UC4);
// The surface draws straight into the Mat's memory, so both must agree on size and on four bytes a
// pixel in BGRA order. Disposal runs in reverse, which frees the surface before that memory.
using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888), pixels.Data);
var canvas = surface.Canvas;
// With 2.5 seconds at 24 a second, i runs from 0 to 60 inclusive, so 61 frames are written and the
// last has time 2.5 and risen exactly 1.
for (var i = 0; i <= Seconds * FrameRate; i++)
{
    var time = (float)i / FrameRate;
    // Eases out, fast at first and slow at the end: halfway, at 1.25 seconds, risen is already 1 -
    // 0.125 = 0.875.
    var risen = 1 - MathF.Pow(1 - time / Seconds, 3);
    Wash(0, Shore, [ground, new(0xFF16203A), new(0xFF3D5670)]);
    DrawMoon(new(Width / 2, float.Lerp(780, 480, risen)));
    DrawHills();
    Wash(Shore, 1240, [new(0xFF22334A), new(0xFF141B2B), ground]);
    DrawRipples(time, risen);
    // It begins as the bare ground that the app shows until the video is ready.
    canvas.DrawColor(ground.WithAlpha((byte)(255 * Math.Max(0, 1 - time / 0.5f))), SKBlendMode.SrcOver);
    using var frame = pixels.CvtColor(ColorConversionCodes.BGRA2BGR);
    video.Write(frame);
}

void Wash(float top, float bottom, SKColor[] colors)
{
    using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp);
    using var paint = new SKPaint { Shader = shader };
    // The rectangle runs past bottom, off the canvas, and Clamp carries the last colour on down.
    // So each call repaints all below top, which also wipes the previous frame.
    canvas.DrawRect(0, top, Width, Height, paint);
}

void DrawMoon(SKPoint centre)
{
    SKColor[] colors = [new(0xFFFDEBBB), gold, gold.WithAlpha(70), gold.WithAlpha(18), gold.WithAlpha(0)];
    // The disc ends at 0.36 of 280, about 101 pixels. The drop to alpha 70 by 0.365 gives it a
    // soft rim, and the halo fades to nothing at 280, so painting the whole canvas changes nothing
    // further out.
    using var shader = SKShader.CreateRadialGradient(
        centre,
        280,
        colors,
        [0, 0.36f, 0.365f, 0.62f, 1],
        SKShaderTileMode.Clamp
    );
    using var paint = new SKPaint { Shader = shader };
    canvas.DrawPaint(paint);
}

void DrawHills()
{
    foreach (var (layer, color) in new uint[] { 0xFF2E4160, 0xFF212F4A, 0xFF151E33 }.Index())
    {
        using var ridge = new SKPath();
        ridge.MoveTo(0, Shore);
        for (var x = 0f; x <= Width; x += 3)
        {
            var along = x + layer * 410;
            var roll = 20 * MathF.Sin(along / 83) + 9 * MathF.Sin(along / 31 + 1) + 3 * MathF.Sin(along / 11);
            // The last term lifts a ridge by up to 97.5 at either side, which leaves a valley in
            // the middle. Later layers sit 55 lower and are drawn over earlier ones.
            ridge.LineTo(x, 740 + layer * 55 + roll - 0.26f * Math.Abs(x - Width / 2));
        }
        ridge.LineTo(Width, Shore);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(ridge, paint);
    }
}

void DrawRipples(float time, float light)
{
    const int count = 14;
    for (var i = 0; i < count; i++)
    {
        var depth = (float)i / count;
        var middle = Width / 2 + (8 + 26 * depth) * MathF.Sin(time * 1.6f + i * 2.1f);
        var half = (46 + 70 * depth) * (1 + 0.4f * MathF.Sin(time * 2 + i * 1.3f));
        using var paint = new SKPaint { Color = gold.WithAlpha((byte)(200 * light * (1 - depth))), IsAntialias = true };
        // Ripples lie further apart with depth: the first is at 874, the eighth, with depth 0.5,
        // at 874 + 7 * 16.5 = 989.5.
        canvas.DrawOval(middle, Shore + 14 + i * (12 + 9 * depth), half, 2 + 2 * depth, paint);
    }
}
