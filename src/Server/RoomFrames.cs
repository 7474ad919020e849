using System.Buffers.Binary;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;

namespace Dolvane.Server;

/// <summary>
/// What a room socket's client may send: every frame takes a turn, a ping or a pong as much as a message. A match sends
/// sixty messages a second, and several seconds' worth may arrive at once after a hiccup.
/// </summary>
sealed class FrameAllowance : IDisposable
{
    static readonly TokenBucketRateLimiterOptions Options = new()
    {
        TokenLimit = 600,
        TokensPerPeriod = 30,
        ReplenishmentPeriod = TimeSpan.FromMilliseconds(100),
        AutoReplenishment = false,
    };

    readonly TokenBucketRateLimiter bucket = new(Options);
    bool isEnded;

    /// <summary>What the client may still send once the socket is ended, whatever it had used before.</summary>
    int afterTheEnd = Options.TokenLimit;

    /// <summary>
    /// Once the relay has ended the socket, what the client still sends was mostly sent before it read of the end, and is
    /// taken up to a whole allowance: the line is not to be cut off before the end reaches it, while a client that goes on
    /// sending, pings say, long after its end is closed as any other that sends too much.
    /// </summary>
    public void End() => Volatile.Write(ref isEnded, true);

    /// <summary>Whether the client may send one more frame.</summary>
    public bool Take()
    {
        if (Volatile.Read(ref isEnded))
            return Interlocked.Decrement(ref afterTheEnd) >= 0;
        bucket.TryReplenish();
        using var lease = bucket.AttemptAcquire();
        return lease.IsAcquired;
    }

    public void Dispose() => bucket.Dispose();
}

/// <summary>
/// The upgrade of a request to a room socket, whose stream then counts the client's frames against the allowance that the
/// room endpoint gives it. The framework's WebSocket answers every ping itself and tells the program nothing of it, so
/// that a client could have the server answer pings without end and outside any allowance; this, written here for that
/// reason alone, reads the head of each frame as it passes beneath the framework's WebSocket, and leaves the rest to it.
/// </summary>
sealed class CountedUpgrade(IHttpUpgradeFeature inner, IFeatureCollection features) : IHttpUpgradeFeature
{
    public bool IsUpgradableRequest => inner.IsUpgradableRequest;

    public async Task<Stream> UpgradeAsync()
    {
        var allowance = features.Get<FrameAllowance>()
            ?? throw new InvalidOperationException("A room socket is upgraded only with its allowance.");
        return new CountedFrames(await inner.UpgradeAsync(), allowance);
    }

    /// <summary>Makes every upgrade that follows it count its frames.</summary>
    public static void Install(WebApplication app) => app.Use((context, next) =>
    {
        if (context.Features.Get<IHttpUpgradeFeature>() is { } upgrade)
            context.Features.Set<IHttpUpgradeFeature>(new CountedUpgrade(upgrade, context.Features));
        return next(context);
    });
}

/// <summary>A client's side of a room socket, whose frames it counts as they are read; one over the allowance ends it.</summary>
sealed class CountedFrames(Stream inner, FrameAllowance allowance) : Stream
{
    /// <summary>The longest head of a frame: two bytes, eight of length, four of mask.</summary>
    readonly byte[] head = new byte[14];
    int headRead;
    long payloadLeft;

    public override bool CanRead => inner.CanRead;
    public override bool CanSeek => false;
    public override bool CanWrite => inner.CanWrite;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var count = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        Count(buffer.Span[..count]);
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        Count(buffer.AsSpan(offset, read));
        return read;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => inner.DisposeAsync();

    /// <summary>Follows the frames through what was read; a frame is counted once its head is whole.</summary>
    void Count(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            if (payloadLeft > 0)
            {
                var skipped = (int)Math.Min(payloadLeft, bytes.Length);
                payloadLeft -= skipped;
                bytes = bytes[skipped..];
                continue;
            }

            head[headRead++] = bytes[0];
            bytes = bytes[1..];
            if (headRead < 2)
                continue;
            var shortLength = head[1] & 0x7F;
            var lengthBytes = shortLength switch { 126 => 2, 127 => 8, _ => 0 };
            if (headRead < 2 + lengthBytes + ((head[1] & 0x80) != 0 ? 4 : 0))
                continue;

            payloadLeft = lengthBytes switch
            {
                2 => BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(2)),
                8 => (long)(BinaryPrimitives.ReadUInt64BigEndian(head.AsSpan(2)) & long.MaxValue),
                _ => shortLength,
            };
            headRead = 0;
            if (!allowance.Take())
                throw new IOException("The client sent more frames than a room socket may.");
        }
    }
}
