/*
 * Builds the empty tag row and the three tags that TemplateTable registers, with texts left blank
 * for AddText to fill.
 */
namespace Tinglan.App;

sealed partial class TagRow
{
    const float LabelHeight = 60;

    public static Node LevelTag() => Chip(Label("", Font.Tag.Bold, Ink.OnGold), Ink.Gold).Shrinking();

    public static Node WeightTag() => Chip(Label("", Font.Tag, Ink.Gold).Named("Text_Weight")).Shrinking();

    public static Node LabelTag() => LabelPicture(LabelHeight);

    protected override Node Build() => new Row(14).Sized(height: LabelHeight);
}
