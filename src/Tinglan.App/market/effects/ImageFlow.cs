namespace Tinglan.App;

/// <summary>Moves a band of light over the sprite image it sits on. On any other node it does nothing.</summary>
sealed class ImageFlow : Component
{
    const float WipeSeconds = 0.25f;

    SpriteImage? image;
    SpriteMaterial? imageMat;
    float moveTime;
    float wipedAt = float.NegativeInfinity;

    public SKRuntimeEffect shader { get; init; } = FlowingLight.Shader;
    public SKColorF color { get; set; } = new(1, 0.9215686f, 0.0156863f, 1);
    public float power { get; set; } = 0.55f;
    public float speed { get; set; } = 5;
    public float largeWidth { get; set; } = 0.003f;
    public float littleWidth { get; set; } = 0.0003f;

    /// <summary>How far the narrow band follows behind the wide one.</summary>
    public float length { get; set; } = 0.1f;

    /// <summary>The slant of the bands.</summary>
    public float skewRadio { get; set; } = 0.2f;

    // The sprite's place, as fractions of its texture.
    public float widthRate { get; private set; } = 1;
    public float heightRate { get; private set; } = 1;
    public float xOffsetRate { get; private set; }
    public float yOffsetRate { get; private set; }

    public void SetShader()
    {
        if (image is null || imageMat is null)
            return;
        skewRadio = Math.Clamp(skewRadio, 0, 1);
        length = Math.Clamp(length, 0, 0.5f);
        imageMat.Set("_FlowlightColor", color);
        imageMat.Set("_Power", power);
        imageMat.Set("_MoveSpeed", speed);
        imageMat.Set("_LargeWidth", largeWidth);
        imageMat.Set("_LittleWidth", littleWidth);
        imageMat.Set("_SkewRadio", skewRadio);
        imageMat.Set("_Lengthlitandlar", length);
        imageMat.Set("_MoveTime", moveTime);
        imageMat.Set("_WidthRate", widthRate);
        imageMat.Set("_HeightRate", heightRate);
        imageMat.Set("_XOffset", xOffsetRate);
        imageMat.Set("_YOffset", yOffsetRate);

        // Frames follow a pass for a moment, to wipe what is left of it: some displays show a frame only once
        // others have come after it, and would keep the light standing where it was.
        if (FlowingLight.IsPassing(moveTime, speed))
            wipedAt = moveTime + WipeSeconds;
        if (image.IsOnScreen && moveTime <= wipedAt)
            image.Redraw();
    }

    protected override void Awake()
    {
        image = Node as SpriteImage;
        if (image is not { Sprite: var sprite, Texture: var texture })
            return;
        (widthRate, heightRate) = (sprite.Width / texture.Width, sprite.Height / texture.Height);
        (xOffsetRate, yOffsetRate) = (sprite.Location.X / texture.Width, sprite.Location.Y / texture.Height);
        image.Material = imageMat = new(shader);
    }

    protected override void Start() => SetShader();

    protected override void Update()
    {
        moveTime = (float)Clock.Time;
        SetShader();
    }

    protected override void OnDestroy() => imageMat?.Dispose();
}
