/*
 * Asks the server whether a newer version exists and leads the user on from the splash.
 * CheckVersion starts the request beside a timer; an answer leads either to the update prompt or
 * straight to the main scene, while a failed or late one shows a short notice first. The prompt's
 * two buttons end in CancelUpdate or ConfirmUpdate, which rely on the status and apkUrl that
 * OfferUpdate stored before showing it.
 */
namespace Tinglan.App;

sealed partial class Panel_StartAnim
{
    const int ForcedUpdate = 3;
    const double CheckPatience = 10;
    const double NoticeSeconds = 1.5;
    const double QuitDelay = 5;

    string? apkUrl;
    /// <summary>
    /// Set by OfferUpdate and read again by CancelUpdate, where ForcedUpdate turns a refusal into
    /// quitting the app.
    /// </summary>
    int status;

    /// <summary>A request to the version service, which is the production server's whatever the environment code.</summary>
    public static Request VersionRequest(string path, string platform, string versionName) =>
        Request
            .Get(path)
            .To(URLPath.HOST_RELEASE)
            .Query("platform", platform)
            .Query("versionName", versionName)
            .Authorize(Credential.None);

    void CheckVersion()
    {
        var check = Run(async () =>
        {
            // The notice runs as a routine of its own, so the check counts as finished once the
            // answer is handled and the timer below cannot cut in on the notice.
            if (!await AskForUpdate("ANDROID", TinglanApp.Version))
                Run(GoOnUnchecked);
        });
        Run(async () =>
        {
            await Wait.Seconds(CheckPatience);
            if (!check.IsRunning)
                return;
            // Stopped before moving on, so that a late answer cannot open the prompt while the
            // main scene loads.
            check.Stop();
            Log.Error("The version check was not answered.");
            await GoOnUnchecked();
        });
    }

    /// <summary>Acts on the server's answer; false when there was none to act on.</summary>
    async Task<bool> AskForUpdate(string platform, string version)
    {
        Log.Info(version);
        var request = VersionRequest(URLPath.GET_UPDATE_BY_VERSION_NAME, platform, "V" + version);
        try
        {
            switch (await Send(request.CodeAs(CodeForm.Parsed).LogAs("")))
            {
                // A reply without a code lands here too, since null is not 200.
                case { Code: not 200 } refusal:
                    Log.Info(refusal.Message);
                    return false;
                case { Data: { } update }:
                    OfferUpdate(update);
                    return true;
                // The data field is there but holds no update, so there is nothing to offer.
                case { } reply when reply.Has("data"):
                    EnterMainScene();
                    return true;
                default:
                    return false;
            }
        }
        catch (UnreadableReply error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    void OfferUpdate(JsonElement update)
    {
        apkUrl = update.Text("apkUrl");
        // Thrown before the prompt is shown; AskForUpdate catches it and returns false, which
        // leads to the unchecked path.
        status = update.Int("status") ?? throw new UnreadableReply("the update has no \"status\"");
        mText_UpdateNote.Value = status == ForcedUpdate ? "需要更新后才能继续使用。" : "新版本已经就绪，是否现在更新？";
        mVersionUpdate.SwitchTo(true, 0.1f);
    }

    async Task GoOnUnchecked()
    {
        go_CheckFailed.Active = true;
        await Wait.Seconds(NoticeSeconds);
        EnterMainScene();
    }

    void CancelUpdate()
    {
        mVersionUpdate.FadeOut(0.1f);
        if (status == ForcedUpdate)
            Stage.Quit();
        else
            EnterMainScene();
    }

    void ConfirmUpdate()
    {
        mVersionUpdate.FadeOut(0.1f);
        (go_ImageWindow.Active, go_ImageCountDown.Active) = (false, true);
        Run(async () =>
        {
            var outcome = StartDownload() ? "正在前往下载" : "无法打开下载地址";
            // Shows 5, 4, 3, 2, 1 at one-second steps and then quits, whether or not the download
            // could be started.
            for (var left = QuitDelay; left > 0; left--)
            {
                mText_CountDown.Value = $"{outcome}，{left} 秒后退出";
                await Wait.Seconds(1);
            }
            Stage.Quit();
        });
    }

    bool StartDownload()
    {
        if (!WebAddress.TryParse(apkUrl, out var address))
            Log.Error("The update is not at a web address: " + apkUrl);
        else if (Host.Activity is null)
            Log.Error("There is no host activity to start the download from.");
        else
        {
            Host.Activity.StartViewIntent(address);
            return true;
        }
        return false;
    }

    static void EnterMainScene() => ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
}
