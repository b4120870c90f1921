/*
 * Builds the cell as one button, with the tag's picture at the left and two glyphs laid over each
 * other at the right. SetData keeps one glyph active at a time. Height also sizes the panel's
 * place for the shown tag, so a cell fills it.
 */
namespace Tinglan.App;

sealed partial class UserTagManageItem
{
    public const float Height = 200;

    public Button mButton;
    public Picture mRawImage;
    public Node mImage_SelectState;
    public Node mSprite_IsSelected;
    public Node mSprite_NotSelected;

    protected override Node Build() =>
        new Button
        {
            new Row(16)
            {
                new Node { LabelPicture(85).At(Align.Start, Align.Center).As(out mRawImage) }.Growing(),
                new Node
                {
                    Glyph("circle-check", 52, Ink.Gold).As(out mSprite_IsSelected),
                    Glyph("circle", 52, Ink.Disabled).As(out mSprite_NotSelected),
                }.As(out mImage_SelectState),
            },
        }
            .Sized(height: Height)
            .Padded(x: Space.Margin)
            .Filled(Ink.Card, Space.Radius)
            .As(out mButton);
}
