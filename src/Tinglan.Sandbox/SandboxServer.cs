using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tinglan.Sandbox;

public sealed record SandboxOptions(string DataFolder)
{
    /// <summary>Listens on ports that the system picks, not on the service's usual ones.</summary>
    public bool UseFreePorts { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Stands in for the text message: it gets the phone number and the code.</summary>
    public Action<string, string> SendSms { get; init; } =
        (_, code) => Console.WriteLine($"【沙盒短信】验证码 {code}，5 分钟内有效。");
}

/// <summary>A local stand-in for the service's REST, push and web servers, reachable from this machine only.</summary>
public sealed class SandboxServer : IAsyncDisposable
{
    /// <summary>The seeded account that has something of everything.</summary>
    public const string DemoPhone = "13800000001";

    static readonly int[] UsualPorts = [8201, 8301, 8086, 8282];

    readonly List<ListenOptions> listeners = [];
    readonly Store store;
    readonly WebApplication app;

    SandboxServer(SandboxOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        store = new Store(Path.Combine(options.DataFolder, "sandbox.db"), options.Time);

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddRoutingCore().AddLogging().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                foreach (var port in UsualPorts)
                    kestrel.Listen(IPAddress.Loopback, options.UseFreePorts ? 0 : port, listeners.Add);
            });
        app = builder.Build();

        var api = new RestApi(app, store);
        VersionEndpoints.Map(api);
        PushServer.Map(app, store);
        WebSite.Map(app, api, store);
        SignInEndpoints.Map(api, options.SendSms);
        ProfileEndpoints.Map(api);
        ProductEndpoints.Map(api);
        OrderEndpoints.Map(api);
        CircleEndpoints.Map(api);
        FriendEndpoints.Map(api);
        NoticeEndpoints.Map(api);
        EffectEndpoints.Map(api, app);
        ArtEndpoints.Map(app, store);
    }

    public string ReleaseHost => Address("http", 0);
    public string DebugHost => Address("http", 1);
    public string PushAddress => Address("ws", 2) + "/ws";
    public string WebHost => Address("http", 3);

    /// <exception cref="IOException">A port is in use.</exception>
    public static async Task<SandboxServer> StartAsync(SandboxOptions options)
    {
        var server = new SandboxServer(options);
        try
        {
            await server.app.StartAsync();
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
        server.store.BaseAddress = server.ReleaseHost;
        return server;
    }

    /// <summary>What the payment provider tells the service. False when the order has expired or was paid already.</summary>
    public bool RecordPayment(string prepayId) => store.Transact(() => Orders.PayByPrepayId(store, prepayId));

    /// <summary>The amount that a payment is for, or null when no unpaid order has that id.</summary>
    public double? AmountDue(string prepayId) =>
        store.Transact(() =>
            store.Value<double?>(
                "SELECT amount FROM orders WHERE prepayId = @prepayId AND status = 0",
                new { prepayId }
            )
        );

    /// <summary>Changes the service's data behind the app's back, as its operators could.</summary>
    public void Execute(string sql, object? values = null) => store.Transact(() => store.Run(sql, values));

    public T Query<T>(string sql, object? values = null) => store.Transact(() => store.Value<T>(sql, values));

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
        store.Dispose();
    }

    string Address(string scheme, int listener) => $"{scheme}://{listeners[listener].IPEndPoint}";

    /// <summary>The sandbox lives inside another program, so it leaves the process's signals to that.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
