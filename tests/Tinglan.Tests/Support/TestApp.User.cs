namespace Tinglan.Tests;

// Every gesture goes through real hit-testing, so a control that is covered, locked or out of reach fails the test.
sealed partial class TestApp
{
    public Panel_TopBottomBar Bar => Page<Panel_TopBottomBar>();

    /// <summary>The texts of the toasts that are up.</summary>
    public List<string> Toasts => [.. Stage.Scenes.FindAll<ToastView>().Select(toast => toast.mText.Value)];

    /// <summary>No overlay is up and neither lock is on.</summary>
    public bool InputIsFree => Pages.graphicRaycaster.Enabled && Pages.mCanvasGroup.TakesInput && !Pages.IsLoading;

    public T Page<T>()
        where T : UIPanel => Panel<T>()!;

    /// <summary>The live components of that type, such as the cells of a list, in tree order.</summary>
    public List<T> All<T>()
        where T : Component => [.. Stage.Scenes.FindAll<T>()];

    /// <summary>Whether the last frame showed a text that contains this one.</summary>
    public bool Sees(string text) => Texts.Any(node => node.Plain.Contains(text));

    /// <summary>Opens a page as its callers do, for a test that is not about the way there.</summary>
    public async Task<T> Open<T>(Action<T>? enter = null)
        where T : UIPanel
    {
        Shell.Open(enter);
        await Settle();
        return Page<T>();
    }

    public async Task<Panel_My> OpenMyTab()
    {
        await Tap(Bar.mToggle_My_BottomBar);
        return Page<Panel_My>();
    }

    /// <summary>Waits out any toast, scrolls the node into view if need be, taps it and lets the app settle.</summary>
    public async Task Tap(Node node)
    {
        await Press(node);
        Stage.Input.PointerUp(Middle(node));
        await Settle();
    }

    /// <summary>Taps the front-most text that reads exactly so.</summary>
    public Task Tap(string caption) => Tap(Texts.Last(node => node.Plain == caption));

    /// <summary>Holds the node down for that long.</summary>
    public async Task Hold(Node node, double seconds)
    {
        await Press(node);
        var point = Middle(node);
        await Wait(seconds);
        Stage.Input.PointerUp(point);
        await Settle();
    }

    /// <summary>Taps the field and types over what it held. The edit goes on until something else is tapped.</summary>
    public async Task Type(InputField field, string text)
    {
        await Tap(field);
        Stage.Input.KeyDown(Key.A, Modifiers.Control);
        Stage.Input.Type(text);
        await Step();
    }

    public async Task PressKey(Key key, Modifiers modifiers = Modifiers.None)
    {
        Stage.Input.KeyDown(key, modifiers);
        await Step();
        Stage.Input.KeyUp(key);
        await Settle();
    }

    /// <summary>Drags from the middle of the node, downwards for a positive distance, and stops before letting go.</summary>
    public async Task Drag(Node node, float distance, bool release = true)
    {
        await WaitOutToasts();
        var start = Middle(node);
        Stage.Input.PointerDown(start);
        for (var frame = 1; frame <= 40; frame++)
        {
            Stage.Input.PointerMove(start + new Vector2(0, distance * Math.Min(1, frame / 20f)));
            await Step();
        }
        if (release)
            Stage.Input.PointerUp(start + new Vector2(0, distance));
        await Settle();
    }

    /// <summary>Turns the wheel over the node, towards the end for a positive distance.</summary>
    public async Task Wheel(Node node, float distance)
    {
        await WaitOutToasts();
        Stage.Input.Wheel(Middle(node), distance);
        await Settle();
    }

    public Task ScrollToEnd(ScrollView view) => Wheel(view, view.EndPosition - view.Position + 100);

    public async Task WaitOutToasts()
    {
        while (Toasts.Count > 0)
            await Step(0.1);
    }

    /// <summary>Fills in the sign-in page, which must be open, and submits it.</summary>
    public async Task SignIn(string phone)
    {
        var page = Page<Panel_SignInPage>();
        await Type(page.inputField_Phone, phone);
        await Tap(page.btn_GetVerificationCode);
        await Type(page.inputField_VerificationCode, SmsCode(phone));
        await Tap(page.btn_SignIn);
    }

    public void Screenshot(string path)
    {
        using var frame = Stage.Screen.Capture();
        using var png = frame.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    IEnumerable<Text> Texts => Stage.Screen.Root.Subtree().OfType<Text>().Where(node => node.IsOnScreen);

    /// <summary>The middle of the part of the node that can be seen.</summary>
    static Vector2 Middle(Node node)
    {
        var area = node.Ancestry()
            .Where(each => each.Clips)
            .Aggregate(node.Bounds, (rect, clip) => SKRect.Intersect(rect, clip.Bounds));
        return new(area.MidX, area.MidY);
    }

    async Task Press(Node node)
    {
        await WaitOutToasts();
        if (
            !Reaches(node)
            && node.Parent?.Ancestry().OfType<ScrollView>().FirstOrDefault(view => view.ScrollingEnabled) is { } view
        )
        {
            // It stops short of the end, where it would ask for a next page that the test has not meant to load.
            view.Position = Math.Max(
                0,
                Math.Min(view.Position + node.Bounds.MidY - view.Bounds.MidY, view.EndPosition - 1)
            );
            await Settle();
        }
        Assert.True(
            Reaches(node),
            $"A tap cannot reach {Describe(node)}; it finds {Describe(Stage.Input.NodeAt(Middle(node)))}."
        );
        Stage.Input.PointerDown(Middle(node));
    }

    bool Reaches(Node node) =>
        node.IsLive
        && node.Ancestry().All(each => each.Alpha > 0)
        && Stage.Input.NodeAt(Middle(node)) is { } hit
        && (hit.Ancestry().Contains(node) || hit == node.Ancestry().FirstOrDefault(each => each is IPressTarget));

    static string Describe(Node? node) =>
        node is null
            ? "nothing"
            : string.Join(
                " in ",
                node.Ancestry().Select(each => each.Name).Where(name => name != "").Prepend(node.GetType().Name)
            );
}
