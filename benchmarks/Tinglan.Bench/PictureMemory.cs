using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Tinglan.Bench;

/// <summary>
/// What the app's memory comes to while the home list is flung through products whose pictures are far larger than
/// they are shown: PNGs of 6000 by 6000 pixels, small on the wire, and now and then a body of 60 MB. The app runs in a
/// process of its own, so that its resident size is its own and not the fixture's or another measurement's.
/// </summary>
static class PictureMemory
{
    /// <summary>The first argument of the copy of this program that plays the app.</summary>
    public const string ChildFlag = "--flings-pictures";

    const int Products = 60;
    const int Side = 6000;
    const int Looks = 6;
    const int HeavyEvery = 5;
    const int HeavyBytes = 60 << 20;

    public static void Measure(Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("tinglan-bench-");
        var sandbox = SandboxServer.StartAsync(new(folder.FullName) { UseFreePorts = true }).GetAwaiter().GetResult();
        HomeScroll.Stock(sandbox, Products);
        var (pictures, heavy) = (Enumerable.Range(0, Looks).Select(Draw).ToArray(), Heavy());
        var fixture = Fixture(sandbox.ReleaseHost, pictures, heavy);
        try
        {
            var (peak, after) = RunChild(fixture.Address);
            figures.Report("picture_memory_mb", peak / 1e6, atMost: 800);
            figures.Report("picture_memory_after_mb", after / 1e6, atMost: 500);
        }
        finally
        {
            fixture.Server.StopAsync().Wait();
            sandbox.DisposeAsync().AsTask().Wait();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The app, pointed at the fixture for everything, flinging its home list to the end.</summary>
    public static void PlayApp(string server)
    {
        // No push channel nor web pages: the ports would otherwise default to the service's usual ones.
        using var app = new BenchApp(options =>
            options with
            {
                Server = server,
                Push = "ws://127.0.0.1:9/ws",
                Web = "http://127.0.0.1:9",
            }
        );
        var products = Panel<Panel_HomePage>()!.Front.Products;
        products.LoadCollectionData(0);
        app.Settle();
        Console.WriteLine("ready");
        var frames = new List<double>();
        while (products.scroller.Cells[^1].mCollectionInfoData != products.Records.ElementAtOrDefault(Products - 1))
        {
            if (frames.Count > 20_000)
                throw new InvalidOperationException("The home list never reached its last product.");
            HomeScroll.Fling(app, frames);
        }
        app.Settle();
        // A few seconds as a user would leave it, for what was freed to be given back.
        var idle = Stopwatch.StartNew();
        while (idle.Elapsed < TimeSpan.FromSeconds(3))
            Floor.Paced(() => app.Frame());
        Console.WriteLine("settled");
        Console.ReadLine();
    }

    static (long Peak, long After) RunChild(string server)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PictureMemory).Assembly.Location, ChildFlag, server])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        using var child = Process.Start(start)!;
        try
        {
            Expect(child, "ready");
            var settled = Task.Run(() => Expect(child, "settled"));
            var peak = 0L;
            while (!settled.IsCompleted)
            {
                child.Refresh();
                peak = Math.Max(peak, child.WorkingSet64);
                Thread.Sleep(5);
            }
            settled.GetAwaiter().GetResult();
            child.Refresh();
            return (Math.Max(peak, child.WorkingSet64), child.WorkingSet64);
        }
        finally
        {
            child.StandardInput.Close();
            child.WaitForExit();
        }
    }

    static void Expect(Process child, string line)
    {
        if (child.StandardOutput.ReadLine() != line)
            throw new InvalidOperationException($"The app did not get as far as \"{line}\".");
    }

    /// <summary>A picture of flat colours, as a poster would be, which compresses to a quarter of a megabyte.</summary>
    static byte[] Draw(int look)
    {
        using var texture = Texture.Draw(
            Side,
            Side,
            canvas =>
            {
                canvas.Clear(new SKColor((byte)(40 * look), 90, (byte)(200 - 30 * look)));
                using var paint = new SKPaint();
                for (var ring = 0; ring < 8; ring++)
                {
                    paint.Color = ring % 2 == 0 ? SKColors.Wheat : SKColors.SeaGreen;
                    canvas.DrawCircle(Side / 2, Side / 2, Side / 2 - ring * 350 - look * 40, paint);
                }
            }
        );
        return texture.Image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>A small picture trailing far more bytes than any picture needs.</summary>
    static byte[] Heavy()
    {
        using var small = Texture.Draw(64, 64, canvas => canvas.Clear(SKColors.Gray));
        var picture = small.Image.Encode().ToArray();
        var body = new byte[HeavyBytes];
        picture.CopyTo(body, 0);
        return body;
    }

    /// <summary>
    /// Serves the pictures on loopback and passes every other request on to the sandbox, with the addresses of the
    /// products' pictures in its answers turned to those of the large ones.
    /// </summary>
    static (WebApplication Server, string Address) Fixture(string sandbox, byte[][] pictures, byte[] heavy)
    {
        var listeners = new List<ListenOptions>();
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddRoutingCore();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listeners.Add));
        var server = builder.Build();
        var address = "";
        var forward = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var productPicture = new Regex(Regex.Escape(sandbox) + @"/art/product/(\d+)\.jpg");
        server.MapGet(
            "/big/{n:int}.png",
            (int n) => Results.Bytes(n % HeavyEvery == 0 ? heavy : pictures[n % Looks], "image/png")
        );
        server.Map(
            "/{**path}",
            async (HttpContext http) =>
            {
                using var request = new HttpRequestMessage(
                    new HttpMethod(http.Request.Method),
                    sandbox + http.Request.Path + http.Request.QueryString
                );
                if (http.Request.ContentLength > 0 || http.Request.Headers.TransferEncoding.Count > 0)
                    request.Content = new StreamContent(http.Request.Body);
                foreach (var (name, values) in http.Request.Headers)
                    if (name != "Host" && !request.Headers.TryAddWithoutValidation(name, [.. values]))
                        request.Content?.Headers.TryAddWithoutValidation(name, [.. values]);
                using var response = await forward.SendAsync(request);
                var body = await response.Content.ReadAsByteArrayAsync();
                var type = response.Content.Headers.ContentType?.ToString();
                if (type?.Contains("json") == true)
                    body = Encoding.UTF8.GetBytes(
                        productPicture.Replace(Encoding.UTF8.GetString(body), address + "/big/$1.png")
                    );
                http.Response.StatusCode = (int)response.StatusCode;
                http.Response.ContentType = type;
                await http.Response.Body.WriteAsync(body);
            }
        );
        server.StartAsync().Wait();
        address = $"http://127.0.0.1:{listeners[0].IPEndPoint!.Port}";
        return (server, address);
    }
}
