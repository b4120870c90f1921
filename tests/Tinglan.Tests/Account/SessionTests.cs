namespace Tinglan.Tests;

public sealed class SessionTests
{
    const string Sync = URLPath.GET_ALL_USER_AND_LABEL_INFO;

    [Fact]
    public async Task TheSessionSurvivesARestartSealedAndGoesWithAClear()
    {
        await using var app = await TestApp.SignedIn();
        Session.User!.identityCard = "11010519491231002X";
        Session.SaveUserInfo();

        await app.Launch();
        var file = File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json"));
        Assert.Equal(("林间客", "11010519491231002X"), (Session.User.nickname, Session.User.identityCard));
        Assert.All(
            [Session.GetUserToken()!, Session.GetUserTempToken()!, "19491231"],
            secret => Assert.DoesNotContain(secret, file)
        );

        Session.ClearUserInfo();
        Assert.DoesNotMatch("TOKEN|USER_", File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));
        Assert.Equal(("", null), (Session.GetNickName("1"), Session.GetIcon("1")));
    }

    [Fact]
    public async Task ATokenWithoutAProfileLoadsAnEmptyOneAndOutlivesAClear()
    {
        await using var app = await TestApp.SignedIn();
        app.Stage.Dispose();
        StoredProfile.Delete(app.Host);
        await app.Launch();
        Assert.Equal((0, "", false), (Session.User!.id, Session.User.nickname, Session.CheckRealName()));

        // As after a sign-in whose profile request failed.
        Session.userInfoData = null;
        Session.ClearUserInfo();
        Assert.Equal((true, false), (Session.CheckLoginStatu(), app.Host.Preferences.Has("ALL_USER_DATA_UPDATE_TIME")));

        Session.SetUserToken(null);
        Assert.Equal((false, ""), (Session.CheckLoginStatu(), Session.GetUserToken()));
    }

    [Theory]
    [InlineData("preferences.json", false)]
    [InlineData("keys", false)]
    [InlineData("labels.db", true)]
    public async Task ADamagedFileIsSetAsideAndTheAppStartsWithoutIt(string name, bool staysSignedIn)
    {
        await using var app = await TestApp.SignedIn();
        app.Stage.Dispose();
        var path = Path.Combine(app.DataFolder, name);
        File.WriteAllText(Directory.Exists(path) ? Directory.GetFiles(path)[0] : path, new string('?', 5000));

        await app.Launch();

        Assert.True(Path.Exists(path + ".damaged"));
        Assert.Equal((staysSignedIn, "听雨"), (Session.CheckLoginStatu(), Session.GetNickName("2")));
    }

    [Fact]
    public void ASecretHoldsForTheRunWhenNoKeyCanBeWritten()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "keys"), "a file in the folder's place");
        var preferences = new JsonPreferences(folder.Path);
        var secrets = new SealedSecrets(folder.Path, preferences);

        secrets.Set("TOKEN", "secret");

        Assert.Equal(("secret", false), (secrets.Get("TOKEN"), preferences.Has("TOKEN")));
    }

    [Fact]
    public async Task ASyncAsksForTheChangesAndUpdatesRowsInPlace()
    {
        await using var app = await TestApp.SignedOut();
        Assert.Null(app.Server.Last(Sync)["recordTime"]);
        app.Server.Next(Sync)
            .Succeeds(
                new[]
                {
                    new
                    {
                        userId = 2,
                        nickName = "新名",
                        labelStyle = (string?)null,
                        updateTime = "2027-01-01 08:00:00",
                    },
                }
            );
        var completed = 0;

        Session.GetAllUserAndLabelInfo(() => completed++);
        await app.Settle();
        app.Server.Next(Sync).DropsConnection();
        Session.GetAllUserAndLabelInfo(() => completed++);
        await app.Settle();

        Assert.Equal(
            ("新名", "", "南山"),
            (Session.GetNickName("2"), Session.GetLabelStyle("2"), Session.GetNickName("3"))
        );
        Assert.Equal(
            ("2027-01-01 08:00:00", 1, true),
            (app.Server.Last(Sync)["recordTime"], completed, app.InputIsFree)
        );
    }

    [Fact]
    public async Task OnlyATimeInTheServersFormIsKeptToBeSentBack()
    {
        await using var app = await TestApp.SignedOut();
        const string earlier = "2027-01-01 08:00:00";
        app.Host.Preferences.Set("ALL_USER_DATA_UPDATE_TIME", earlier);

        foreach (var bad in new[] { new string('7', 70_000), "2027-13-01 08:00:00", "昨天", "2027-01-01 08:00:00\n" })
        {
            app.Server.Next(Sync).Succeeds(new[] { new { userId = 2, updateTime = bad } });
            Session.GetAllUserAndLabelInfo();
            await app.Settle();
            Assert.Equal(earlier, app.Host.Preferences.GetString("ALL_USER_DATA_UPDATE_TIME"));
        }

        // One stored before such times were refused is dropped, and the sync that follows asks for everything.
        app.Host.Preferences.Set("ALL_USER_DATA_UPDATE_TIME", new string('7', 70_000));
        Session.GetAllUserAndLabelInfo();
        await app.Settle();
        Assert.Null(app.Server.Last(Sync)["recordTime"]);
        Session.GetAllUserAndLabelInfo();
        await app.Settle();
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", app.Server.Last(Sync)["recordTime"]);
    }

    [Fact]
    public async Task ASyncThatAResetOvertookIsAskedAgainInFull()
    {
        await using var app = await TestApp.SignedOut();
        var late = app
            .Server.Next(Sync)
            .Succeeds(new[] { new { userId = 2, updateTime = "2027-01-01 08:00:00" } })
            .Holds();
        Session.GetAllUserAndLabelInfo();
        await app.Settle();

        Session.ClearUserInfo();
        late.Release();
        await app.Settle();

        Assert.Equal(["听雨", "南山"], Session.GetNickName(["2", "3"]));
    }

    [Fact]
    public void AUserTwiceInOneSyncIsOneRowWithTheLaterValuesEmptyTableOrNot()
    {
        using var folder = new TempFolder();
        using var table = new LabelDatabase(Path.Combine(folder.Path, "labels.db"), () => { });
        AllUserLabelInfo User(int userId, string nickName) => new() { userId = userId, nickName = nickName };

        table.Store([User(7, "初名"), User(8, "乙"), User(7, "后名")]);
        Assert.Equal(["后名"], table.NickNames(["7"]));
        table.Store([User(8, "丙"), User(9, "丁"), User(9, "戊")]);

        Assert.Equal(["后名", "丙", "戊"], table.NickNames(["7", "8", "9"]));
    }
}
