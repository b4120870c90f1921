/*
 * Drives one signed-in app through 300 page openings and 20 AR visits, and compares resident
 * memory near the start with that at the end. Each round opens one entry of the tour, settles, and
 * closes what lies over the tabs, so pages do not pile up by design and growth points to something
 * kept. Sign-in has to come first, as the tour includes pages of the account. The camera is a
 * filmed clip, made before the app starts and deleted only after it is disposed.
 */
using Tinglan.Tests;

namespace Tinglan.Bench;

/// <summary>Whether opening pages and visiting the AR scene again and again leaves memory behind.</summary>
static class MemoryGrowth
{
    const int Openings = 300;
    const int ARVisits = 20;
    const string Phone = SandboxServer.DemoPhone;

    public static void Measure(Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("tinglan-bench-");
        var clip = Portrait.Film(Path.Combine(folder.FullName, "swaying.mp4"), Tracking.Swaying);
        using (var app = new BenchApp(options => options with { Camera = clip }))
        {
            SignIn(app);
            // The records are copied once, so the ids the rounds use do not depend on later
            // changes to the list.
            var (products, tour) = (Panel<Panel_HomePage>()!.Front.Products.Records.ToList(), Tour());
            var early = 0.0;
            for (var opened = 1; opened <= Openings; opened++)
            {
                // Both indexes wrap round: with 14 entries, opening 1 takes entry 1, opening 14
                // takes entry 0, and each entry comes up 21 or 22 times.
                tour[opened % tour.Length](products[opened % products.Count].id);
                app.Settle();
                CloseAll(app);
                // 300 / 20 = 15, so the AR scene is visited at openings 15, 30 and so on up to
                // 300. The visit stays ahead of the early reading: at opening 30 two visits are
                // already warmed up, and both readings follow directly on a visit.
                if (opened % (Openings / ARVisits) == 0)
                    VisitAR(app);
                // The first tenth warms up the caches, the pools and the compiled code.
                if (opened == Openings / 10)
                    early = Resident();
            }
            figures.Report("memory_growth", Resident() / early, atMost: 1.1);
        }
        folder.Delete(recursive: true);
    }

    /// <summary>The pages a user passes through, each a product's detail, a tab or a page of the account.</summary>
    static Action<int>[] Tour() =>
        [
            id => Open<Panel_CollectionDetaill>(page => page.InitData(id)),
            _ => Tab(bar => bar.mToggle_VyoMoments_BottomBar),
            _ => Open<Panel_MyOrders>(page => page.InitPanel()),
            _ => Tab(bar => bar.mToggle_My_BottomBar),
            _ => OpenOwned(),
            _ => Open<Panel_MyFriends>(page => page.InitPanel(false)),
            id => Open<Panel_CollectionDetaill>(page => page.InitData(id)),
            _ => Open<Panel_MessageList>(),
            _ => Open<Panel_VyoMessage>(),
            _ => Open<Panel_PersonalPanel>(page => page.ShowUserData()),
            _ => Tab(bar => bar.mToggle_HomePage_BottomBar),
            _ => Open<Panel_ShieldList>(),
            _ => Open<Panel_TagManage>(page => page.InitPanel()),
            _ => Open<Panel_AboutPlatform>(),
        ];

    static void Tab(Func<Panel_TopBottomBar, Toggle> toggle) => toggle(Panel<Panel_TopBottomBar>()!).IsOn = true;

    /// <summary>
    /// Opens the first cell that holds data, and does nothing if none does. In the tour it comes
    /// right after the switch to mToggle_My_BottomBar, so keep those two entries in that order.
    /// </summary>
    static void OpenOwned()
    {
        if (
            Stage
                .Current.Scenes.FindAll<CollectionItem_My>()
                .FirstOrDefault(cell => cell.collectionItem_My_Data is not null) is
            { } cell
        )
            Open<Panel_CollectionDetaill_My>(page => page.InitData(cell.collectionItem_My_Data!));
    }

    /// <summary>Hides every page that lies over the tabs, as its own return control would.</summary>
    static void CloseAll(BenchApp app)
    {
        // Pages with one of these states stay open, None included; hiding them would take away the
        // tabs themselves.
        var tabs = new[]
        {
            PageStatu.HomePage,
            PageStatu.VyoMoment,
            PageStatu.My,
            PageStatu.Activities,
            PageStatu.None,
        };
        foreach (
            var page in app.Stage.Scenes.FindAll<UIPanel>().Where(page => page.IsOpen && !tabs.Contains(page.pageStatu))
        )
            page.Hide();
        app.Settle();
    }

    static void VisitAR(BenchApp app)
    {
        app.Tap(Panel<Panel_TopBottomBar>()!.mButton_AR);
        app.Settle();
        app.Stage.Screen.Root.FindAll<ARListItem>().First().mToggle.IsOn = true;
        // A fixed 90 frames, a second and a half of app time, keeps the chosen item running before
        // the scene is left.
        for (var frame = 0; frame < 90; frame++)
            app.Frame();
        app.Tap(Panel<Panel_ARMain>()!.mButton_BackToMainScene);
        app.Settle();
    }

    static void SignIn(BenchApp app)
    {
        // Puts the code straight into the sandbox's table, so no message has to be requested. It
        // must match the code typed below.
        app.Desktop.Sandbox!.Execute("REPLACE INTO smsCodes VALUES (@Phone, '123456', '9999')", new { Phone });
        Open<Panel_SignInPage>();
        app.Settle();
        var page = Panel<Panel_SignInPage>()!;
        app.Enter(page.inputField_Phone, Phone);
        app.Enter(page.inputField_VerificationCode, "123456");
        app.Tap(page.btn_SignIn);
        app.Settle();
        // Without this check a failed sign-in would go unnoticed, and the figure would come from a
        // signed-out app.
        if (Session.User is null)
            throw new InvalidOperationException("The sign-in failed.");
    }

    /// <summary>Resident memory once the garbage that is merely waiting has gone, so that only what is kept counts.</summary>
    static double Resident()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they held on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet;
    }
}
