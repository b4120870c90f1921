namespace Tinglan.Engine.Ui;

/// <summary>A window onto longer content, moved by drag and wheel, with inertia and an elastic edge.</summary>
public class ScrollView : Node, IDragTarget, IWheelTarget
{
    // Only a finger pulls further past an edge than this: a fling or the wheel must not set off a pull-down refresh.
    const float CoastingOverscroll = 135;
    const float PullResistance = 0.55f;
    const float Friction = 2.2f;
    const float Stiffness = 14;
    const float WheelSpeed = 20;

    float position;
    float reported;
    float lastTick;
    float velocity;
    float wheelLeft;
    bool held;

    public ScrollView(Node content, bool horizontal = false)
    {
        (Content, Horizontal, Clips, BlocksPointer) = (content, horizontal, true, true);
        Add(content);
    }

    public Node Content { get; }

    /// <summary>While off, the view stands still under the user, and drag and wheel go to the view around it.</summary>
    public bool ScrollingEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                StopMoving();
        }
    } = true;

    /// <summary>How far the content has moved on: 0 at its start, negative when it is pulled past that.</summary>
    public float Position
    {
        get => position;
        set
        {
            (velocity, wheelLeft) = (0, 0);
            MoveTo(lastTick = value);
        }
    }

    /// <summary>The position at which the content's end meets the view's.</summary>
    public float EndPosition
    {
        get
        {
            EnsureLayout();
            return Limits.Max;
        }
    }

    /// <summary>
    /// Y is 1 at the top and exactly 0 at or past the end; X is 0. Content shorter than the view is at its top
    /// unless it is pushed up.
    /// </summary>
    public Vector2 NormalizedPosition =>
        new(
            0,
            position <= 0 ? 1
                : position >= EndPosition ? 0
                : 1 - position / EndPosition
        );

    /// <summary>Moving on by itself: after a fling, by the wheel, or back from beyond an edge.</summary>
    public bool IsCoasting => !held && (velocity != 0 || wheelLeft != 0 || Overscroll != 0);

    /// <summary>Raised once in every frame in which the position has changed, with the normalized position.</summary>
    public event Action<Vector2>? Moved;

    public event Action? DragBegan;
    public event Action? Dragged;
    public event Action? DragEnded;

    public bool Horizontal { get; }

    protected virtual (float Min, float Max) Limits => (0, Math.Max(0, Along(Content.Frame) - Along(Frame)));

    float Overscroll => position - Math.Clamp(position, Limits.Min, Limits.Max);

    public void ScrollToTop() => Position = 0;

    public Tween GlideTo(float target, float seconds) =>
        this.TweenTo(nameof(Position), () => position, value => Position = value, target, seconds);

    /// <summary>Lets go of the finger and drops all momentum. An overscroll still springs back.</summary>
    public void StopMoving()
    {
        (velocity, wheelLeft) = (0, 0);
        ((IDragTarget)this).EndDrag();
    }

    /// <summary>Stops dead within the content, without reporting that as a move.</summary>
    public void Halt()
    {
        StopMoving();
        MoveTo(reported = position - Overscroll);
    }

    bool IDragTarget.BeginDrag(Vector2 direction)
    {
        if (!ScrollingEnabled || (Horizontal && Math.Abs(direction.Y) > Math.Abs(direction.X)))
            return false;
        this.KillTweens(nameof(Position));
        (held, velocity, wheelLeft, lastTick) = (true, 0, 0, position);
        DragBegan?.Invoke();
        return true;
    }

    bool IDragTarget.Drag(Vector2 point, Vector2 delta)
    {
        if (!held)
            return false;
        // Beyond an edge the content follows the finger only in part.
        var finger = position + Overscroll * (1 / PullResistance - 1) - (Horizontal ? delta.X : delta.Y);
        var within = Math.Clamp(finger, Limits.Min, Limits.Max);
        MoveTo(within + (finger - within) * PullResistance);
        Dragged?.Invoke();
        return true;
    }

    void IDragTarget.EndDrag()
    {
        RequestTick();
        if (!held)
            return;
        held = false;
        DragEnded?.Invoke();
    }

    bool IWheelTarget.Wheel(Vector2 point, float distance)
    {
        if (!ScrollingEnabled || Horizontal)
            return false;
        (velocity, wheelLeft) = (0, wheelLeft + distance);
        RequestTick();
        return true;
    }

    protected float Along(SKRect rect) => Horizontal ? rect.Width : rect.Height;

    protected override Vector2 MeasureContent(float room) => new(room, Horizontal ? Content.Measure(room).Y : 0);

    protected override void ArrangeContent(SKRect area)
    {
        var formerEnd = Limits.Max;
        if (Horizontal)
            Content.Place(area with { Right = area.Left + Content.Measure(1e6f).X }, Align.Stretch, Align.Stretch);
        else
            Content.Place(area, Align.Stretch, Align.Start);
        // Content that shrank under the view takes the view with it; that is not the user reaching the end.
        if (Limits.Max < formerEnd && position > Limits.Max)
            MoveTo(reported = Limits.Max);
        RequestTick();
    }

    protected override void Tick(float seconds)
    {
        EnsureLayout();
        if (!held)
            Coast(seconds);
        else if (seconds > 0)
            velocity = float.Lerp(velocity, (position - lastTick) / seconds, Math.Min(1, seconds * 25));
        lastTick = position;
        if (reported != position)
        {
            reported = position;
            Moved?.Invoke(NormalizedPosition);
        }
        if (held || IsCoasting)
            RequestTick();
    }

    void Coast(float seconds)
    {
        var before = Overscroll;
        var wheelStep = Math.Abs(wheelLeft) < 4 ? wheelLeft : wheelLeft * Approach(WheelSpeed, seconds);
        wheelLeft -= wheelStep;
        velocity *= 1 - Approach(before == 0 ? Friction : 2 * Stiffness, seconds);
        if (Math.Abs(velocity) < 20)
            velocity = 0;

        var next = position + wheelStep + velocity * seconds;
        var within = Math.Clamp(next, Limits.Min, Limits.Max);
        var allowed = Math.Max(CoastingOverscroll, Math.Abs(before));
        var beyond = Math.Clamp(next - within, -allowed, allowed);
        if (Math.Abs(beyond) == allowed)
            (velocity, wheelLeft) = (0, 0);
        if (wheelStep == 0)
            beyond *= Math.Abs(beyond) < 1 ? 0 : 1 - Approach(Stiffness, seconds);
        MoveTo(within + beyond);
    }

    /// <summary>The part of a remaining distance that is covered in that time, at any frame rate.</summary>
    static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    void MoveTo(float target)
    {
        if (position == target)
            return;
        position = target;
        (Content.AnchoredX, Content.AnchoredY) = Horizontal ? (-target, 0f) : (0f, target);
        RequestTick();
    }
}
