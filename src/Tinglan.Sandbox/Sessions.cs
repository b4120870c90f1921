/*
 * Issues random hexadecimal tokens and finds the member behind one. Issue returns the token but
 * stores only its SHA-256 hash, and MemberOf hashes what it is given to look that up, so a token
 * can't be read back from the database.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tinglan.Sandbox;

enum TokenKind
{
    /// <summary>
    /// Stored as a number, so reordering these changes what existing rows mean.
    /// </summary>
    Session,
    Temporary,
    Either,
}

static class Sessions
{
    public static Refusal Expired() => new("暂未登录或登录已过期", 401);

    public static string Issue(Store db, int memberId, TokenKind kind)
    {
        var token = RandomHex(40);
        db.Run(
            "INSERT INTO sessions VALUES (@hash, @kind, @memberId)",
            new
            {
                hash = Hash(token),
                kind,
                memberId,
            }
        );
        return token;
    }

    /// <summary>
    /// Gives null for an unknown token or one of the other kind; Either skips the comparison of
    /// kinds.
    /// </summary>
    public static int? MemberOf(Store db, string token, TokenKind kind) =>
        db.Value<int?>(
            "SELECT memberId FROM sessions WHERE token = @hash AND (@either OR temporary = @kind)",
            new
            {
                hash = Hash(token),
                either = kind == TokenKind.Either,
                kind,
            }
        );

    public static string RandomHex(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
