using System.Net.Http.Json;

namespace Dolvane.Online.Store;

/// <summary>The store of a server, reached over HTTP.</summary>
public sealed class HttpStore : IStore
{
    const int MaxAnswerBytes = 2 * 1024 * 1024;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan IdleLine = TimeSpan.FromSeconds(2);

    readonly HttpClient http;

    public HttpStore(Uri server, AccessKeys keys)
    {
        // A redirect would carry the keys and the team's secret to wherever it points. A server closes a line that has
        // been idle for a few seconds, so one idle for a little while is not used again.
        http = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = !server.IsLoopback,
            PooledConnectionIdleTimeout = IdleLine,
        })
        {
            BaseAddress = ServerAddress.Below(server, StoreWire.Path),
            Timeout = Timeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
        foreach (var (name, value) in keys.ToHeaders())
            http.DefaultRequestHeaders.Add(name, value);
    }

    // On a worker from the start: the first request of a run spends a while building its serialisers.
    public Task<TAnswer> SendAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation = default) =>
        Task.Run(() => PostAsync(request, cancellation), cancellation);

    public void Dispose() => http.Dispose();

    async Task<TAnswer> PostAsync<TAnswer>(StoreRequest<TAnswer> request, CancellationToken cancellation)
    {
        try
        {
            using var body = JsonContent.Create(request, request.GetType(), options: StoreWire.Json);
            using var response = await http.PostAsync(request.GetType().Name, body, cancellation);
            if (!response.IsSuccessStatusCode)
                throw new StoreException(response.StatusCode, await response.Content.ReadAsStringAsync(cancellation));
            var answer = (await response.Content.ReadFromJsonAsync<TAnswer>(StoreWire.Json, cancellation))!;
            AnswerCheck.Check(request, answer);
            return answer;
        }
        catch (Exception error) when (error is not (StoreException or OperationCanceledException) || IsTimeOut(error))
        {
            // Whatever keeps the answer from being read (the line, its text, its encoding, its shape) is a failed answer.
            throw StoreException.Unavailable(error);
        }

        bool IsTimeOut(Exception error) => error is { InnerException: TimeoutException } && !cancellation.IsCancellationRequested;
    }
}
