using System.IO.Compression;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.Extensions.Options;

namespace Dolvane.Server;

/// <summary>
/// The store's larger answers, the rankings and the searches, go compressed to a game that asks for it, so that a slow line
/// has them within the time that a game waits: a ranking of 300 teams is some 220 KB as it stands and some 22 KB so. A
/// game that does not ask, as older ones do not, has them as they stand.
/// </summary>
static class AnswerCompression
{
    /// <summary>
    /// Below this an answer goes as it stands: one team's row or the time fits a packet or two, and would save the line
    /// little while its compressor costs the server its set-up each time.
    /// </summary>
    public const int Floor = 2 * 1024;

    public static void AddAnswerCompression(this IServiceCollection services)
    {
        // The fastest levels: a ranking then costs about half a millisecond, against several for the store's own work, and
        // is nearly as small as at the slower ones (gzip's half again as large).
        services.AddResponseCompression(options =>
        {
            options.Providers.Add<BrotliCompressionProvider>();
            options.Providers.Add<GzipCompressionProvider>();
            options.MimeTypes = ["application/json"];
        });
        services.Configure<BrotliCompressionProviderOptions>(options => options.Level = CompressionLevel.Fastest);
        services.Configure<GzipCompressionProviderOptions>(options => options.Level = CompressionLevel.Fastest);
        services.AddSingleton<IResponseCompressionProvider, FlooredCompression>();
    }

    /// <summary>The framework's choice of what to compress, which has no least size of its own.</summary>
    sealed class FlooredCompression(IServiceProvider services, IOptions<ResponseCompressionOptions> options)
        : ResponseCompressionProvider(services, options)
    {
        public override bool ShouldCompressResponse(HttpContext context) =>
            context.Response.ContentLength is >= Floor && base.ShouldCompressResponse(context);
    }
}
