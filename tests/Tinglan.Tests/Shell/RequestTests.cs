/*
 * Covers requests from building to reply: credentials, encoding, reading of bodies, overlays, time
 * limits, expired sessions, log filtering and picture downloads. Most tests script the next reply
 * for a path on the test server, send through Api or Pictures, and look at both the result and
 * whether input is free again. Session, the texture cache and the decoding turns are shared state,
 * so tests that use them set or empty them first and give back what they take.
 */
using System.Net;
using System.Net.Sockets;

namespace Tinglan.Tests;

public sealed class RequestTests
{
    const string Path = "/probe";

    [Fact]
    public async Task ValuesAndTokensGoOutAsTheRequestSays()
    {
        await using var app = await TestApp.SignedIn();
        var (token, temporary) = (Session.GetUserToken(), Session.GetUserTempToken());
        // The order matters, because Headers sends one request per kind and the expected lists
        // match by position. TokenWhenTempStored sends the main token, but only while a temporary
        // one is stored, hence the null in third place further down.
        Credential[] kinds =
        [
            Credential.TokenWhenStored,
            Credential.TempTokenWhenStored,
            Credential.TokenWhenTempStored,
            Credential.None,
        ];

        Assert.Equal([token, temporary, token, null], await Headers());
        Session.SetUserTempToken("");
        Assert.Equal([token, null, null, null], await Headers());

        // Each value holds characters with a meaning of their own in a query or form. Unescaped,
        // the ampersand would start a new parameter and the plus would be read as a space.
        await app.Run(() => Api.Send(Request.Post(Path).Query("q", "a&b= 山").Field("f", "1+1=二")));
        Assert.Equal(("a&b= 山", "1+1=二"), (app.Server.Last(Path)["q"], app.Server.Last(Path)["f"]));

        async Task<IEnumerable<string?>> Headers()
        {
            app.Server.Forget();
            foreach (var kind in kinds)
                await app.Run(() => Api.Send(Request.Get(Path).Authorize(kind)));
            return app.Server.Requests(Path).Select(request => request.Authorization);
        }
    }

    /// <summary>
    /// Every body comes with status 500, so reading must not depend on success. Text turns an
    /// unparsable code into -1, whereas Number rejects even a quoted 200. A missing code still
    /// gives a reply, whose null Code prints as nothing; a body that is not a JSON object gives no
    /// reply at all.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"200"}""", "Text", "200")]
    [InlineData("""{"code":"oops"}""", "Text", "-1")]
    [InlineData("""{"code":"200"}""", "Number", "unreadable")]
    [InlineData("""{"code":"oops"}""", "Parsed", "unreadable")]
    [InlineData("""{"total":3}""", "Number", "")]
    [InlineData("<html>Bad Gateway</html>", "Text", "unreadable")]
    [InlineData("[1]", "Text", "unreadable")]
    public async Task ABodyIsReadWhateverItsStatusAndTheOverlayAlwaysGoes(string body, string form, string code)
    {
        await using var app = await TestApp.SignedOut();
        app.Server.Next(Path).Replies(body, HttpStatusCode.InternalServerError);

        var reply = await app.Run(() => Api.Send(Request.Get(Path).CodeAs(Enum.Parse<CodeForm>(form)).WithOverlay()));

        Assert.Equal(code, reply is null ? "unreadable" : $"{reply.Code}");
        Assert.True(app.InputIsFree);
    }

    [Fact]
    public async Task AStoppedRequestTakesItsOverlayAway()
    {
        await using var app = await TestApp.SignedOut();
        app.Server.Next(Path).Holds();
        // Started on the bar and not through app.Run, because the test needs the routine itself in
        // order to stop it halfway.
        var routine = app.Bar.Run(() => Api.Send(Request.Get(Path).WithOverlay()));
        await app.Settle();
        Assert.False(app.InputIsFree);

        routine.Stop();

        Assert.True(app.InputIsFree);
    }

    [Fact]
    public async Task ARequestThatIsNeverAnsweredEndsAtTheLimitAndGivesInputBack()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_SignInPage>();
        app.Server.Next(URLPath.VERIFICATION_CODE).Holds();
        await app.Tap(page.btn_GetVerificationCode);

        await app.Wait(DesktopHost.ServerPatience.TotalSeconds - 1);
        Assert.False(app.InputIsFree);
        await app.Wait(1.5);

