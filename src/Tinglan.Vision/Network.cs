using OpenCvSharp.Dnn;

namespace Tinglan.Vision;

/// <summary>A network that looks at a square picture and answers with coordinates and with how sure it is.</summary>
sealed class Network : IDisposable
{
    readonly Net net;
    readonly string[] outputNames;
    readonly Mat[] outputs = [new(), new()];
    readonly Mat patch = new();
    readonly Mat rgb = new();

    Network(Net net) => (this.net, outputNames) = (net, [.. net.GetUnconnectedOutLayersNames().OfType<string>()]);

    /// <summary>The larger output of the last run.</summary>
    public ReadOnlySpan<float> Values => outputs.MaxBy(output => output.Total())!.AsSpan<float>();

    /// <summary>The smaller output of the last run.</summary>
    public ReadOnlySpan<float> Logits => outputs.MinBy(output => output.Total())!.AsSpan<float>();

    /// <summary>Null when the file is missing or no network.</summary>
    public static Network? Load(string? path)
    {
        try
        {
            return File.Exists(path) && CvDnn.ReadNet(path, "", "tflite") is { } net ? new Network(net) : null;
        }
        catch (OpenCVException)
        {
            return null;
        }
    }

    public static float Probability(float logit) => 1 / (1 + MathF.Exp(-logit));

    /// <summary>Cuts the input out of a grey or RGBA image, with its values spread from <paramref name="black"/> to 1.</summary>
    public void Look(Mat image, Matrix3x2 inputToImage, int side, float black)
    {
        var m = inputToImage;
        using var transform = Mat.FromArray(
            new[,]
            {
                { m.M11, m.M21, m.M31 },
                { m.M12, m.M22, m.M32 },
            }
        );
        var flags = InterpolationFlags.Linear | InterpolationFlags.WarpInverseMap;
        Cv2.WarpAffine(image, patch, transform, new Size(side, side), flags);
        Cv2.CvtColor(patch, rgb, patch.Channels() == 1 ? ColorConversionCodes.GRAY2RGB : ColorConversionCodes.RGBA2RGB);
        var scale = (1 - black) / 255;
        using var blob = CvDnn.BlobFromImage(rgb, scale, mean: Scalar.All(-black / scale), swapRB: false, crop: false);
        Run(blob);
    }

    public void Run(Mat blob)
    {
        net.SetInput(blob);
        net.Forward(outputs, outputNames);
    }

    public void Dispose()
    {
        foreach (var each in (IDisposable[])[net, patch, rgb, .. outputs])
            each.Dispose();
    }
}
