/*
 * Ties each resource path to a factory, so that code holding only a path can have the piece made
 * under a parent of its choice. TagRow does so through Stage.Templates.Instantiate, with the paths
 * it declares itself. Paths written out here as literals must match the caller's text exactly. One
 * factory may serve several paths, as LongPictures.Slot does for three.
 */
namespace Tinglan.App;

/// <summary>Every piece of scene that is made at run time, by its resource path.</summary>
static class TemplateTable
{
    /// <summary>
    /// The values are delegates, so filling the table builds no nodes. Factories, not finished
    /// nodes, are needed because pieces are used repeatedly and destroyed: TagRow.Clear destroys
    /// its tags, and the next Show asks for new ones. What a factory returns must suit its caller;
    /// TagRow requests its label as a Picture and searches the other two tags for Text nodes.
    /// </summary>
    public static Templates Create() =>
        new()
        {
            // Shell
            ["PopUp/Toast"] = () => new ToastView(),
            ["PopUp/Loading"] = () => new LoadingView(),
            [WebPane.TemplatePath] = () => new WebPane(),

            // Home and banners
            [TagRow.LevelTemplate] = TagRow.LevelTag,
            [TagRow.WeightTemplate] = TagRow.WeightTag,
            [TagRow.LabelTemplate] = TagRow.LabelTag,
            [ScrollView_RotatingBanner_HomePage_Controller.DotTemplate] =
                ScrollView_RotatingBanner_HomePage_Controller.Dot,

            // Detail pages
            [LongPictures.DetailTemplate] = LongPictures.Slot,
            [LongPictures.ArchiveTemplate] = LongPictures.Slot,
            [LongPictures.BannerTemplate] = LongPictures.Slot,

            // Account
            ["My/UserTagTex_My"] = () => LabelPicture(70),
            ["ChangeAvatar/AvatarSelectionItem"] = () => new AvatarSelectionItem(),
            ["TagManage/OwnedTagsGroup"] = () => new OwnedTagsGroup(),
            ["TagManage/UserTagManageItem"] = () => new UserTagManageItem(),
            ["Personal/ShieldListItem"] = () => new ShieldListItem(),

            // Social circle
            ["My/MyNews/MyNewsItem_My"] = () => new MyNewsItem_My(),
            ["My/MyNews/CommentItem"] = () => new CommentItem(),
            ["My/MyNews/VyoMessageItem"] = () => new VyoMessageItem(),

            // Publishing, messages and friends
            ["PublishShowCircle/Image_PublishedCollection"] = () => new Image_PublishedCollection(),
            ["PublishShowCircle/Image_UploadCollection"] = () => new Image_UploadCollection(),
            ["SelectCollections/Image_Collection"] = () => new Image_Collections(),
            ["HomePage/Message/MessageItem"] = () => new MessageItem(),
            ["My/MyFriends/RawImage_FriendLabelSyle"] = () => LabelPicture(60),

            // AR
            [ARListItem.Template] = () => new ARListItem(),
            [Panel_ARMain.ModelFolder + "SSR_PhoenixCrown"] = PhoenixCrown.Build,
            [Panel_ARMain.ModelFolder + "SSR_FoxMask"] = FoxMask.Build,
            [Panel_ARMain.ModelFolder + "SR_FlowerWreath"] = FlowerWreath.Build,
            [Panel_ARMain.ModelFolder + "SR_GildedGlasses"] = GildedGlasses.Build,
            [Panel_ARMain.ModelFolder + "R_SilkBall"] = SilkBall.Build,
        };
}
