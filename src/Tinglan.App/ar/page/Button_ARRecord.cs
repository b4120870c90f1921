namespace Tinglan.App;

/// <summary>The hold-to-record button. It times the hold and reports on it, but records nothing.</summary>
sealed partial class Button_ARRecord : View
{
    const string FillTween = "Fill";
    const float FullTime = 6;

    /// <summary>The shortest hold that counts as a recording, in seconds.</summary>
    public float interval { get; init; } = 3;

    public void OnPointerDown()
    {
        mImage_Fill.Amount = 0;
        mImage_Fill
            .TweenTo(FillTween, () => mImage_Fill.Amount, value => mImage_Fill.Amount = value, 1, FullTime)
            .Eased(Ease.Linear)
            .WithId(FillTween);
    }

    public void OnPointerUp()
    {
        Stage.Tweens.Kill(FillTween);
        if (mImage_Fill.Amount < interval / FullTime)
            Toast("录制时长不足3秒");
        else
            Log.Info("录制完成");
        mImage_Fill.Amount = 0;
    }

    protected override void Start()
    {
        var button = Node.Expect<Button>();
        button.Pressed += OnPointerDown;
        button.Released += _ => OnPointerUp();
    }
}
