namespace Tinglan.Engine.Ui;

/// <summary>A list of equally sized cells that keeps only those in view, reusing each for whichever index comes next.</summary>
public sealed class RecyclingList<TCell>(Func<TCell> template, float cellSize, bool horizontal = false)
    : ScrollView(new Carrier(), horizontal)
    where TCell : Component
{
    // In a looping list the slots run on without end in both directions and the indices repeat.
    readonly SortedDictionary<int, TCell> shown = [];
    readonly Stack<TCell> spare = new();

    public int Count { get; private set; }

    /// <summary>The first cell follows the last again.</summary>
    public bool Loops { get; init; }

    /// <summary>The cells in view, in order.</summary>
    public IReadOnlyList<TCell> Cells => [.. shown.Values];

    /// <summary>A cell came into view and must be filled for that index.</summary>
    public event Action<TCell, int>? CellShown;

    /// <summary>A cell left the view and must let go of what it showed.</summary>
    public event Action<TCell>? CellHidden;

    protected override (float Min, float Max) Limits =>
        Loops && Count > 0 ? (float.MinValue, float.MaxValue) : (0, Math.Max(0, Count * cellSize - Along(Frame)));

    /// <summary>Fills the list anew with that many cells, with the one at <paramref name="index"/> first in view.</summary>
    public void Reload(int count, int index = 0) => ReloadAt(count, index * cellSize);

    /// <summary>Fills the list anew where it stands.</summary>
    public void ReloadInPlace(int count) => ReloadAt(count, Position);

    public void Clear() => Reload(0);

    /// <summary>Glides until the cell is first in view; in a loop, the shorter way round.</summary>
    public Tween JumpTo(int index, float seconds)
    {
        var target = index * cellSize;
        if (Loops && Count > 0)
            target += MathF.Floor((Position - target) / (Count * cellSize) + 0.501f) * Count * cellSize;
        return GlideTo(Within(target), seconds);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (from, to) =
            shown.Count == 0 ? (0, 0) : (shown.Keys.First() * cellSize, (shown.Keys.Last() + 1) * cellSize);
        Content.Place(Span(area, from, to - from), Align.Stretch, Align.Stretch);
        foreach (var (slot, cell) in shown)
            cell.Node.Place(
                Span(SKRect.Create(area.Size), slot * cellSize - from, cellSize),
                Align.Stretch,
                Align.Stretch
            );
        RequestTick();
    }

    protected override void Tick(float seconds)
    {
        base.Tick(seconds);
        Recycle();
    }

    float Within(float position)
    {
        EnsureLayout();
        return Math.Clamp(position, Limits.Min, Limits.Max);
    }

    SKRect Span(SKRect area, float start, float length) =>
        Horizontal
            ? SKRect.Create(area.Left + start, area.Top, length, area.Height)
            : SKRect.Create(area.Left, area.Top + start, area.Width, length);

    void ReloadAt(int count, float position)
    {
        foreach (var slot in shown.Keys.ToArray())
            Hide(slot);
        Count = count;
        this.KillTweens(nameof(Position));
        InvalidateLayout();
        Position = Within(position);
        Halt();
        Recycle();
    }

    void Recycle()
    {
        EnsureLayout();
        var first = (int)MathF.Floor((Position + 0.5f) / cellSize);
        var last = (int)MathF.Floor((Position + Along(Frame) - 0.5f) / cellSize);
        if (!Loops || Count == 0)
            (first, last) = (Math.Max(first, 0), Math.Min(last, Count - 1));
        foreach (var slot in shown.Keys.Where(slot => slot < first || slot > last).ToArray())
            Hide(slot);
        for (var slot = first; slot <= last; slot++)
            if (!shown.ContainsKey(slot))
                Show(slot);
    }

    void Show(int slot)
    {
        var cell = shown[slot] = spare.TryPop(out var used) ? used : template();
        Content.Add(cell);
        cell.Node.Active = true;
        CellShown?.Invoke(cell, (slot % Count + Count) % Count);
    }

    void Hide(int slot)
    {
        shown.Remove(slot, out var cell);
        CellHidden?.Invoke(cell!);
        cell!.Node.Active = false;
        spare.Push(cell);
    }

    /// <summary>Spans the cells in view and leaves their placing to the list.</summary>
    sealed class Carrier : Node
    {
        protected override void ArrangeContent(SKRect area) { }
    }
}
