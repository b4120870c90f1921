/*
 * Turns the command line into a record of options, and that record into the app's settings. Parse
 * declares the options with the texts from OptionList and lets the custom parsers check their
 * values. It throws on the first error before the command's action runs, so no Options is ever
 * built from a refused value. ToSettings comes later, when the sandbox is up or known to be
 * absent, because addresses that were not given are worked out from it or from Server.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tinglan.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record Options
{
    /// <summary>Null for the user's own data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Null for a phone's shape that fits the screen.</summary>
    public SKSizeI? Size { get; init; }

    /// <summary>A video or picture file, or "none". Null for the machine's own camera.</summary>
    public string? Camera { get; init; }

    /// <summary>Null for the sandbox.</summary>
    public string? Server { get; init; }

    /// <summary>
    /// Null leaves the choice to ToSettings, as it does for Push and Web.
    /// </summary>
    public string? TestServer { get; init; }
    public string? Push { get; init; }
    public string? Web { get; init; }
    /// <summary>
    /// 0 is the test server and any other number production.
    /// </summary>
    public int Env { get; init; } = 1;
    public float Splash { get; init; } = Settings.DefaultSplashSeconds;
    /// <summary>
    /// Turns off the log in DesktopApp as well as ShowDebug in the settings.
    /// </summary>
    public bool Quiet { get; init; }
    /// <summary>
    /// Only reaches the sandbox, so it changes nothing when Server is given.
    /// </summary>
    public bool FreePorts { get; init; }

    /// <summary>Null when the command line only asked for help or the version, which has then been printed.</summary>
    public static Options? Parse(string[] arguments)
    {
        var dataDir = Listed<string>("--data-dir");
        var size = Listed<SKSizeI?>("--size");
        size.CustomParser = ParseSize;
        var camera = Listed<string>("--camera");
        camera.CustomParser = ParseCamera;
        var server = Address("--server", "http");
        var testServer = Address("--test-server", "http");
        var push = Address("--push", "ws");
        var web = Address("--web", "http");
        // Nullable, so that an absent --env reads as null and takes the default, while a given 0
        // stays 0. The same goes for --splash.
        var env = Listed<int?>("--env");
        env.CustomParser = ParseEnv;
        var splash = Listed<float?>("--splash");
        splash.CustomParser = ParseSplash;
        var quiet = Listed<bool>("--quiet");
        var freePorts = Listed<bool>("--free-ports");
        var command = new RootCommand(OptionList.Description)
        {
            dataDir,
            size,
            camera,
            server,
            testServer,
            env,
            push,
            web,
            splash,
            quiet,
            freePorts,
        };
        // Listed has already thrown for an option that options.txt lacks; this catches the
        // reverse, a description without an option.
        OptionList.CheckAllUsed(command);

        // Stays null unless the action below runs; --help and --version run actions of their own
        // in its place.
        Options? options = null;
        command.SetAction(line =>
        {
            var defaults = new Options();
            options = new Options
            {
                DataDir = line.GetValue(dataDir),
                Size = line.GetValue(size),
                Camera = line.GetValue(camera),
                Server = line.GetValue(server),
                TestServer = line.GetValue(testServer),
                Push = line.GetValue(push),
                Web = line.GetValue(web),
                Env = line.GetValue(env) ?? defaults.Env,
                Splash = line.GetValue(splash) ?? defaults.Splash,
                Quiet = line.GetValue(quiet),
                FreePorts = line.GetValue(freePorts),
            };
        });
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var error, ..])
            throw new StartupFailure(error.Message + " See --help.");
        // With the default handler off, an exception thrown in the action reaches the caller
        // instead of being printed and turned into an exit code.
        parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        return options;
    }

    /// <summary>An address that was not given is the sandbox's, or else on the given server's host.</summary>
    public Settings ToSettings(SandboxServer? sandbox) =>
        new()
        {
            ReleaseHost = Server ?? sandbox!.ReleaseHost,
            DebugHost = TestServer ?? sandbox?.DebugHost ?? OnServerHost("http", 8301),
            PushAddress = Push ?? sandbox?.PushAddress ?? OnServerHost("ws", 8086) + "/ws",
            WebHost = Web ?? sandbox?.WebHost ?? OnServerHost("http", 8282),
            EnvCode = Env,
            SplashSeconds = Splash,
            ShowDebug = !Quiet,
        };

    // Tokens go to these addresses too, so they are as secure as the server's own.
    string OnServerHost(string scheme, int port)
    {
        // Only the scheme's security and the host are taken over; the server's own port and path
        // are dropped. With an https server on host h, ws and 8086 give wss on h at port 8086.
        var server = new Uri(Server!);
        return $"{scheme}{(server.Scheme == "https" ? "s" : "")}://{server.Host}:{port}";
    }

    static Option<T> Listed<T>(string name)
    {
        var (helpName, description) = OptionList.Of(name);
        return new(name) { Description = description, HelpName = helpName };
    }

    static Option<string> Address(string name, string scheme)
    {
        var option = Listed<string>(name);
        option.CustomParser = given =>
        {
            var text = given.Tokens[0].Value;
            if (
                !Uri.TryCreate(text, UriKind.Absolute, out var address)
                || (address.Scheme != scheme && address.Scheme != scheme + "s")
            )
                given.AddError($"{name} needs an address that starts with {scheme}:// or {scheme}s://.");
            // An address given with a trailing slash and one without come out the same. After an
            // error the text is returned too, but Parse throws before anything reads it.
            return text.TrimEnd('/');
        };
        return option;
    }

    static string ParseCamera(ArgumentResult given)
    {
        var name = given.Tokens[0].Value;
        // A file is looked for first, so one that bears the name of NoCamera wins over it. The
        // full path keeps its meaning if the working folder changes.
        if (File.Exists(name))
            return Path.GetFullPath(name);
        if (name != NoCamera.Name)
            given.AddError($"--camera finds no file {name}.");
        return name;
    }

    static int? ParseEnv(ArgumentResult given)
    {
        if (!int.TryParse(given.Tokens[0].Value, out var code))
            given.AddError("--env needs a whole number: 0 for the test server, else production.");
        return code;
    }

    static float? ParseSplash(ArgumentResult given)
    {
        // The range is tested by what it admits, so NaN, which fails every comparison, is refused
        // too.
        if (!float.TryParse(given.Tokens[0].Value, out var seconds) || seconds is not (>= 0 and <= 3600))
            given.AddError("--splash needs a number of seconds from 0 to 3600.");
        return seconds;
    }

    static SKSizeI? ParseSize(ArgumentResult given)
    {
        // A side that is no number becomes 0 and so falls below the minimum, which lets one
        // pattern refuse bad, missing and surplus sides: 720x gives 720 and 0. The limits differ
        // by side, so 240x320 passes and 320x240 does not.
        var sides = given
            .Tokens[0]
            .Value.Split('x', 'X', '×')
            .Select(side => int.TryParse(side, out var n) ? n : 0)
            .ToArray();
        if (sides is [>= 240 and <= 8192 and var width, >= 320 and <= 8192 and var height])
            return new SKSizeI(width, height);
        given.AddError("--size needs a width and a height from 240x320 to 8192x8192.");
        return null;
    }
}
