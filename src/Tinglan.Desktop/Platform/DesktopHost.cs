namespace Tinglan.Desktop;

static class DesktopHost
{
    const int LargestDownload = 64 << 20;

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
            Http = CreateHttp(new SocketsHttpHandler { UseProxy = sandbox is null, UseCookies = false }),
            Browser = new ChromiumBrowser(),
            CreateWebSocket = address => new WebSocketClient(address),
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

    public static HttpClient CreateHttp(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestDownload };
}
