namespace Tinglan.App;

/// <summary>A shown tag of the earlier tag page, with the button that hides it.</summary>
sealed class Image_DisplayTag(Button image_Hide) : TagControl(image_Hide, OnClick)
{
    public static readonly Signal<UserTagData> OnClick = new();
}

/// <summary>A hidden tag of the earlier tag page, with the button that shows it.</summary>
sealed class Image_HideTag(Button image_Display) : TagControl(image_Display, OnClick)
{
    public static readonly Signal<UserTagData> OnClick = new();
}

/// <summary>Keeps a tag and reports it when the button is tapped.</summary>
abstract class TagControl(Button button, Signal<UserTagData> clicked) : Component
{
    UserTagData tag = new();

    public void SetData(UserTagData userTagData) => tag = userTagData;

    protected override void Start() => button.Clicked += () => clicked.Raise(tag);
}
