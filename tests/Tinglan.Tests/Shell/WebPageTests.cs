/*
 * Tests the pages shown in embedded web views and the sandbox site that serves them. The fake
 * browser keeps every view it created in Pages, oldest first, with the addresses each one loaded,
 * so tests can tell a new view from a reload and see when one is destroyed. The shared web page
 * panel gets a new view for each page, whereas the activities tab keeps a single one. Messages
 * from a page are simulated with Post.
 */
using static Tinglan.App.Panel_CommonWebView;

namespace Tinglan.Tests;

public sealed class WebPageTests
{
    const string Back = """{"type":"back"}""";

    [Fact]
    public async Task TheAboutMenuOpensEachPageInAViewOfItsOwnThatReturnDestroys()
    {
        await using var app = await TestApp.SignedIn();
        // The space and ampersand have to arrive as %20 and %26, or the token would be cut short
        // in the feedback address.
        Session.SetUserToken("a b&c");
        await app.Open<Panel_AboutPlatform>();
        var web = app.Page<Panel_CommonWebView>();
        (string Title, string Address)[] pages =
        [
            ("关于我们", "/agreement?type=2"),
            ("用户协议", "/agreement?type=3"),
            ("隐私政策", "/agreement?type=1"),
            ("联系客服", "/customerService"),
            ("意见反馈", "?callback=/feedback&tid=a%20b%26c"),
        ];
        foreach (var (title, address) in pages)
        {
            await app.Tap(title);
            var page = app.Browser.Pages[^1];
            Assert.Equal((title, app.Sandbox.WebHost + address), (web.mText_Title.Value, page.Addresses.Single()));
            await app.Tap(web.mButton_Return);
            Assert.Equal((WebPageState.Ready, true), (page.State, page.IsDisposed));
        }

        // The one entry here that opens a panel of the app and not a web page.
        await app.Tap("注销账号");
        Assert.True(app.Page<Panel_CancelAccount>().IsOpen);
    }

    [Fact]
    public async Task OnlyABackMessageFromAFormClosesThePage()
    {
        await using var app = await TestApp.SignedOut();
        var web = await app.Open<Panel_CommonWebView>(page => page.InitPanel(WebType.UserAgreement));
        app.Browser.Pages[0].Post(Back);
        // An undefined type is ignored: the page that was open stays, with its title.
        web.InitPanel((WebType)99);
        await app.Settle();
        Assert.Equal((true, "用户协议"), (web.IsOpen, web.mText_Title.Value));

        web.InitPanel(WebType.ShippingAddress);
        Assert.True(app.Browser.Pages[0].IsDisposed);
        Assert.EndsWith("/login?callback=/harvestAddress&tid=", app.Browser.Addresses[^1]);
        // None of these is an object whose type is the string back: plain words, no type, another
        // type, and an array that merely contains it.
        foreach (var message in new[] { "undefined", "back", "{}", """{"type":"next"}""", """{"type":["back"]}""" })
            app.Browser.Pages[1].Post(message);
        await app.Settle();
        Assert.True(web.IsOpen);

        app.Browser.Pages[1].Post(Back);
        await app.Settle();
        Assert.Equal((false, true), (web.IsOpen, app.Browser.Pages[1].IsDisposed));
    }

    [Fact]
    public async Task TheActivitiesTabKeepsItsViewAndLoadsWithTheTokenOfTheMoment()
    {
        await using var app = await TestApp.SignedOut();
        Assert.Empty(app.Browser.Pages);
        await app.Tap(app.Bar.mToggle_Activities_BottomBar);
        // Leads the signed-out user to sign in. Afterwards the activities view is hidden but not
        // disposed.
        await app.Tap(app.Bar.mButton_AR);
        await app.SignIn(SandboxServer.DemoPhone);
        var page = app.Browser.Pages[0];
        Assert.Equal((WebPageState.Ready, false), (page.State, app.Page<Panel_Activities>().pane.Node.Active));

        await app.Tap(app.Bar.mToggle_Activities_BottomBar);

        var site = app.Sandbox.WebHost;
        // Both addresses belong to the same view: the second visit loads again with the token
        // stored by then, and does not reuse the first address.
        Assert.Equal([$"{site}?tid=", $"{site}?tid={Session.GetUserToken()}"], page.Addresses);
    }

    [Fact]
    public async Task AnAddressOffTheWebIsNeverLoaded()
    {
        await using var app = await TestApp.Prepare();
        await app.Launch(settings: settings => settings with { WebHost = "file:///etc" });
        await app.Tap(app.Bar.mToggle_Activities_BottomBar);

        Assert.True(app.Sees("网页暂时无法打开"));
        Assert.Empty(app.Browser.Pages);
    }

    [Fact]
    public async Task TheSandboxServesEveryPageAndKeepsAnAddressForItsOwnerOnly()
    {
        await using var app = await TestApp.SignedIn();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var (site, token) = (app.Sandbox.WebHost, Session.GetUserToken()!);
        var addresses = Enum.GetValues<WebType>().Select(type => WebPages.Of(type)!.Value.Address);
        foreach (var address in addresses.Append(WebPages.Activities).Append(site + "/download"))
            Assert.Contains("<section>", await http.GetStringAsync(address));

        // The temporary token is not accepted for saving, and a short phone number is refused even
        // with the right token; only the third call stores the address.
        Assert.Contains("401", await Save(Session.GetUserTempToken()!, "13900000000"));
        Assert.Contains("正确的手机号", await Save(token, "139"));
        Assert.Contains("200", await Save(token, "13900000000"));

        // The stored markup has to come back escaped, so that the browser shows it as text.
        Assert.Contains(
            "&lt;b&gt;西湖",
            await http.GetStringAsync(WebPages.Of(WebType.ShippingAddress)!.Value.Address)
        );
        Assert.Contains("请先登录", await http.GetStringAsync(site + "/login?callback=/harvestAddress&tid=x"));
        // A callback beginning with two slashes names another host, so the site must not treat it
        // as one of its own paths.
        Assert.Equal(404, (int)(await http.GetAsync(site + "/login?callback=//example.com")).StatusCode);

        // Returns the body whatever the HTTP status, since PostAsync does not throw on an error
        // status; the codes above are looked for in that text.
        async Task<string> Save(string tid, string phone)
        {
            using var form = new FormUrlEncodedContent([
                new("tid", tid),
                new("name", "林"),
                new("phone", phone),
                new("address", "<b>西湖"),
            ]);
            return await (await http.PostAsync(site + "/harvestAddress", form)).Content.ReadAsStringAsync();
        }
    }
}
