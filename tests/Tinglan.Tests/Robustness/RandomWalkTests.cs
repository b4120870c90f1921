/*
 * Lets a random user loose on the app while the server spoils part of its answers, and checks
 * after each round that the app has recovered. A round is a run of Wanderer actions with Mischief
 * releasing delayed answers in between; then the server turns honest, input must come free, and
 * log and files are searched for secrets. Now and then the app is restarted to see whether the
 * session survives. The seed and the number of actions come from the environment.
 */
using Xunit.Abstractions;

namespace Tinglan.Tests;

/// <summary>For a long walk: <c>WALK_ACTIONS=100000 WALK_SEED=7 ./test --filter RandomWalk</c>.</summary>
public sealed class RandomWalkTests(ITestOutputHelper output)
{
    /// <summary>
    /// The walk runs in whole rounds, so 120 actions become 150.
    /// </summary>
    const int ActionsPerRound = 50;

    [Fact]
    public async Task NothingBreaksUnderARandomUserAndABadServer()
    {
        var (seed, actions) = (Setting("WALK_SEED", 1), Setting("WALK_ACTIONS", 1500));
        await using var app = await TestApp.SignedIn();
        // The wanderer and this test draw from the same generator. An extra draw anywhere shifts
        // all later ones and gives a different walk for the same seed.
        var (random, mischief) = (new Random(seed), new Mischief(seed));
        var (wanderer, visited, secrets) = (
            new Wanderer(app, random),
            new HashSet<PageStatu>(),
            new HashSet<string> { Wanderer.IdentityCard }
        );
        app.Server.Improvise = mischief.Spoil;

        for (var done = 0; done < actions; done += ActionsPerRound)
        {
            // Gives a share of 0, 12, 24 or 36 percent, so some rounds meet an honest server.
            mischief.Rate = random.Next(4) * 0.12;
            for (var i = 0; i < ActionsPerRound; i++)
            {
                await wanderer.Act();
                // Answers held back arrive some actions later and out of order, often when the
                // page that asked has gone.
                mischief.Release(random, likelihood: 0.4);
                visited.UnionWith(app.All<UIPanel>().Where(page => page.IsOpen).Select(page => page.pageStatu));
                // A garbled reply may have left any text at all where a token belongs.
                secrets.UnionWith(
                    new[] { app.Host.Secrets.Get("TOKEN"), app.Host.Secrets.Get("TEMP_TOKEN") }
                        .OfType<string>()
                        .Where(token => token.Length == 40)
                );
            }
            // Recovery is judged with new requests answered properly, so a lock that remains is
            // the app's own.
            mischief.Rate = 0;
            await ExpectRecovery(app, mischief, random, $"after {done + ActionsPerRound} actions of walk {seed}");
            ExpectNothingGivenAway(app, secrets);
            if (random.Next(8) == 0)
            {
                mischief.Release(random, likelihood: 1);
                await ExpectARestartToKeepTheSession(app, $"after {done + ActionsPerRound} actions of walk {seed}");
            }
        }

        output.WriteLine("Never opened: " + string.Join(", ", Enum.GetValues<PageStatu>().Except(visited)));
        // Without this a walk stuck on one page would pass while testing next to nothing.
        Assert.True(visited.Count >= 12, "The walk got stuck among " + string.Join(", ", visited));
    }

    /// <summary>
    /// A missing variable or one that isn't a whole number gives the usual value.
    /// </summary>
    static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : usual;

    /// <summary>
    /// Steps at least 10 frames, so that work just begun can take its lock, and at most 300, which
    /// is 15 seconds of app time. Held answers are all released, since one of them may be what the
    /// input waits for.
    /// </summary>
    static async Task ExpectRecovery(TestApp app, Mischief mischief, Random random, string when)
    {
        for (var frame = 0; frame < 300 && (frame < 10 || !app.InputIsFree); frame++)
        {
            await app.Step(0.05);
            mischief.Release(random, likelihood: 1);
        }
        var open = string.Join(", ", app.All<UIPanel>().Where(page => page.IsOpen).Select(page => page.pageStatu));
        Assert.True(app.InputIsFree, $"Input is still locked {when}, on {open}.");
        // A page that is open but deaf, or closed but still taking input, was left in the middle
        // of a transition.
        Assert.All(
            app.All<UIPanel>(),
            page => Assert.True(page.IsOpen == page.Node.TakesInput, $"{page.pageStatu} is half open {when}.")
        );
    }

    /// <summary>Starts the app again on whatever the walk has left in its data folder.</summary>
    static async Task ExpectARestartToKeepTheSession(TestApp app, string when)
    {
        var before = Stored(app);
        // Between the sign-in reply and the profile's the tokens are stored alone, and a start loads an empty profile.
        var expected = before with
        {
            User = before.User ?? (Session.CheckLoginStatu() ? 0 : null),
        };
        await app.Launch();
        var after = Stored(app);
        // Compares user and both tokens by value. The message gives only the lengths of the
        // tokens.
        Assert.True(
            expected == after,
            $"The session did not survive a restart {when}: user {before.User} became {after.User}, "
                + $"token {Describe(before.Token)} became {Describe(after.Token)}, "
                + $"temporary token {Describe(before.TempToken)} became {Describe(after.TempToken)}."
        );
        Assert.DoesNotContain("damaged", app.Logged);

        static (int? User, string? Token, string? TempToken) Stored(TestApp app) =>
            (Session.User?.id, app.Host.Secrets.Get("TOKEN"), app.Host.Secrets.Get("TEMP_TOKEN"));

        static string Describe(string? token) => token is null ? "none" : $"of {token.Length} characters";
    }

    static void ExpectNothingGivenAway(TestApp app, HashSet<string> secrets)
    {
        var log = app.TakeLog();
        // Finds eleven digits starting with 1 that aren't part of a longer number, the form of a
        // mobile number such as 13912345678.
        Assert.DoesNotMatch("(?<![0-9])1[0-9]{10}(?![0-9])", log);
        var files = Directory.GetFiles(app.DataFolder).Select(File.ReadAllText);
        // Tokens and the identity card number may appear neither in the log nor in a file directly
        // in the data folder.
        Assert.All(files.Append(log), text => Assert.DoesNotContain(secrets, text.Contains));
    }
}
