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
        var turns = new StoreTurns(limits.StoreRequests, limits.StoreRequestsPerAddress);
        var quota = new SignUpQuota(options.Clock, limits);
        var wrongIds = new WrongIds(limits);
        var threads = new StoreThreads(limits.StoreRequests);
        app.Lifetime.ApplicationStopped.Register(wrongIds.Dispose);
        app.Lifetime.ApplicationStopped.Register(threads.Dispose);
        app.MapPost(StoreWire.Path + "{name}", async context =>
        {
            if (!options.Keys.AreIn(name => context.Request.Headers[name]))
            {
                await context.RefuseAsync(StatusCodes.Status401Unauthorized, "The application key or the client key is wrong.");
                return;
            }
            if (!StoreWire.RequestTypes.TryGetValue((string)context.GetRouteValue("name")!, out var type))
            {
                await context.RefuseAsync(StatusCodes.Status404NotFound, "There is no such request.");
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
            var answering = new Answering(store, threads, quota, address, app.Logger);
            var reply = await InTurnAsync();
            await reply.SendAsync(context);

            // The answer is made whole in memory within the turn, and the turn given back before it is sent: a client that
            // reads it slowly holds only its own connection, until it is closed for reading slower than the least rate.
            async Task<Reply> InTurnAsync()
            {
                using var turn = await turns.TakeAsync(address, limits.StoreQueuePatience, context.RequestAborted);
                if (turn is null)
                    return Reply.Busy;

                var proves = WrongIds.Proves(type);
                using var trial = proves ? wrongIds.TryStart(address) : null;
                if (proves && trial is null)
                    return Reply.Refusal(StatusCodes.Status429TooManyRequests, StoreReasons.WrongIdsHere);

                body.Position = 0;
                var (answer, isWrong) = await AnswerAsync(answering, type, body, context.RequestAborted);
                if (isWrong)
                    trial?.CountWrong();
                return answer;
            }
        });
    }

    /// <summary>A 503 that also ends the connection, whose place is then free for another client.</summary>
    public static void RefuseForNow(this HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.Headers.Connection = "close";
    }

    static Task RefuseAsync(this HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason);
    }

    /// <summary>Whether the team is in the store already, for its owner; a key that does not open it is left to the sign-up.</summary>
    static async Task<bool> IsSignedUpAsync(Answering answering, TeamKey owner)
    {
        try
        {
            return await answering.Threads.RunAsync(() => answering.Store.Execute(new FindOwnTeam(owner))) is not null;
        }
        catch (StoreException)
        {
            return false;
        }
    }

    /// <summary>What answers a request, and who asked it.</summary>
    sealed record Answering(ObjectStore Store, StoreThreads Threads, SignUpQuota Quota, string Address, ILogger Log);

    /// <returns>The answer, and whether the request held a wrong take-over id.</returns>
    static async Task<(Reply Answer, bool IsWrong)> AnswerAsync(
        Answering answering, Type type, Stream body, CancellationToken cancellation)
    {
        var (store, threads, quota, address, log) = answering;
        try
        {
            var asked = await JsonSerializer.DeserializeAsync(body, type, StoreWire.Json, cancellation);
            var request = asked as StoreRequest ?? throw new JsonException("The body must be an object.");

            // The quota is the sign-up's, however its path was spelled. Only a team that the store makes uses a place: a
            // sign-up repeated after its answer was lost makes none, and one that the store refuses gives its place back.
            SignUpQuota.Place? place = null;
            if (request is SignUp signUp && !await IsSignedUpAsync(answering, signUp.Owner)
                && (place = quota.TryTake(address)) is null)
                return (Reply.Refusal(StatusCodes.Status429TooManyRequests, StoreReasons.SignUpsUsedHere), false);

            using (place)
            {
                var answer = await threads.RunAsync(() => store.Execute(request));
                place?.Keep();
                return (Reply.Json(answer), WrongIds.IsWrong(request, answer));
            }
        }
        catch (JsonException error)
        {
            return (Reply.Refusal(StatusCodes.Status400BadRequest, error.Message), false);
        }
        catch (StoreException error) when ((int)error.Status < StatusCodes.Status500InternalServerError)
        {
            return (Reply.Refusal((int)error.Status, error.Message), WrongIds.IsWrong(error));
        }
        catch (StoreException error)
        {
            log.LogError(error, "The store failed on {Request}", type.Name);
            return (Reply.Refusal((int)error.Status, "The store is out of order."), false);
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
