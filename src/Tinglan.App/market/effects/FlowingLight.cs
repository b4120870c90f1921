namespace Tinglan.App;

/// <summary>The shader that <see cref="ImageFlow"/> drives, and its place on a button.</summary>
static class FlowingLight
{
    const string Source = """
        uniform shader _MainTex;
        uniform float4 _FlowlightColor;
        uniform float _Power, _MoveSpeed, _MoveTime;
        uniform float _LargeWidth, _LittleWidth, _Lengthlitandlar, _SkewRadio;
        uniform float _WidthRate, _HeightRate, _XOffset, _YOffset;

        // A bell curve; the width is the square of the distance at which it has fallen to about a third.
        float band(float away, float width) {
            return exp(-away * away / max(width, 0.000001));
        }

        half4 main(float2 uv) {
            float2 inSprite = (uv - float2(_XOffset, _YOffset)) / float2(_WidthRate, _HeightRate);
            // The sweep starts and ends well outside the sprite, which leaves a pause between two passes.
            float front = mix(-1.0, 2.0, fract(_MoveTime * _MoveSpeed / 15.0));
            float behind = front - (inSprite.x - _SkewRadio * (inSprite.y - 0.5));
            float light = max(band(behind, _LargeWidth), band(behind - _Lengthlitandlar, _LittleWidth));
            half4 under = _MainTex.eval(uv);
            half3 glow = half3(_FlowlightColor.rgb * _FlowlightColor.a * _Power * light);
            return half4(min(under.rgb + glow * under.a, under.a), under.a);
        }
        """;

    public static SKRuntimeEffect Shader { get; } =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>Turns a primary button's fill into an image over which light flows.</summary>
    public static Button Flowing(this Button button)
    {
        // Two pixels, sampled from the middle of one to the middle of the other, are a gradient.
        using var gradient = Texture.Draw(2, 1, canvas => DrawEnds(canvas, button.Fill));
        var (padding, content) = (button.Padding, button.ToList());
        button.Add(
            new SpriteImage(gradient, SKRect.Create(0.5f, 0, 1, 1))
                .Rounded(button.Radius)
                .Spaced(-padding.Left, -padding.Top, -padding.Right, -padding.Bottom)
                .Carrying(new ImageFlow { color = new(1, 0.8f, 0.9f), power = 0.3f })
        );
        content.ForEach(node => node.BringToFront());
        return button.Filled(default);
    }

    static void DrawEnds(SKCanvas canvas, Brush brush)
    {
        canvas.Clear(brush.To);
        canvas.ClipRect(SKRect.Create(1, 1));
        canvas.Clear(brush.From);
    }
}
