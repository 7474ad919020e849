using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>Serves the store's requests over HTTP.</summary>
static class StoreEndpoint
{
    public static void MapStore(this WebApplication app, ObjectStore store, ServerOptions options)
    {
        // Each request in its turn holds one of the store's threads, and perhaps one of its connections.
        var limits = options.Limits;
        var turns = new StoreTurns(
            limits.StoreRequests, limits.StoreRequestsPerAddress, limits.StoreRequestsPerNetwork, limits.StoreWritesPerNetwork);
        var pace = new RankingPace(limits);
        var quota = new SignUpQuota(options.Clock, limits);
        var wrongIds = new WrongIds(options.Clock, limits);
        // Made with the first request, once the limits have been judged on start: a thread for each turn.
        var threads = new Lazy<StoreThreads>(() => new StoreThreads(limits.StoreRequests));
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            if (threads.IsValueCreated)
                threads.Value.Dispose();
            pace.Dispose();
        });
        app.MapPost(StoreWire.Path + "{name}", async context =>
        {
            if (!options.Keys.AreIn(name => context.Request.Headers[name]))
            {
                await context.RefuseAndCloseAsync(StatusCodes.Status401Unauthorized, "The application key or the client key is wrong.");
                return;
            }
            if (!StoreWire.RequestTypes.TryGetValue((string)context.GetRouteValue("name")!, out var type))
            {
                await context.RefuseAndCloseAsync(StatusCodes.Status404NotFound, "There is no such request.");
                return;
            }

            // The whole body is in before a turn is taken, so a client that sends it slowly holds only its own connection.
            using var body = new MemoryStream();
            try
            {
                await context.Request.Body.CopyToAsync(body, context.RequestAborted);
            }
            catch (BadHttpRequestException error)
            {
                await context.RefuseAsync(error.StatusCode, error.Message);
                return;
            }
            catch (Exception error) when (error is IOException or OperationCanceledException)
            {
                // The line was dropped before the request was whole: there is nobody to answer, nor a body to read to its end.
                context.Abort();
                return;
            }

            var address = ClientAddress.Of(context);
            var answering = new Answering(store, threads.Value, quota, wrongIds, address, app.Logger);
            var reply = await AnswerAsync(answering, type, body, (turns, pace), limits.StoreQueuePatience, context.RequestAborted);
            await reply.SendAsync(context);
        });
    }

    /// <summary>A 503 that also ends the connection, whose place is then free for another client.</summary>
    public static void RefuseForNow(this HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.Headers.Connection = "close";
    }

    /// <summary>
    /// Refuses a request that no game makes, without the keys or for no such request, and ends its connection: a connection
    /// that asks only for such things would otherwise keep its place however often it asked.
    /// </summary>
    public static Task RefuseAndCloseAsync(this HttpContext context, int status, string reason)
    {
        context.Response.Headers.Connection = "close";
        return context.RefuseAsync(status, reason);
    }

    static Task RefuseAsync(this HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason);
    }

    /// <summary>
    /// Whether the team is in the store already, for its owner. A key that does not open it is refused here as it would be
    /// by the sign-up, and so counted as the wrong id that it is, whether or not the address had a place for a new team.
    /// </summary>
    static async Task<bool> IsSignedUpAsync(Answering answering, TeamKey owner) =>
        await answering.Threads.RunAsync(() => answering.Store.Execute(new FindOwnTeam(owner))) is not null;

    /// <summary>What answers a request, and who asked it.</summary>
    sealed record Answering(
        ObjectStore Store, StoreThreads Threads, SignUpQuota Quota, WrongIds WrongIds, string Address, ILogger Log);

    /// <summary>
    /// Answers the request in its turn. What may be refused at once is refused before the turn is waited for: a body that
    /// is no request, and an id that its shares may not test. The turn, with the team's for a sign-up that names one, is
    /// taken whole or not at all, and the answer is made whole in memory within it; the turn is given back before the answer
    /// is sent, so that a client that reads it slowly holds only its own connection.
    /// </summary>
    static async Task<Reply> AnswerAsync(
        Answering answering, Type type, Stream body, (StoreTurns Turns, RankingPace Pace) waits, TimeSpan patience,
        CancellationToken cancellation)
    {
        var start = Stopwatch.GetTimestamp();
        StoreRequest request;
        try
        {
            body.Position = 0;
            var asked = await JsonSerializer.DeserializeAsync(body, type, StoreWire.Json, cancellation);
            request = asked as StoreRequest ?? throw new JsonException("The body must be an object.");
        }
        catch (JsonException error)
        {
            return Reply.Refusal(StatusCodes.Status400BadRequest, error.Message);
        }

        // Whether an id may be tested is settled by the shares that the request names, before its id is looked at: one that
        // they would refuse is refused before it waits for a turn, and then the try is taken once the turn is held, so that
        // copies of one sign-up, which take the team's turn one after another, hold one try at a time between them.
        var proves = WrongIds.Proves(request);
        if (proves && !answering.WrongIds.CanStart(answering.Address, request))
            return Reply.Refusal(StatusCodes.Status429TooManyRequests, StoreReasons.WrongIdsHere);

        // The rankings wait for their address's pace first, holding no turn; the whole wait is as long as one for a turn.
        if (request.ReadsTheWeek && !await waits.Pace.WaitAsync(answering.Address, patience, cancellation))
            return Reply.Busy;

        // Copies of one sign-up go one after another; one that names no team has no copies to wait for. A request that
        // waits on the file only to write leaves the turns of those that read to them.
        var needs = new StoreTurns.Needs(
            answering.Address, request.Writes || request.NotesAnswer, request is SignUp { Owner.SchoolId: { } team } ? team : null,
            ClientAddress.NetworkOf(answering.Address));
        var left = patience - Stopwatch.GetElapsedTime(start);
        using var turn = left > TimeSpan.Zero ? await waits.Turns.TakeAsync(needs, left, cancellation) : null;
        if (turn is null)
            return Reply.Busy;

        using var trial = proves ? answering.WrongIds.TryStart(answering.Address, request) : null;
        if (proves && trial is null)
            return Reply.Refusal(StatusCodes.Status429TooManyRequests, StoreReasons.WrongIdsHere);
        return await DecideAsync(answering, request, trial);
    }

    /// <summary>What the answer to the request is; nothing of what gave it is held any more once it is known.</summary>
    static async Task<Reply> DecideAsync(Answering answering, StoreRequest request, WrongIds.Trial? trial)
    {
        var (store, threads, _, _, _, log) = answering;

        // A wrong id is counted before its answer goes out, so that a line that fails while the answer is written, or a
        // client that drops it, still pays for what the store told.
        try
        {
            var (isPlaced, answer) = request is SignUp signUp
                ? await SignUpAsync(answering, signUp)
                : (true, await threads.RunAsync(() => store.Execute(request)));
            if (WrongIds.IsWrong(request, answer))
                trial?.CountWrong();
            return isPlaced
                ? Reply.Json(answer)
                : Reply.Refusal(StatusCodes.Status429TooManyRequests, StoreReasons.SignUpsUsedHere);
        }
        catch (StoreException error) when ((int)error.Status < StatusCodes.Status500InternalServerError)
        {
            if (WrongIds.IsWrong(error))
                trial?.CountWrong();
            return Reply.Refusal((int)error.Status, error.Message);
        }
        catch (StoreException error)
        {
            log.LogError(error, "The store failed on {Request}", request.GetType().Name);
            return Reply.Refusal((int)error.Status, "The store is out of order.");
        }
    }

    /// <summary>
    /// Signs the team up, if its address and network have a place for it: whether answered or refused, false when they had
    /// none.
    /// </summary>
    /// <remarks>
    /// The quota is the sign-up's, however its path was spelled. Only a team that the store makes uses a place: a sign-up
    /// repeated after its answer was lost makes none, and one that the store refuses gives its place back. Copies of one
    /// sign-up sent at once take the team's turn one after another, so that whether the team is in already and taking a
    /// place for it are one step, and only the first takes one.
    /// </remarks>
    static async Task<(bool IsPlaced, object? Answer)> SignUpAsync(Answering answering, SignUp signUp)
    {
        var (store, threads, quota, _, address, _) = answering;
        SignUpQuota.Place? place = null;
        if (!await IsSignedUpAsync(answering, signUp.Owner) && (place = quota.TryTake(address)) is null)
            return (false, null);

        using (place)
        {
            var answer = await threads.RunAsync(() => store.Execute(signUp));
            place?.Keep();
            return (true, answer);
        }
    }

    /// <summary>An answer made whole in memory, to be sent once nothing shared is held any more.</summary>
    sealed record Reply(int Status, string ContentType, byte[] Body)
    {
        const string Text = "text/plain; charset=utf-8";

        public static Reply Busy { get; } =
            new(StatusCodes.Status503ServiceUnavailable, Text, Encoding.UTF8.GetBytes("The server is busy. Try again later."));

        public static Reply Refusal(int status, string reason) => new(status, Text, Encoding.UTF8.GetBytes(reason));

        public static Reply Json(object? answer) => new(
            StatusCodes.Status200OK, "application/json; charset=utf-8", JsonSerializer.SerializeToUtf8Bytes(answer, StoreWire.Json));

        public Task SendAsync(HttpContext context)
        {
            if (Status == StatusCodes.Status503ServiceUnavailable)
                context.RefuseForNow();
            context.Response.StatusCode = Status;
            context.Response.ContentType = ContentType;
            context.Response.ContentLength = Body.Length;
            return context.Response.Body.WriteAsync(Body).AsTask();
        }
    }
}
