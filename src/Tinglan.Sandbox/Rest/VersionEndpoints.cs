/*
 * Tells the app whether its platform has a newer release, and that it is a production version.
 */
namespace Tinglan.Sandbox;

static class VersionEndpoints
{
    const int Production = 1;

    public static void Map(RestApi api)
    {
        api = api.Under("/mall-app/homeVersionUpdate");
        api.Get("/getUpdateByVersionName", NewerRelease);
        api.Get("/getVersionType", _ => Production);
    }

    /// <summary>
    /// Returns the highest release above the installed one, or null if there is none. A leading V
    /// is dropped, and versions compare by number, so 1.10 beats 1.9.
    /// </summary>
    static Row? NewerRelease(Call call)
    {
        Refusal.Unless(Version.TryParse(call["versionName"].TrimStart('V'), out var installed), "版本号有误");
        return call
            .Db.Rows("SELECT * FROM releases WHERE platform = @platform", new { platform = call["platform"] })
            .Where(release => VersionOf(release) > installed)
            .MaxBy(VersionOf);
    }

    static Version VersionOf(Row release) => Version.Parse(release.Text("version"));
}
