/*
 * Stands in for the phone's payment app and link opener. A payment request looks up its amount in
 * the sandbox and shows a sheet, whose buttons send a result code back to the scene object and
 * method named in the request. Web addresses go to xdg-open.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tinglan.Desktop;

/// <summary>Opens addresses in the system's browser, and simulates payments for the sandbox and for no other server.</summary>
/// <param name="sandbox">Null when the app talks to another server.</param>
sealed class DesktopActivity(SandboxServer? sandbox) : IHostActivity
{
    const string Paid = "0";
    const string Failed = "-1";
    const string Cancelled = "-2";

    public Action<ProcessStartInfo> StartProgram { get; init; } = program => Process.Start(program)?.Dispose();

    public bool IsWechatInstalled() => sandbox is not null;

    public void WeChatPayReq(
        string appid,
        string partnerid,
        string prepayid,
        string package,
        string noncestr,
        string timestamp,
        string sign,
        string objectName,
        string methodName
    )
    {
        // Kept for Answer, which runs later, when a button is pressed, and must reach the stage
        // that asked.
        var stage = Stage.Current;
        // There is no amount without a sandbox or for an order it does not know, and the request
        // then fails without a sheet.
        if (sandbox?.AmountDue(prepayid) is not { } amount)
        {
            Answer(Failed);
            return;
        }
        stage.Screen.Root.Add(
            new SimulatedPaymentSheet(
                amount,
                pay: () => Answer(sandbox.RecordPayment(prepayid) ? Paid : Failed),
                cancel: () => Answer(Cancelled),
                fail: () => Answer(Failed)
            )
        );

        void Answer(string result) => stage.Post(() => stage.Scenes.SendMessage(objectName, methodName, result));
    }

    public void StartViewIntent(Uri address)
    {
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
        {
            Log.Error("Not a web address: " + address);
            return;
        }
        try
        {
            // The address is a single argument and passes through no shell here, so an & in its
            // query needs no quoting.
            StartProgram(new("xdg-open", [address.AbsoluteUri]));
        }
        catch (Win32Exception error)
        {
            Log.Error("No browser could be started: " + error.Message);
        }
    }
}
