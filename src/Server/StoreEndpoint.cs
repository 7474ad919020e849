using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>Serves the store's requests over HTTP.</summary>
static class StoreEndpoint
{
    public static void MapStore(this WebApplication app, ObjectStore store, ServerOptions options)
    {
        // Each request being answered holds a thread, and perhaps one of the store's connections.
        var answering = new SemaphoreSlim(options.Limits.StoreRequests);
        app.MapPost(StoreWire.Path + "{name}", async context =>
        {
            if (!options.Keys.AreIn(name => context.Request.Headers[name]))
            {
                await context.RefuseAsync(StatusCodes.Status401Unauthorized, "The application key or the client key is wrong.");
                return;
            }
            if (!await answering.WaitAsync(options.Limits.StoreQueuePatience, context.RequestAborted))
            {
                context.RefuseForNow();
                await context.Response.WriteAsync("The server is busy. Try again later.");
                return;
            }

            try
            {
                await AnswerAsync(context, store, app.Logger);
            }
            finally
            {
                answering.Release();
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

    static async Task AnswerAsync(HttpContext context, ObjectStore store, ILogger log)
    {
        if (!StoreWire.RequestTypes.TryGetValue((string)context.GetRouteValue("name")!, out var type))
        {
            await context.RefuseAsync(StatusCodes.Status404NotFound, "There is no such request.");
            return;
        }

        try
        {
            var body = await JsonSerializer.DeserializeAsync(context.Request.Body, type, StoreWire.Json, context.RequestAborted);
            var request = body as StoreRequest ?? throw new JsonException("The body must be an object.");
            await context.Response.WriteAsJsonAsync(store.Execute(request), StoreWire.Json);
        }
        catch (JsonException error)
        {
            await context.RefuseAsync(StatusCodes.Status400BadRequest, error.Message);
        }
        catch (BadHttpRequestException error)
        {
            await context.RefuseAsync(error.StatusCode, error.Message);
        }
        catch (StoreException error) when ((int)error.Status < StatusCodes.Status500InternalServerError)
        {
            await context.RefuseAsync((int)error.Status, error.Message);
        }
        catch (StoreException error)
        {
            log.LogError(error, "The store failed on {Request}", type.Name);
            await context.RefuseAsync((int)error.Status, "The store is out of order.");
        }
    }
}
