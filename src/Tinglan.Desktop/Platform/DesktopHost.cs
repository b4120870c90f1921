namespace Tinglan.Desktop;

static class DesktopHost
{
    const int LargestDownload = 64 << 20;

    /// <summary>
    /// How long the app waits on a server that has stopped answering (for a reply to begin, for the rest of a body, for
    /// the push channel to open) before it gives up as on a broken connection. The app's one time-out of its own: a
    /// server that holds a request must not hold the loading overlay, and with it every tap, for ever.
    /// </summary>
    public static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(30);

    public static Host Create(string dataFolder, Options options, SandboxServer? sandbox)
    {
        var preferences = new JsonPreferences(dataFolder);
        return new Host
        {
            // The desktop stands in for the phone, so that paying and saving to the album work as they do there.
            Platform = RuntimePlatform.Android,
            DataFolder = dataFolder,
            Activity = new DesktopActivity(options is { Env: 0, TestServer: not null } ? null : sandbox),
            Store = new NoStore(),
            Time = TimeProvider.System,
            Http = CreateHttp(
                new SocketsHttpHandler { UseProxy = sandbox is null, UseCookies = false },
                TimeProvider.System
            ),
            Browser = new ChromiumBrowser(),
            CreateWebSocket = address => new WebSocketClient(address, ServerPatience),
            // Without a pictures folder of the user's, the album stays with the app's data rather than in whatever
            // folder the app happened to be started from.
            Album = new FolderAlbum(
                options.DataDir is null && FolderAlbum.UserPictures is { Length: > 0 } pictures ? pictures : dataFolder
            ),
            OpenVideo = OpenCvVideo.Open,
            Cameras = options.Camera switch
            {
                null => new SdlCameras(),
                NoCamera.Name => new NoCamera(),
                var file => new FileCamera(file),
            },
            Preferences = preferences,
            Secrets = new SealedSecrets(dataFolder, preferences),
            Clipboard = new SdlClipboard(),
        };
    }

    /// <param name="time">The clock on which the server's silence is measured.</param>
    public static HttpClient CreateHttp(HttpMessageHandler handler, TimeProvider time) =>
        // The client's own time-out would also cut a long download that is still arriving.
        new(new PatientHandler(handler, ServerPatience, time))
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestDownload,
        };
}
