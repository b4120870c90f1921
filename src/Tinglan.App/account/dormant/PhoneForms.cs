namespace Tinglan.App;

// The earlier forms of the phone change. Nothing opens them, and they log where the present page shows a toast.

/// <summary>Takes the new number and its code on one page.</summary>
class NewPhone() : PhoneForm("绑定新手机号", PhoneRequests.Update)
{
    public readonly InputField inputField_NewPhone = Field("请输入新手机号", limit: 11);

    protected override string Phone => inputField_NewPhone.Value;

    protected override Node PhoneRow() => FieldRow("新手机号", inputField_NewPhone);
}

/// <summary>The first of two steps: proves the number that it shows, then gives way to <paramref name="next"/>.</summary>
sealed class Panel_FillPhone(Node next) : PhoneForm("验证当前手机号", PhoneRequests.Verify)
{
    public readonly Text text_Phone = RowValue(out _);

    protected override string Phone => text_Phone.Value;

    protected override Node PhoneRow() => CaptionRow("手机号", text_Phone);

    protected override void OnAccepted() => CanvasSwitcher.SwitchCanvas(Node, next);
}

/// <summary>The second step: takes the new number, then gives way to <paramref name="next"/>.</summary>
sealed class Panel_FillNewPhone(Node next) : NewPhone
{
    protected override void OnAccepted() => CanvasSwitcher.SwitchCanvas(Node, next);
}
