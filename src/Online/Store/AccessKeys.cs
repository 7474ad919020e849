using System.Security.Cryptography;
using System.Text;

namespace Dolvane.Online.Store;

/// <summary>The two keys that a server's operator hands to the players who may use it.</summary>
public sealed record AccessKeys(string Application, string Client)
{
    public const string ApplicationHeader = "Dolvane-Application-Key";
    public const string ClientHeader = "Dolvane-Client-Key";

    public static AccessKeys None { get; } = new("", "");

    /// <summary>The headers that present the keys; escaped, because a header holds only ASCII.</summary>
    public IEnumerable<(string Name, string Value)> ToHeaders() =>
        [(ApplicationHeader, Uri.EscapeDataString(Application)), (ClientHeader, Uri.EscapeDataString(Client))];

    public bool AreIn(Func<string, string?> header) =>
        ToHeaders().Count(expected => Same(expected.Value, header(expected.Name) ?? "")) == 2;

    public override string ToString() => nameof(AccessKeys);

    static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