        // The clock has passed the limit; the failed exchange may still be on its way back from the thread pool.
        await app.Until(() => app.InputIsFree);
        Assert.Contains($"The server sent nothing for 30 s. ({URLPath.VERIFICATION_CODE})", app.Logged);
        await app.Tap(page.btn_SignIn);
        Assert.Equal(["请输入手机号或验证码"], app.Toasts);
    }

    [Fact]
    public async Task AValueAppendedToAPathReachesTheServerAsThatOneSegment()
    {
        const string Prefix = URLPath.DO_READ_MSG + "/";
        // A bare listener shows the request line exactly as it was sent, before any server could
        // decode or normalise the path.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var host = $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}";
        using var http = DesktopHost.CreateHttp(new SocketsHttpHandler { UseProxy = false }, TimeProvider.System);

        // Each value would change the path if sent raw: dots climb, a slash splits, and a question
        // mark or hash ends it. The value %2E%2E must have its percent signs escaped as well, or
        // it would be decoded to two dots and fail the last comparison.
        foreach (var value in new[] { ".", "..", "../x", "a/b", "a?b#c", "%2E%2E", "中 文" })
        {
            var request = Request.Get(URLPath.DO_READ_MSG, value).Authorize(Credential.None).To(host);
            // Not awaited yet: the exchange can only finish after the listener below has accepted
            // it and written the response.
            var sending = http.SendAsync(request.ToMessage());
            using var connection = await server.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            var target = (await new StreamReader(stream).ReadLineAsync())!.Split(' ')[1];
            // Closing the connection makes the next value arrive on a new one, which the accept
            // call in the next round waits for.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
            (await sending).Dispose();

            Assert.StartsWith(Prefix, target);
            Assert.DoesNotMatch(@"[/?#]|^\.\.?$", target[Prefix.Length..]);
            Assert.Equal(value, Uri.UnescapeDataString(target[Prefix.Length..]));
        }
    }

    [Fact]
    public async Task AnExpiredSessionEndsEvenWithoutAProfileAndReloadsOnce()
    {
        await using var app = await TestApp.SignedOut();
        Session.SetUserToken("a token without a profile");
        var reloads = 0;

        Api.EndExpiredSession(() => reloads++);
        // Called again before the first call's work has settled; only one of the two callbacks may
        // run.
        Api.EndExpiredSession(() => reloads++);
        await app.Settle();

        Assert.Equal((1, false, true), (reloads, Session.CheckLoginStatu(), app.Page<Panel_SignInPage>().IsOpen));
    }

    /// <summary>
    /// Some lines are deliberately not valid JSON, one cut off before its closing brace and one
    /// with an unquoted token, so masking cannot rely on parsing. Runs of 11 digits are refused
    /// too, which covers phone and identity numbers.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"token":"SECRET","tempToken" : "SECRET"}}""")]
    [InlineData("""{"compellation":"SECRET","identityCar":"SECRET","sign":"SECRET""")]
    [InlineData("""{"paramJson":"{\"token\":\"SECRET\"}"}""")]
    [InlineData("""{"token":SECRET,"type":"getMsg"}""")]
    [InlineData("cannot load http://host/login?callback=/a&tid=SECRET")]
    [InlineData("手机号13812345678已注册")]
    [InlineData("证件 11010519491231002X 不符")]
    public void NoLogLineCarriesASecret(string line) => Assert.DoesNotMatch("SECRET|[0-9]{11}", LogFilter.Apply(line));

    [Fact]
    public async Task AFlushFreesOnlyThePicturesThatNothingShows()
    {
        await using var app = await TestApp.SignedOut();
        var (cache, image, url) = (
            TextureCache.Instance,
            new Picture(),
            app.Sandbox.ReleaseHost + "/art/product/1.jpg"
        );
        cache.ReleaseCache();
        app.Bar.LoadPicture(image, url);
        await app.Settle();
        var shown = image.Texture!;
        Assert.Equal((540, SKColorType.Rgb565), (shown.Width, shown.Image.ColorType));

        var others = Enumerable.Range(0, 120).Select(_ => Texture.Draw(1, 1, _ => { })).ToList();
        // The picture and 119 textures are stored when the last push empties the cache, so only
        // that last texture remains in it. The using block gives up the test's own hold after each
        // push; without it no texture would be freed. The shown picture survives until its image
        // is destroyed.
        foreach (var (i, texture) in others.Index())
        {
            Assert.True(cache.InCache(url));
            using (texture)
                cache.PushToCache($"{i}", texture);
        }

        Assert.Equal((false, false), (cache.InCache(url), shown.IsFreed));
        Assert.Equal([others[^1]], others.Where(texture => !texture.IsFreed));
        image.Destroy();
        Assert.True(shown.IsFreed);
    }

    [Fact]
    public async Task APictureWaitsForItsTurnWhileOthersAreDecoded()
    {
        await using var app = await TestApp.SignedOut();
        var (image, url) = (new Picture(), app.Sandbox.ReleaseHost + "/art/product/2.jpg");
        TextureCache.Instance.ReleaseCache();
        // Every turn taken, as by that many large pictures in the middle of their decoding.
        var turns = 0;
        // Wait(0) takes a turn if one is free and returns false otherwise, so the loop ends with
        // none left. The bound of 100 keeps it from running on if turns were unlimited.
        while (turns < 100 && Pictures.Decoding.Wait(0))
            turns++;
        try
        {
            app.Bar.LoadPicture(image, url);
            while (app.Server.Requests(url[app.Sandbox.ReleaseHost.Length..]).Count == 0)
                await Task.Delay(5);
            // Gives the response time to arrive, so the one task still pending is waiting for its
            // turn and not for the server.
            await Task.Delay(300);
            Assert.Equal(1, app.Stage.Scheduler.BackgroundCount);
        }
        finally
        {
            // The turns are shared by the whole process; keeping them would block decoding in
            // later tests.
            Pictures.Decoding.Release(turns);
        }
        await app.Settle();

        Assert.InRange(turns, 1, 4);
        Assert.NotNull(image.Texture);
    }

    /// <summary>
    /// Four ways to fail: an address that is not on the web, a missing picture, one 20,000 pixels
    /// wide, and a tiny one followed by 17 MiB of padding. All give null and leave nothing in the
    /// cache.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("{host}/art/product/999.jpg")]
    [InlineData("{host}/huge.png")]
    [InlineData("{host}/heavy.png")]
    public async Task ABadPictureIsAFailedDownload(string address)
    {
        await using var app = await TestApp.SignedOut();
        using var huge = Texture.Draw(20_000, 1, _ => { });
        app.Server.Next("/huge.png").Replies(huge.Image.Encode().ToArray());
        // A small picture that trails a body far larger than any picture needs.
        using var small = Texture.Draw(10, 10, _ => { });
        app.Server.Next("/heavy.png").Replies([.. small.Image.Encode().ToArray(), .. new byte[17 << 20]]);
        var url = address.Replace("{host}", app.Sandbox.ReleaseHost);

        Assert.Null(await app.Run(() => Pictures.Fetch(url)));
        Assert.False(TextureCache.Instance.InCache(url));
    }
}
