namespace Tinglan.App;

/// <summary>The requests in which an SMS code proves that the user holds a number.</summary>
static class PhoneRequests
{
    /// <summary>Proves the account's present number, which a change and a cancellation both require.</summary>
    public static Request Verify(string code, string phone) => Proving(URLPath.CHECK_SMS_VERIFICATION, code, phone);

    /// <summary>Moves the account to the number.</summary>
    public static Request Update(string code, string phone) => Proving(URLPath.UPDATE_TELEPHONE, code, phone);

    static Request Proving(string path, string code, string phone) =>
        Request
            .Get(path)
            .Query("authCode", code)
            .Query("telephone", phone)
            .Authorize(Credential.TokenAlways)
            .CodeAs(CodeForm.Parsed);
}
