/*
 * Brings a page in and out with a fade and, except for the four tab pages, a slide. Awake places
 * the page and Start sets its alpha and input; after that Show and Hide run both movements over
 * the same time. IsOpen and the subclass hooks follow the fade's callbacks, not the calls
 * themselves. Pages.mCanvasGroup takes no input from the call until the fade completes.
 */
namespace Tinglan.App;

/// <summary>The base of every page. A page is never deactivated: hidden, it has alpha 0 and takes no input.</summary>
abstract class UIPanel(PageStatu pageStatu) : View
{
    public enum AnimationDirection
    {
        Middle,
        Up,
        Down,
        Left,
        Right,
    }

    public PageStatu pageStatu { get; } = pageStatu;
    public bool showOnStart { get; init; }
    public float showTime { get; init; } = 0.3f;
    /// <summary>
    /// Picks only the axis of the slide in, so it must share one with fadeOutDirection: a page
    /// hidden to the Right waits at x 1800, and Up here would move y alone and leave it there.
    /// </summary>
    public AnimationDirection fadeInDirection { get; init; } = AnimationDirection.Right;
    public AnimationDirection fadeOutDirection { get; init; } = AnimationDirection.Right;

    /// <summary>True from the start of a show to the start of the next hide.</summary>
    public bool IsOpen { get; private set; }

    bool IsTab => pageStatu is PageStatu.HomePage or PageStatu.VyoMoment or PageStatu.My or PageStatu.Activities;

    public void Show(Action? startCallBack = null, Action? completeCallBack = null) =>
        Show(showTime, startCallBack, completeCallBack);

    public void Hide(Action? startCallBack = null, Action? completeCallBack = null) =>
        Hide(showTime, startCallBack, completeCallBack);

    public void Show(float time, Action? startCallBack, Action? completeCallBack)
    {
        Pages.mCanvasGroup.TakesInput = false;
        Slide(fadeInDirection, Vector2.Zero, time);
        Node.FadeIn(time)
            .OnStart(() =>
            {
                IsOpen = true;
                // Runs after IsOpen is set and before the caller's callback, so both already see
                // the page as open.
                OnShowStarted();
                startCallBack?.Invoke();
            })
            .OnComplete(() =>
            {
                Pages.mCanvasGroup.TakesInput = true;
                completeCallBack?.Invoke();
            });
    }

    public void Hide(float time, Action? startCallBack, Action? completeCallBack)
    {
        Pages.mCanvasGroup.TakesInput = false;
        Slide(fadeOutDirection, HiddenPosition, time);
        Node.FadeTo(0, time)
            .OnStart(() =>
            {
                Node.TakesInput = IsOpen = false;
                startCallBack?.Invoke();
            })
            .OnComplete(() =>
            {
                Pages.mCanvasGroup.TakesInput = true;
                OnHideCompleted();
                completeCallBack?.Invoke();
            });
    }

    // A page waits where a hide would leave it, so that its first show slides like every later one.
    protected override void Awake()
    {
        // Tabs stay in place because Slide skips them and would never bring them back from an
        // offset.
        if (!showOnStart && !IsTab)
            (Node.AnchoredX, Node.AnchoredY) = (HiddenPosition.X, HiddenPosition.Y);
    }

    protected override void Start()
    {
        // A page with showOnStart opens here without a fade, so this path calls neither
        // OnShowStarted nor a callback.
        Node.Alpha = showOnStart ? 1 : 0;
        Node.TakesInput = IsOpen = showOnStart;
    }

    protected virtual void OnShowStarted() { }

    protected virtual void OnHideCompleted() { }

    /// <summary>
    /// Middle gives zero, and Slide ignores it too, so such a page only fades.
    /// </summary>
    Vector2 HiddenPosition =>
        fadeOutDirection switch
        {
            AnimationDirection.Up => new(0, 3000),
            AnimationDirection.Down => new(0, -3000),
            AnimationDirection.Left => new(-1800, 0),
            AnimationDirection.Right => new(1800, 0),
            _ => Vector2.Zero,
        };

    void Slide(AnimationDirection direction, Vector2 target, float time)
    {
        if (IsTab)
            return;
        if (direction is AnimationDirection.Left or AnimationDirection.Right)
            Node.MoveXTo(target.X, time);
        else if (direction is AnimationDirection.Up or AnimationDirection.Down)
            Node.MoveYTo(target.Y, time);
    }
}
