/*
 * Runs a signed-out app in controlled steps and checks when components, services, routines,
 * timers, tweens and repaints take effect. A test puts small nodes or components under a page,
 * advances the app with Step, Wait or Background, and compares what was recorded. Probe writes its
 * wake, start and end into a list, Service counts its set-ups, and Asker keeps the service it
 * found. Nothing moves on between two advances, so the place of an assertion among them is part of
 * what is tested.
 */
namespace Tinglan.Tests;

public sealed class LifeCycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    readonly List<string> events = [];

    [Fact]
    public async Task AllComponentsWakeBeforeAnyStarts()
    {
        await using var app = await TestApp.SignedOut();
        // The node of c is inactive: it is expected to wake and to end with the others but not to
        // start, hence no "c started" below.
        var parent = new Node { new Probe("b", events), new Probe("c", events).Node.Inactive() }.Carrying(
            new Probe("a", events)
        );

        Pages.mCanvasGroup.Add(parent);
        await app.Step();
        parent.Destroy();

        Assert.Equal(["a woke", "b woke", "c woke", "a started", "b started", "a ended", "b ended", "c ended"], events);
    }

    [Fact]
    public async Task AServiceAskedForBeforeItWokeIsTheOneInTheSceneAndSetsUpOnce()
    {
        await using var app = await TestApp.SignedOut();
        var (service, newcomer) = (new Service(), new Service());
        // The asker stands before the service, so its Awake reads Instance while the service is
        // still asleep.
        Pages.mCanvasGroup.Add(new Node { new Node().Carrying(new Asker()), service });
        await app.Step();
        // A second instance that arrives later must be destroyed without a set-up, leaving the
        // first in place.
        Pages.mCanvasGroup.Add(newcomer);
        await app.Step();

        Assert.Equal((service, service), (Asker.Found, Service.Instance));
        Assert.Equal((1, false), (service.SetUps, service.IsDestroyed));
        Assert.Equal((0, true), (newcomer.SetUps, newcomer.IsDestroyed));
    }

    [Fact]
    public async Task AStoppedRoutineCleansUpAtOnceAndNeverResumes()
    {
        await using var app = await TestApp.SignedOut();
        // This probe writes to a list of its own, so that its waking does not mix with the events
        // of the routine.
        var owner = Pages.mCanvasGroup.Attach(new Probe("", []));
        owner.Run(async () =>
        {
            await Inner();
            events.Add("outer resumed");
        });

        owner.StopRoutines();
        // No step lies between stopping and this check, so the finally block must have run inside
        // StopRoutines itself.
        Assert.Equal(["cleaned up"], events);
        // Two seconds outlast the one-second wait in Inner; a routine still alive would add "inner
        // resumed" by now.
        await app.Wait(2);
        Assert.Equal(["cleaned up"], events);

        async Task Inner()
        {
            try
            {
                await Wait.Seconds(1);
                events.Add("inner resumed");
            }
            finally
            {
                events.Add("cleaned up");
            }
        }
    }

    [Fact]
    public async Task ATimerKeepsItsPeriodAndStandsStillInTheBackground()
    {
        await using var app = await TestApp.SignedOut();
        var (owner, ticks) = (Pages.mCanvasGroup.Attach(new Probe("", [])), 0);
        owner.StartTimer("Tick", () => ticks++, first: 1, period: 1);
        // The name is already taken by the timer above. Ten ticks after ten seconds show that one
        // timer runs and adds 1; this one would have added hundreds.
        owner.StartTimer("Tick", () => ticks += 100, first: 1, period: 1);

        await app.Wait(10);
        await app.Background(60);
        Assert.Equal(10, ticks);

        owner.StopTimer("Tick");
        await app.Wait(2);
        Assert.Equal(10, ticks);
    }

    [Fact]
    public async Task AFailingRoutineIsReportedAndTakesItsOverlayWithIt()
    {
        await using var app = await TestApp.SignedOut();
        Pages.PopUpLoading(true);
        Pages.Run(() => throw new InvalidOperationException("broken"));

        // The exception of the routine comes out of the next step, and the loading overlay must be
        // gone by then or input would stay blocked.
        await Assert.ThrowsAsync<InvalidOperationException>(() => app.Step());

        Assert.True(app.InputIsFree);
        Assert.Contains("broken", app.Logged);
    }

    [Fact]
    public async Task ATweenThatCannotWriteIsReportedOnceAndStillCallsBack()
    {
        await using var app = await TestApp.SignedOut();
        var (node, completed) = (new Node(), false);
        Pages.mCanvasGroup.Add(node);
        node.TweenTo("Broken", () => 0f, (float _) => throw new InvalidOperationException("unwritable"), 1, 0.3f)
            .OnComplete(() => completed = true);
        // A second tween on the same node, which has to reach 0.5 although its neighbour throws.
        node.FadeTo(0.5f, 0.3f);

        await Assert.ThrowsAsync<InvalidOperationException>(() => app.Step());
        await app.Wait(0.3);

        Assert.Equal((true, 0.5f), (completed, node.Alpha));
        Assert.Contains("unwritable", app.Logged);
    }

    [Fact]
    public async Task ALaterFadeWinsOverALongerEarlierOne()
    {
        await using var app = await TestApp.SignedOut();
        var tip = new Node().FadedOut();

        tip.FadeIn(0.25f);
        // The fade-in would last 0.15 seconds longer. Were it still running, it would have the
        // last word and leave the tip visible.
        tip.FadeOut(0.1f);
        await app.Wait(0.5);

        Assert.Equal((0, false), (tip.Alpha, tip.TakesInput));
    }

    [Fact]
    public async Task ChangesThatNobodyCanSeeDrawNoFrame()
    {
        await using var app = await TestApp.SignedOut();

        app.Page<Panel_SignInPage>().text_GetVerificationCode.Value = "59秒后重试";
        _ = app.Stage.Screen.Root.Size;
        Assert.False(app.Stage.Screen.NeedsPaint);

        // The counter-check: a change in plain sight does ask for a frame, so the assertion above
        // cannot pass merely because NeedsPaint stays false.
        app.Bar.mImage_MessageAlarmRedDot_HomePage.Active = true;
        Assert.True(app.Stage.Screen.NeedsPaint);
    }

    sealed class Service : MonoSingleton<Service>
    {
        public int SetUps { get; private set; }

        protected override void OnRegistered() => SetUps++;
    }

    sealed class Asker : Component
    {
        /// <summary>
        /// Static because the test builds the asker inline and keeps no reference to it.
        /// </summary>
        public static Service? Found { get; private set; }

        protected override void Awake() => Found = Service.Instance;
    }

    sealed class Probe(string name, List<string> events) : Component
    {
        protected override void Awake() => events.Add(name + " woke");

        protected override void Start() => events.Add(name + " started");

        protected override void OnDestroy() => events.Add(name + " ended");
    }
}
