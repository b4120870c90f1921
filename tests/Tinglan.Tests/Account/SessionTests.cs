/*
 * Checks how the session, its sealed secrets and the table of other users' names behave across
 * restarts, damaged or blocked storage, and repeated syncs. Many tests follow one path: sign in,
 * dispose the stage so that the run is over, change files in the data folder, launch again and
 * read the static Session. The later ones work on a storage class directly in a temporary folder,
 * or queue sync replies and look at the recordTime sent with the next request.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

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
        // Searches for the birth date inside the identity number, so a number stored with its ends
        // masked would be caught as well.
        Assert.All(
            [Session.GetUserToken()!, Session.GetUserTempToken()!, "19491231"],
            secret => Assert.DoesNotContain(secret, file)
        );

        Session.ClearUserInfo();
        // The pattern "USER_" also matches ALL_USER_DATA_UPDATE_TIME, so the clear has to remove
        // the sync time along with the profile.
        Assert.DoesNotMatch("TOKEN|USER_", File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));
        Assert.Equal(("", null), (Session.GetNickName("1"), Session.GetIcon("1")));
    }

    [Fact]
    public async Task ATokenWithoutAProfileLoadsAnEmptyOneAndOutlivesAClear()
    {
        await using var app = await TestApp.SignedIn();
        // Ends the run before its files are changed, so that it cannot write over the change.
        app.Stage.Dispose();
        StoredProfile.Delete(app.Host);
        await app.Launch();
        Assert.Equal((0, "", false), (Session.User!.id, Session.User.nickname, Session.CheckRealName()));

        // As after a sign-in whose profile request failed.
        Session.userInfoData = null;
        Session.ClearUserInfo();
        // Without a profile in memory the clear leaves the token alone, yet it still drops the
        // sync time.
        Assert.Equal((true, false), (Session.CheckLoginStatu(), app.Host.Preferences.Has("ALL_USER_DATA_UPDATE_TIME")));

        Session.SetUserToken(null);
        // After a null token the getter gives an empty string, not null.
        Assert.Equal((false, ""), (Session.CheckLoginStatu(), Session.GetUserToken()));
    }

    /// <summary>
    /// The tokens lie sealed in the preferences and need the keys, so losing either file signs the
    /// user out. The label database holds other users' names and can be filled again by a sync, so
    /// the session outlives it.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", false)]
    [InlineData("keys", false)]
    [InlineData("labels.db", true)]
    public async Task ADamagedFileIsSetAsideAndTheAppStartsWithoutIt(string name, bool staysSignedIn)
    {
        await using var app = await TestApp.SignedIn();
        app.Stage.Dispose();
        var path = Path.Combine(app.DataFolder, name);
        // "keys" is a folder, so a file inside it is damaged and expected to be set aside. The
        // other two names are files themselves.
        var damaged = Directory.Exists(path) ? Directory.GetFiles(path)[0] : path;
        File.WriteAllText(damaged, new string('?', 5000));

        await app.Launch();

        Assert.True(Path.Exists(damaged + ".damaged"));
        Assert.Equal((staysSignedIn, "听雨"), (Session.CheckLoginStatu(), Session.GetNickName("2")));
    }

    /// <summary>
    /// One bad item costs no more than itself. The status falls to 0 when its own value is
    /// unreadable and stays 1 when the damage is in the icon or in a key that nothing was sealed
    /// with.
    /// </summary>
    [Theory]
    [InlineData("an extra key file", 1)]
    [InlineData("a number too large", 0)]
    [InlineData("a value of neither kind", 0)]
    [InlineData("half a character", 1)]
    public async Task OneItemThatCannotBeReadIsDroppedAloneAndTheSessionStays(string damage, int status)
    {
        await using var app = await TestApp.SignedIn();
        app.Stage.Dispose();
        var preferences = Path.Combine(app.DataFolder, "preferences.json");
        var extraKey = Path.Combine(app.DataFolder, "keys", "key-00000000-0000-0000-0000-000000000000.xml");
        var stored = File.ReadAllText(preferences);
        switch (damage)
        {
            case "an extra key file":
                File.WriteAllText(extraKey, "<key id=");
                break;
            case "a number too large":
                // The value is above the largest int, 2147483647. The braces in ${1} are needed
                // because digits follow: without them the nines would be read as part of the group
                // number.
                File.WriteAllText(preferences, Regex.Replace(stored, @"(""USER_STATUS"": )\d+", "${1}99999999999"));
                break;
            case "a value of neither kind":
                File.WriteAllText(preferences, Regex.Replace(stored, @"(""USER_STATUS"": )\d+", "${1}[true]"));
                break;
            default:
                File.WriteAllText(preferences, stored.Replace(@"""USER_ICON"": """, @"""USER_ICON"": ""\ud800"));
                break;
        }

        await app.Launch();

        Assert.Equal(
            (true, "林间客", status),
            (Session.CheckLoginStatu(), Session.User!.nickname, Session.User.status)
        );
        // The unreadable key file is renamed, while a preferences file with one bad value stays in
        // use under its own name.
        Assert.Equal(damage == "an extra key file", File.Exists(extraKey + ".damaged"));
        Assert.False(Path.Exists(preferences + ".damaged"));
    }

    /// <summary>
    /// Without the key ring the tokens cannot be opened, so the user is signed out but names still
    /// load. Without the label cache it is the other way round: signed in, with empty names.
    /// </summary>
    [Theory]
    [InlineData("keys", "key ring", false, "听雨")]
    [InlineData("labels.db", "label cache", true, "")]
    public async Task StorageThatCannotBeUsedIsSaidOnceAndTheAppGoesOnWithoutIt(
        string name,
        string said,
        bool signedIn,
        string nickName
    )
    {
        await using var app = await TestApp.SignedIn();
        app.Stage.Dispose();
        var path = Path.Combine(app.DataFolder, name);
        // Puts a file where the folder belongs, or a folder where the file belongs, so the storage
        // can neither be opened nor created anew at that path.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "a file in the folder's place");
        }
        else
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        // Throws away what the first run logged, so that the single error line expected below is
        // from the launch with blocked storage.
        app.TakeLog();

        await app.Launch();
        var feedLoaded = 0;
        // The callback must run even when the names cannot be stored, since the feed waits for it.
        Session.GetAllUserAndLabelInfo(() => feedLoaded++);
        await app.Settle();

        Assert.Equal((signedIn, 1), (Session.CheckLoginStatu(), feedLoaded));
        // Launch and sync both need the storage, but the log may hold just one error line about
        // it.
        Assert.Contains(said, Assert.Single(app.TakeLog().Split('\n'), line => line.Contains("error:")));
        Assert.NotEmpty(app.Server.Requests(URLPath.COLLECTION_LIST));
        Assert.Equal(nickName, Session.GetNickName("2"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task WhatTheAppStoresIsItsOwnersAloneAndThePhoneIsSealed()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        await using var app = await TestApp.SignedIn();
        var phone = Session.User!.phone!;
        // The sync writes to the label database, which brings SQLite's write-ahead log into being.
        // The check for labels.db-wal makes sure that this side file is among those whose mode is
        // tested.
        Session.GetAllUserAndLabelInfo();
        await app.Settle();

        // Lists the folders afresh at each call, so files made by the second launch are checked
        // too.
        IEnumerable<string> Stored() =>
            Directory.GetFiles(app.DataFolder).Concat(Directory.GetFiles(Path.Combine(app.DataFolder, "keys")));
        Assert.Contains(Path.Combine(app.DataFolder, "labels.db-wal"), Stored());
        Assert.All(Stored(), file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));
        Assert.DoesNotContain(phone, File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));

        // As an earlier version left them: open to others, and the phone in clear.
        app.Stage.Dispose();
        var preferences = Path.Combine(app.DataFolder, "preferences.json");
        // Takes the whole pair of key and value, so that the replacement below can touch no other
        // entry.
        var sealedPhone = Regex.Match(File.ReadAllText(preferences), @"""USER_PHONE"": ""[^""]*""").Value;
        File.WriteAllText(
            preferences,
            File.ReadAllText(preferences).Replace(sealedPhone, $@"""USER_PHONE"": ""{phone}""")
        );
        foreach (var file in Stored())
            File.SetUnixFileMode(file, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await app.Launch();

        // The launch has to accept the clear number, keep it and write it back sealed.
        Assert.Equal(phone, Session.User!.phone);
        Assert.DoesNotContain(phone, File.ReadAllText(preferences));
        Assert.All(Stored(), file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));
    }

    /// <summary>
    /// A clear phone met while no key is available must neither be lost nor block the start. It
    /// stays in clear for that run and is sealed by the next launch that has the keys.
    /// </summary>
    [Fact]
    public async Task AClearPhoneStaysAsItWasWhileNoKeyCanSealIt()
    {
        await using var app = await TestApp.SignedIn();
        var phone = Session.User!.phone!;
        app.Stage.Dispose();
        var preferences = Path.Combine(app.DataFolder, "preferences.json");
        var keys = Path.Combine(app.DataFolder, "keys");
        File.WriteAllText(
            preferences,
            Regex.Replace(File.ReadAllText(preferences), @"(""USER_PHONE"": )""[^""]*""", $@"$1""{phone}""")
        );
        // For one run the key ring cannot be reached; its keys are whole and come back afterwards.
        Directory.Move(keys, keys + ".away");
        // The empty file keeps a new key folder from being made here. It must be deleted before
        // the real one returns, because Directory.Move fails when its target exists.
        File.WriteAllText(keys, "");
        await app.Launch();
        // Signed out just for this run: the last launch finds the session again, so sealed tokens
        // that cannot be opened must be left in the file.
        Assert.False(Session.CheckLoginStatu());

        app.Stage.Dispose();
        File.Delete(keys);
        Directory.Move(keys + ".away", keys);
        await app.Launch();

        Assert.Equal((true, phone), (Session.CheckLoginStatu(), Session.User!.phone));
        Assert.DoesNotContain(phone, File.ReadAllText(preferences));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ADataFolderThatOthersCouldReadIsMadePrivate()
    {
        using var folder = new TempFolder();
        // The bits are 755, open to group and others for reading. Prepare must bring them down to
        // 700 and return the folder's path.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(DataFolder.Prepare(folder.Path)));
    }

    [Fact]
    public void ASaveThatFailsLeavesNoHalfWrittenFile()
    {
        using var folder = new TempFolder();
        // The new file is written whole and cannot take the old one's place.
        Directory.CreateDirectory(Path.Combine(folder.Path, "preferences.json", "in the way"));
        new JsonPreferences(folder.Path).Set("USER_NICK_NAME", "林间客");

        // The one entry is the folder in the way. A temporary file left by the failed save would
        // be a second, and an exception from Set would fail the test earlier.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ASecretHoldsForTheRunWhenNoKeyCanBeWritten()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "keys"), "a file in the folder's place");
        var preferences = new JsonPreferences(folder.Path);
        var secrets = new SealedSecrets(folder.Path, preferences);

        secrets.Set("TOKEN", "secret");

        // The secret can be read back through the same object but is not in the preferences, so it
        // is never written there unsealed.
        Assert.Equal(("secret", false), (secrets.Get("TOKEN"), preferences.Has("TOKEN")));
    }

    [Fact]
    public async Task ASyncAsksForTheChangesAndUpdatesRowsInPlace()
    {
        await using var app = await TestApp.SignedOut();
        // Starting the app has already synced once, and with no stored time that request asks for
        // everything.
        Assert.Null(app.Server.Last(Sync)["recordTime"]);
        // Names user 2 alone, with a null style. The row must take the new name and an empty
        // style, while user 3, absent from the reply, keeps the old one.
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
        // The dropped sync still sent the time learned from the first reply. Its callback did not
        // run, so the count stays 1, and input is free again.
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

        // In turn: far too long, a month 13, no date at all, and a good time with a line break
        // after it. The last would get past a pattern ending in $, which also matches before a
        // final line break.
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
        // The full reply must have left a usable time behind, so this second request carries one
        // again.
        Session.GetAllUserAndLabelInfo();
        await app.Settle();
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", app.Server.Last(Sync)["recordTime"]);
    }

    [Fact]
    public async Task ASyncThatAResetOvertookIsAskedAgainInFull()
    {
        await using var app = await TestApp.SignedOut();
        // The reply is on its way while the clear empties the table. It holds one user, so taking
        // it as the new state would leave user 3 without a name and store a time that hides the
        // gap from later syncs.
        var late = app
            .Server.Next(Sync)
            .Succeeds(new[] { new { userId = 2, updateTime = "2027-01-01 08:00:00" } })
            .Holds();
        Session.GetAllUserAndLabelInfo();
        await app.Settle();

        Session.ClearUserInfo();
        late.Release();
        await app.Settle();

        // Both names can be there only if the sync was asked again from the beginning after the
        // reset.
        Assert.Equal(["听雨", "南山"], Session.GetNickName(["2", "3"]));
    }

    [Fact]
    public void AUserTwiceInOneSyncIsOneRowWithTheLaterValuesEmptyTableOrNot()
    {
        using var folder = new TempFolder();
        using var table = new LabelDatabase(Path.Combine(folder.Path, "labels.db"), () => { });
        AllUserLabelInfo User(int userId, string nickName) => new() { userId = userId, nickName = nickName };

        // User 7 comes twice with another row between, into an empty table, and the later name
        // must win.
        table.Store([User(7, "初名"), User(8, "乙"), User(7, "后名")]);
        Assert.Equal(["后名"], table.NickNames(["7"]));
        // Now the table has rows: 8 updates an existing one, and 9 is new and given twice. User 7
        // is not mentioned and keeps its name.
        table.Store([User(8, "丙"), User(9, "丁"), User(9, "戊")]);

        Assert.Equal(["后名", "丙", "戊"], table.NickNames(["7", "8", "9"]));
    }
}
