/*
 * Connects the menu rows to their targets: five open a page in Panel_CommonWebView by its WebType,
 * and the last leads to the account cancellation panel.
 */
using static Tinglan.App.Panel_CommonWebView;

namespace Tinglan.App;

/// <summary>The menu of the service's web pages, and the way to cancel the account.</summary>
sealed partial class Panel_AboutPlatform() : UIPanel(PageStatu.AboutPlatform)
{
    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
        btn_AboutUs.Clicked += () => Open(WebType.AboutUs);
        btn_UserAgreement.Clicked += () => Open(WebType.UserAgreement);
        btn_PrivacyPolicy.Clicked += () => Open(WebType.PrivacyPolicy);
        btn_ContactService.Clicked += () => Open(WebType.ContactService);
        btn_Feedback.Clicked += () => Open(WebType.Feedback);
        btn_CancelAccount.Clicked += CancelAccount;
    }

    static void CancelAccount()
    {
        // The sign-in check comes first because the next step takes Session.User as present.
        if (!RequireSignIn() || Panel<Panel_CancelAccount>() is not { } page)
            return;
        // The phone is filled in before the panel is shown.
        page.ShowPhone(Session.User!);
        page.Show();
    }
}
