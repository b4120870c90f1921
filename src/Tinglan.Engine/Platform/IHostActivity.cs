namespace Tinglan.Engine.Platform;

/// <summary>The app's way to the other apps of the device.</summary>
public interface IHostActivity
{
    bool IsWechatInstalled();

    /// <summary>
    /// Runs a WeChat payment with the server's seven parameters. The result ("0" paid, "-1" failed, "-2" cancelled)
    /// is later sent to that method of the object with that name.
    /// </summary>
    void WeChatPayReq(
        string appid,
        string partnerid,
        string prepayid,
        string package,
        string noncestr,
        string timestamp,
        string sign,
        string objectName,
        string methodName
    );

    /// <summary>Hands an http or https address to the system's browser. Any other is logged and starts nothing.</summary>
    void StartViewIntent(Uri address);
}
