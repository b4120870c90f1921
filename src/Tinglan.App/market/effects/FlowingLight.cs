namespace Tinglan.App;

/// <summary>The shader that <see cref="ImageFlow"/> drives, and its place on a button.</summary>
static class FlowingLight
{
    /// <summary>A pass and the pause after it take this many seconds at speed 1.</summary>
    const int Cycle = 20;

    /// <summary>A pass takes the first of this many equal parts of a cycle.</summary>
    const int Parts = 4;

    static readonly string Source = $$"""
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
            // A pass starts and ends just so far outside the sprite that none of its light falls on it.
            float outside = _SkewRadio / 2.0 + 3.0 * sqrt(max(_LargeWidth, _LittleWidth));
            float progress = fract(_MoveTime * _MoveSpeed / {{Cycle}}.0) * {{Parts}}.0;
            float front = mix(-outside, 1.0 + _Lengthlitandlar + outside, progress);
            float behind = front - (inSprite.x - _SkewRadio * (inSprite.y - 0.5));
            float light = max(band(behind, _LargeWidth), band(behind - _Lengthlitandlar, _LittleWidth));
            half4 under = _MainTex.eval(uv);
            half3 glow = half3(_FlowlightColor.rgb * _FlowlightColor.a * _Power * light);
            return half4(min(under.rgb + glow * under.a, under.a), under.a);
        }
        """;

    public static SKRuntimeEffect Shader { get; } =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>False in the pause between two passes, in which the shader draws the plain sprite.</summary>
    public static bool IsPassing(float time, float speed)
    {
        var cycles = time * speed / Cycle;
        return (cycles - MathF.Floor(cycles)) * Parts < 1;
    }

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
