using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>Serves the store's requests over HTTP.</summary>
static class StoreEndpoint
{
    public static void MapStore(this WebApplication app, ObjectStore store, ServerOptions options)
    {
        // Each request being answered holds a thread, and perhaps one of the store's connections.
        var limits = options.Limits;
        var turns = new StoreTurns(limits.StoreRequests, limits.StoreRequestsPerAddress);
        var quota = new SignUpQuota(options.Clock, limits);
        var wrongIds = new WrongIds(limits);
        app.Lifetime.ApplicationStopped.Register(wrongIds.Dispose);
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
            using var turn = await turns.TakeAsync(address, limits.StoreQueuePatience, context.RequestAborted);
            if (turn is null)
            {
                context.RefuseForNow();
                await context.Response.WriteAsync("The server is busy. Try again later.");
                return;
            }

            var proves = WrongIds.Proves(type);
            using var trial = proves ? wrongIds.TryStart(address) : null;
            if (proves && trial is null)
            {
                await context.RefuseAsync(StatusCodes.Status429TooManyRequests, StoreReasons.WrongIdsHere);
                return;
            }

            body.Position = 0;
            var answering = new Answering(store, quota, address, app.Logger);
            if (await AnswerAsync(context, answering, type, body))
                trial?.CountWrong();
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
    static bool IsSignedUp(ObjectStore store, TeamKey owner)
    {
        try
        {
            return store.Execute(new FindOwnTeam(owner)) is not null;
        }
        catch (StoreException)
        {
            return false;
        }
    }

    /// <summary>What answers a request, and who asked it.</summary>
    sealed record Answering(ObjectStore Store, SignUpQuota Quota, string Address, ILogger Log);

    /// <returns>Whether the request held a wrong take-over id.</returns>
    static async Task<bool> AnswerAsync(HttpContext context, Answering answering, Type type, Stream body)
    {
        var (store, quota, address, log) = answering;
        try
        {
            var asked = await JsonSerializer.DeserializeAsync(body, type, StoreWire.Json, context.RequestAborted);
            var request = asked as StoreRequest ?? throw new JsonException("The body must be an object.");

            // The quota is the sign-up's, however its path was spelled. Only a team that the store makes uses a place: a
            // sign-up repeated after its answer was lost makes none, and one that the store refuses gives its place back.
            SignUpQuota.Place? place = null;
            if (request is SignUp signUp && !IsSignedUp(store, signUp.Owner) && (place = quota.TryTake(address)) is null)
            {
                await context.RefuseAsync(StatusCodes.Status429TooManyRequests, StoreReasons.SignUpsUsedHere);
                return false;
            }

            using (place)
            {
                var answer = store.Execute(request);
                place?.Keep();
                await context.Response.WriteAsJsonAsync(answer, StoreWire.Json);
                return WrongIds.IsWrong(request, answer);
            }
        }
        catch (JsonException error)
        {
            await context.RefuseAsync(StatusCodes.Status400BadRequest, error.Message);
        }
        catch (StoreException error) when ((int)error.Status < StatusCodes.Status500InternalServerError)
        {
            await context.RefuseAsync((int)error.Status, error.Message);
            return WrongIds.IsWrong(error);
        }
        catch (StoreException error)
        {
            log.LogError(error, "The store failed on {Request}", type.Name);
            await context.RefuseAsync((int)error.Status, "The store is out of order.");
        }
        return false;
    }
}
