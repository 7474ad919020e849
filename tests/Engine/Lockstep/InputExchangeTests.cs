/*
 * Plays two InputExchange objects against each other over a link held in memory. In each frame a
 * side polls its exchange and, when a tick may run, hands in a random record and notes the pair
 * that comes back. What one side played as its own must be what the other played as its rival's.
 * Leaving a side out of Run makes it silent, because its frame counter stands still and it sends
 * nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Dolvane.Engine.Lockstep;

namespace Dolvane.Tests.Engine.Lockstep;

public class InputExchangeTests
{
    readonly Side left = new(seed: 1);
    readonly Side right = new(seed: 2);

    public InputExchangeTests() => (left.Other, right.Other) = (right, left);

    [Theory]
    [InlineData(4, 0, 595)]
    [InlineData(0, 9, 400)]
    public void BothSidesRunEveryTickOnTheSameRecords(int delayFrames, int jitterFrames, int leastTicks)
    {
        left.Delay = right.Delay = (delayFrames, jitterFrames);

        Run(frames: 600, left, right);

        var ticks = Math.Min(left.Played.Count, right.Played.Count);
        Assert.InRange(ticks, leastTicks, 600);
        // The pair is swapped for the right side. Only the ticks that both have run are compared,
        // since one may be ahead.
        Assert.Equal(left.Played.Take(ticks), right.Played.Take(ticks).Select(pair => (pair.Rivals, pair.Own)));
        Assert.Contains(left.Played, pair => pair.Rivals != 0);
    }

    [Fact]
    public void AShortSilenceStallsAndALongOneDismissesTheSilentSide()
    {
        Run(frames: 60, left, right);
        Run(frames: 120, left);
        // The left side can still use the records that the right sent ahead, at most OnlineDelay
        // of them, and then has to wait.
        Assert.InRange(left.Exchange.Tick, 60, 60 + InputExchange.OnlineDelay);

        Run(frames: 60, left, right);
        Assert.False(left.Exchange.IsAlone);

        // These 400 frames are more than six seconds, enough for dismissal where the two seconds
        // above were not. From then on the rival's record is all zeros.
        Run(frames: 400, left);
        Assert.True(left.Exchange.IsAlone);
        Assert.Equal(0, left.Played[^1].Rivals);

        // The dismissed side must end its connection without running another tick, not play on by
        // itself.
        var ticksBefore = right.Exchange.Tick;
        Run(frames: 10, right);
        Assert.False(right.IsConnected);
        Assert.Equal(ticksBefore, right.Exchange.Tick);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(24)]
    public void AGarbledOrRepeatedRecordCountsAsLeaving(int length)
    {
        Run(frames: 30, left, right);

        // Zeros at either length are not a record the left side may accept, so it goes on alone
        // and loses at most two of its 60 ticks.
        right.Send(new byte[length]);
        Run(frames: 30, left);

        Assert.True(left.Exchange.IsAlone);
        Assert.InRange(left.Exchange.Tick, 58, 60);
    }

    static void Run(int frames, params Side[] sides)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The sides take turns within a frame: without delay, the left's message arrives in
            // the same frame and the right's in the next.
            foreach (var side in sides)
                side.RunFrame();
        }
    }

    sealed class Side(int seed) : ILockstepLink
    {
        readonly Random random = new(seed);
        readonly Queue<(int Due, byte[] Message)> inbox = new();
        int frame;

        public Side Other { get; set; } = null!;
        public (int Fixed, int Jitter) Delay { get; set; }
        /// <summary>
        /// Made on first use, since an initialiser cannot pass this, and by then the constructor
        /// has linked the two sides.
        /// </summary>
        public InputExchange Exchange => field ??= new InputExchange(this);
        public List<(int Own, int Rivals)> Played { get; } = [];
        public bool IsConnected { get; private set; } = true;
        public bool HasRival => Other.IsConnected;

        public void RunFrame()
        {
            frame++;
            if (!Exchange.Poll(1 / 60f))
                return;

            var input = new InputRecord();
            // Zero is left out of the range, so a zero from the rival can only mean that there was
            // no input.
            input[4] = random.Next(1, 1000);
            var (own, rivals) = Exchange.Advance(input);
            Played.Add((own[4], rivals[4]));
        }

        /// <summary>
        /// The due time counts the receiver's frames, so messages do not age while the receiver is
        /// not run.
        /// </summary>
        public void Send(byte[] message) =>
            Other.inbox.Enqueue((Other.frame + Delay.Fixed + random.Next(Delay.Jitter + 1), message));

        public bool TryReceive([NotNullWhen(true)] out byte[]? message)
        {
            // Only the head is looked at, so jitter never changes the order: a message due at 10
            // behind one due at 12 comes at 12.
            message = inbox.TryPeek(out var next) && next.Due <= frame ? inbox.Dequeue().Message : null;
            return message is not null;
        }

        public void Disconnect()
        {
            IsConnected = false;
            inbox.Clear();
        }
    }
}
