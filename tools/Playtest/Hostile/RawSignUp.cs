using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// A sign-up written byte for byte on a socket of its own, so that its path goes out as spelled (an HTTP client tidies
/// dots and slashes away) and the line can be cut at any byte.
/// </summary>
sealed class RawSignUp
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public RawSignUp(string path = StoreWire.Path + nameof(SignUp))
    {
        Key = TeamKey.Generate();
        var request = new SignUp(Key, SeedTeams.Create().First().Profile, 2, new GeoPoint(35, 139), HostileServer.Now);
        var body = JsonSerializer.SerializeToUtf8Bytes(request, StoreWire.Json);
        var head = $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        Bytes = [.. Encoding.ASCII.GetBytes(head), .. body];
        BodyStart = head.Length;
    }

    public TeamKey Key { get; }

    /// <summary>The whole request, head and body.</summary>
    public byte[] Bytes { get; }

    public int BodyStart { get; }

    /// <summary>Sends the whole request and answers the status of the reply, or 0 when none came.</summary>
    public async Task<int> SendAsync(IPAddress source, int port)
    {
        using var client = await ConnectAsync(source, port);
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            var stream = client.GetStream();
            await stream.WriteAsync(Bytes, patience.Token);
            var answer = new byte[64];
            var read = await stream.ReadAtLeastAsync(answer, 12, throwOnEndOfStream: false, patience.Token);
            var line = Encoding.ASCII.GetString(answer, 0, read).Split(' ');
            return line is ["HTTP/1.1", var status, ..] && int.TryParse(status, out var code) ? code : 0;
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            return 0;
        }
    }

    /// <summary>Sends the first bytes of the request and then resets the line, as a dropped connection does.</summary>
    public async Task ResetAfterAsync(IPAddress source, int port, int bytes, TimeSpan pause)
    {
        using var client = await ConnectAsync(source, port);
        try
        {
            await client.GetStream().WriteAsync(Bytes.AsMemory(0, bytes));
            await Task.Delay(pause);
        }
        catch (IOException)
        {
            // Closed by the server first.
        }
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    static async Task<TcpClient> ConnectAsync(IPAddress source, int port)
    {
        var client = new TcpClient(new IPEndPoint(source, 0)) { NoDelay = true };
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port);
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }
}
