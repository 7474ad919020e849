using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;

namespace Dolvane.Online.Store;

/// <summary>The store of a server, reached over HTTP.</summary>
public sealed class HttpStore : IStore
{
    const int MaxAnswerBytes = 2 * 1024 * 1024;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan IdleLine = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long a request that the server cannot have heard is sent again before the player is told. A server that holds
    /// all the connections it can closes a newcomer's at once, until the idle ones have had their four seconds.
    /// </summary>
    public static readonly TimeSpan UnheardRetries = TimeSpan.FromSeconds(8);

    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>The compressions that the game asks for, and inflates.</summary>
    public const DecompressionMethods Decompression = DecompressionMethods.Brotli | DecompressionMethods.GZip;

    readonly HttpClient http;
    readonly TimeSpan unheardRetries;

    /// <param name="unheardRetries">How long to go on sending a request that was not heard; <see cref="UnheardRetries"/> by default.</param>
    public HttpStore(Uri server, AccessKeys keys, TimeSpan? unheardRetries = null)
    {
        this.unheardRetries = unheardRetries ?? UnheardRetries;
        // A redirect would carry the keys and the team's secret to wherever it points. A server closes a line that has
        // been idle for a few seconds, so one idle for a little while is not used again. The larger answers come
        // compressed, so that a slow line has a ranking in time; what an answer inflates to is held to the same bound as
        // an answer that came as it stands, so a small answer that would inflate without end is refused at that bound.
        http = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = !server.IsLoopback,
            PooledConnectionIdleTimeout = IdleLine,
            AutomaticDecompression = Decompression,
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
        var start = Stopwatch.GetTimestamp();
        try
        {
            while (true)
            {
                var mayRetry = Stopwatch.GetElapsedTime(start) + RetryPause < unheardRetries;
                if (await PostOnceAsync(request, mayRetry, cancellation) is (true, var answer))
                    return answer!;
                await Task.Delay(RetryPause, cancellation);
            }
        }
        catch (Exception error) when (
            error is not StoreException && (error is not OperationCanceledException || !cancellation.IsCancellationRequested))
        {
            // Whatever keeps the answer from being read (the line, its text, its encoding, its shape, the time it takes) is a
            // failed answer.
            throw StoreException.Unavailable(error);
        }
    }

    /// <summary>The answer, or none and not heard where the store cannot have read the request and it may go again.</summary>
    async Task<(bool IsHeard, TAnswer? Answer)> PostOnceAsync<TAnswer>(
        StoreRequest<TAnswer> request, bool mayRetry, CancellationToken cancellation)
    {
        using var body = JsonContent.Create(request, request.GetType(), options: StoreWire.Json);
        using var message = new HttpRequestMessage(HttpMethod.Post, request.GetType().Name) { Content = body };
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation);
        }
        catch (Exception error) when (mayRetry && IsUnheard(error))
        {
            return (false, default);
        }

        // The client's time-out and size cap cover the whole answer, as when the client reads it all by itself; the cap is
        // on the answer as it is read, inflated.
        using (response)
        using (var reading = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
        {
            reading.CancelAfter(Timeout);
            await response.Content.LoadIntoBufferAsync(MaxAnswerBytes, reading.Token);
            if (!response.IsSuccessStatusCode)
                throw new StoreException(response.StatusCode, await response.Content.ReadAsStringAsync(reading.Token));
            var answer = (await response.Content.ReadFromJsonAsync<TAnswer>(StoreWire.Json, reading.Token))!;
            AnswerCheck.Check(request, answer);
            return (true, answer);
        }
    }

    /// <summary>
    /// Whether the request failed before a word of an answer came: no connection was had, or the server ended it at once, as
    /// one that holds all the connections it can does. Nothing can have counted then. Every request is safe to repeat all
    /// the same (a battle counts once, a login settles each loss once), should a line break between the store's reading and
    /// its answer. Anything that was answered, or timed out once it was sent, is the player's to retry.
    /// </summary>
    static bool IsUnheard(Exception error) => error switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.ResponseEnded } => true,
        HttpRequestException { HttpRequestError: HttpRequestError.Unknown, InnerException: IOException or SocketException } =>
            true,
        IOException or SocketException => true,
        _ => false,
    };
}
