/*
 * Checks how pages, toasts, loading overlays, pooled objects and small display components behave
 * as time passes and the scene reloads. Tests move the app's clock by hand with Wait and Step, so
 * a transition can be inspected halfway as well as at its end. Much of what is checked is shared
 * by the whole app, such as the page manager, the object pool and the one input switch, and each
 * test therefore starts an app of its own.
 */
namespace Tinglan.Tests;

public sealed class PageSystemTests
{
    [Fact]
    public async Task APageSlidesInUnderTheTransitionLockAndOutAgain()
    {
        await using var app = await TestApp.SignedOut();
        var (page, calls) = (app.Page<Panel_AboutPlatform>(), new List<string>());

        page.Show(() => calls.Add("start"), () => calls.Add("complete"));
        // Half of the 0.3 s transition. Progress is then 0.75 and not 0.5, as in a quadratic
        // ease-out (1 - 0.5 × 0.5), so alpha is 0.75 and the remaining offset is 1800 × 0.25 =
        // 450.
        await app.Wait(0.15);
        Assert.Equal((false, "start"), (app.InputIsFree, Assert.Single(calls)));
        Assert.Equal(0.75f, page.Node.Alpha, 0.01f);
        Assert.Equal(450, page.Node.AnchoredX, 1f);

        await app.Wait(0.15);
        Assert.Equal((true, true, 2), (app.InputIsFree, page.Node.TakesInput, calls.Count));

        await app.Tap(page.mButton_Return);
        Assert.Equal((0, 1800, false), (page.Node.Alpha, page.Node.AnchoredX, page.Node.TakesInput));
    }

    /// <summary>
    /// Two separate reasons for not sliding: the first page has a sliding direction but a tab's
    /// status, the second has an ordinary status but the direction Middle. Either one has to keep
    /// both anchors at 0 throughout.
    /// </summary>
    [Theory]
    [InlineData((int)PageStatu.VyoMoment, (int)UIPanel.AnimationDirection.Down)]
    [InlineData((int)PageStatu.MyOrders, (int)UIPanel.AnimationDirection.Middle)]
    public async Task TabPagesAndMiddlePagesOnlyFadeAndEachHookRunsOnce(int status, int direction)
    {
        await using var app = await TestApp.SignedOut();
        var way = (UIPanel.AnimationDirection)direction;
        var page = new HookedPage((PageStatu)status) { fadeInDirection = way, fadeOutDirection = way };
        Pages.mCanvasGroup.Add(page);
        await app.Step();

        page.Show();
        await app.Wait(0.15);
        var halfway = (page.Node.AnchoredX, page.Node.AnchoredY, page.Node.Alpha > 0);
        // Hiding starts while the page is still fading in, so the two transitions overlap; the
        // counters then show that neither hook ran twice.
        page.Hide();
        await app.Wait(0.4);

        Assert.Equal((0f, 0f, true), halfway);
        Assert.Equal((0f, 0f, 0f), (page.Node.AnchoredX, page.Node.AnchoredY, page.Node.Alpha));
        Assert.Equal((1, 1), (page.ShowsStarted, page.HidesCompleted));
    }

    [Fact]
    public async Task TheLastWriterOfTheInputSwitchWins()
    {
        await using var app = await TestApp.SignedOut();
        Pages.PopUpLoading(true);
        Pages.PopUpLoading(true);
        Toast("一", 1);
        // The toast's one second is over, and its end switches input back on although two loading
        // overlays are still up. The switch keeps no count of who turned it off.
        await app.Wait(1.1);
        Assert.Equal((2, true), (app.All<LoadingView>().Count, Pages.graphicRaycaster.Enabled));

        Pages.PopUpLoading(false);
        Assert.True(app.InputIsFree);

        Toast("二");
        await app.Step();
        Assert.False(app.InputIsFree);
        Assert.Single(Pool.GetCacheList()[UIManager.ToastKey]);
    }

