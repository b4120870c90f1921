/*
 * Asks for confirmation and runs the caller's action if the user agrees. Show stores the action
 * and displays the dialog; both buttons end in OnCancelClick, which drops the action and hides it.
 */
namespace Tinglan.App;

/// <summary>Asks before a post or a comment is deleted.</summary>
sealed class DeleteNewsQuestion : View
{
    public enum QuestionType
    {
        Comment,
        Tweet,
    }

    public readonly Text mText_Title = Label("", Font.Title);
    public readonly Button mButton_Cancel = OutlineButton("取消");
    public readonly Button mButton_Delete = PrimaryButton("删除");

    Action? confirmAction;

    public void Show(QuestionType type, Action action)
    {
        (confirmAction, Node.Active) = (action, true);
        // An unknown type keeps the title from the last call.
        mText_Title.Value = type switch
        {
            QuestionType.Tweet => "删除该动态？",
            QuestionType.Comment => "删除该评论？",
            _ => mText_Title.Value,
        };
    }

    protected override Node Build() => Dialog(mText_Title, null, mButton_Cancel, mButton_Delete).Inactive();

    protected override void Start()
    {
        mButton_Cancel.Clicked += OnCancelClick;
        mButton_Delete.Clicked += OnDeleteClick;
    }

    void OnDeleteClick()
    {
        // Must come before OnCancelClick, which sets confirmAction to null.
        confirmAction?.Invoke();
        OnCancelClick();
    }

    void OnCancelClick() => (confirmAction, Node.Active) = (null, false);
}
