namespace Tinglan.Engine.Ui;

/// <summary>Settings that return their node, so that a view can be written as one nested expression.</summary>
public static class Styling
{
    extension<T>(T node)
        where T : Node
    {
        public T With(Action<T> change)
        {
            change(node);
            return node;
        }

        /// <summary>Keeps the node in a field on the way.</summary>
        public T As(out T field) => field = node;

        public T Named(string name) => node.With(n => n.Name = name);

        public T Carrying(Component component) => node.With(n => n.Attach(component));

        public T Sized(float? width = null, float? height = null) =>
            node.With(n => (n.Width, n.Height) = (width ?? n.Width, height ?? n.Height));

        public T Square(float side) => node.Sized(side, side);

        public T Shaped(float aspect) => node.With(n => n.Aspect = aspect);

        public T Padded(float x = 0, float y = 0) => node.Padded(x, y, x, y);

        public T Padded(float left, float top, float right, float bottom) =>
            node.With(n => n.Padding = new(left, top, right, bottom));

        public T Spaced(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.With(n => n.Margin = new(left, top, right, bottom));

        public T Growing(float share = 1) => node.With(n => n.Grow = share);

        public T Shrinking() => node.With(n => n.Shrinks = true);

        public T At(Align? x = null, Align? y = null) =>
            node.With(n => (n.AlignX, n.AlignY) = (x ?? n.AlignX, y ?? n.AlignY));

        public T Centered() => node.At(Align.Center, Align.Center);

        public T Filled(Brush fill, float? radius = null) =>
            node.With(n => (n.Fill, n.Radius) = (fill, radius ?? n.Radius));

        public T Outlined(SKColor color, float? radius = null) =>
            node.With(n => (n.Outline, n.Radius) = (color, radius ?? n.Radius));

        public T Rounded(float radius) => node.With(n => n.Radius = radius);

        public T Clipped() => node.With(n => n.Clips = true);

        public T Blocking() => node.With(n => n.BlocksPointer = true);

        public T Inactive() => node.With(n => n.Active = false);

        /// <summary>A group that is there but neither seen nor touched until it is faded in.</summary>
        public T FadedOut() => node.With(n => (n.Alpha, n.TakesInput) = (0, false));
    }

    /// <summary>The node's component of that type, or the node itself if it is one.</summary>
    public static T Expect<T>(this Node node)
        where T : class =>
        node as T ?? node.Get<T>() ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}.");
}