    [Fact]
    public async Task ServicesSurviveAReloadAndPagesAreCollectedAnew()
    {
        await using var app = await TestApp.SignedIn();
        var (manager, oldBar) = (Pages, app.Bar);
        await app.Tap(oldBar.mToggle_VyoMoments_BottomBar);
        // Pooled on behalf of the old bar, which the reload destroys; the same key must afterwards
        // give a different object.
        var orphan = Pool.CreateObject("Key", () => new Node(), oldBar);
        Pool.CollectObject(orphan);

        ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
        await app.Settle();

        Assert.Same(manager, Assert.Single(app.All<UIManager>()));
        Assert.NotSame(oldBar, app.Bar);
        Assert.NotSame(orphan, Pool.CreateObject("Key", () => new Node(), app.Bar));
        Assert.Equal(PageStatu.HomePage, Pages.currentPageState);
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        Assert.Equal((false, true), (app.Page<Panel_HomePage>().IsOpen, app.Page<Panel_My>().IsOpen));
        Assert.Null(Pages.GetPanel(PageStatu.ARMain));
        Assert.Contains("Not found page >>> ARMain", app.Logged);
    }

    [Fact]
    public async Task AQuietAppLogsNothing()
    {
        await using var app = await TestApp.Prepare();

        await app.Launch(settings: settings => settings with { ShowDebug = false });

        Assert.Equal("", app.Logged);
    }

    [Fact]
    public async Task TheSmallDisplayComponentsFollowTheClock()
    {
        await using var app = await TestApp.SignedOut();
        var (slider, readout, top) = (new IsShowSwitcher(), Widgets.Label("", Font.Body), new Spatial());
        Pages.mCanvasGroup.Add(
            new Column { slider, readout.Carrying(new FPSDisplay()), top.Carrying(new ConstantRotation()) }
        );

        // 144 frames of 1/16 s make 9 s at 16 frames per second. The forward axis ends up on X, a
        // quarter turn, which fits 10 degrees per second.
        for (var frame = 0; frame < 16 * 9; frame++)
            await app.Step(1 / 16.0);
        Assert.Equal(("16.00", FPSDisplay.ColorOf(15.5f)), (readout.Value, readout.Color));
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, top.LocalRotation).X, 0.001f);
        // One frame of 2 s gives 1 / 2 = 0.50 frames per second.
        await app.Step(2);
        Assert.Equal(("0.50", SKColors.Red), (readout.Value, readout.Color));

        await app.Tap(slider.mToggle);
        Assert.Equal((true, 21, (Brush)slider.onColor), (slider.isOn, slider.mImage_Bar.AnchoredX, slider.Node.Fill));

        // A second tap before the knob has arrived: each arrival sets the state, so the last tap's wins.
        slider.mToggle.IsOn = false;
        await app.Wait(0.1);
        slider.mToggle.IsOn = true;
        // Now 0.3 s after the first change and 0.2 s after the second: the first knob movement has
        // arrived and set false, the second is still under way and sets true within the next 0.1
        // s.
        await app.Wait(0.2);
        Assert.False(slider.isOn);
        await app.Wait(0.1);
        Assert.Equal((true, 21, (Brush)slider.onColor), (slider.isOn, slider.mImage_Bar.AnchoredX, slider.Node.Fill));
    }

    /// <summary>
    /// Red is 255 in all three cases, so green tells the bands apart. The bounds are exact: 20 is
    /// not yet yellow, and 15 is already red.
    /// </summary>
    [Theory]
    [InlineData(20, 255, 255)]
    [InlineData(15.5f, 255, 235)]
    [InlineData(15, 255, 0)]
    public void TheReadoutTurnsYellowBelowTwentyAndRedAtFifteen(float fps, byte red, byte green) =>
        Assert.Equal((red, green), (FPSDisplay.ColorOf(fps).Red, FPSDisplay.ColorOf(fps).Green));

    [Fact]
    public async Task ACrossFadeHandsInputOverAtOnce()
    {
        await using var app = await TestApp.SignedOut();
        var (from, to) = (new Node(), new Node().FadedOut());
        Pages.mCanvasGroup.Add(new Node { from, to });

        CanvasSwitcher.SwitchCanvas(from, to);
        // No time has passed yet: the incoming node takes input while it is still fully
        // transparent.
        Assert.Equal((false, true, 0f), (from.TakesInput, to.TakesInput, to.Alpha));

        await app.Wait(0.5);
        Assert.Equal((0f, 1f), (from.Alpha, to.Alpha));
    }

    sealed class HookedPage(PageStatu status) : UIPanel(status)
    {
        public int ShowsStarted { get; private set; }
        public int HidesCompleted { get; private set; }

        protected override Node Build() => new();

        protected override void OnShowStarted() => ShowsStarted++;

        protected override void OnHideCompleted() => HidesCompleted++;
    }
}
