/*
 * Checks that two simulations stay identical tick for tick after one of them has heard nothing for
 * a while. Both sides build the same two balls in one scene and advance together with Step,
 * passing messages through each other's inbox. After each tick a side stores a checksum of its
 * world, and at the end the two lists are compared. Holding a side stops only what it receives,
 * but without the rival's records it soon runs no ticks, and then its rival has to wait as well.
 */
using System.Diagnostics.CodeAnalysis;
using Dolvane.Engine.Lockstep;

namespace Dolvane.Tests.Engine.Lockstep;

/// <summary>Two runners in one scene, each with its own world, joined by a line that one of them can be cut off from.</summary>
public sealed class LockstepRunnerTests : EngineTest
{
    const int LineFrames = 2;

    readonly Side left = new(localId: 1);
    readonly Side right = new(localId: 2);

    public LockstepRunnerTests()
    {
        (left.Other, right.Other) = (right, left);
        // The sides are linked before they join the scene, because a running runner sends straight
        // into the other's inbox.
        Scene.Root.Attach(left.Build());
        Scene.Root.Attach(right.Build());
    }

    /// <summary>A short hold is made up in full, a long one only up to the most that a side keeps owing.</summary>
    [Theory]
    [InlineData(20, 0, LineFrames + 1)]
    [InlineData(120, 120 - LockstepRunner.MostTicksBehind - 2 * InputExchange.OnlineDelay, 120 - LockstepRunner.MostTicksBehind)]
    public void ASideHeldBackCatchesUpOnTheSameTicksAsItsRival(int heldFrames, int leastBehind, int mostBehind)
    {
        Step(60);
        right.IsHeld = true;
        Step(heldFrames);
        // The held side runs on with the records it already has, at most OnlineDelay ticks past
        // frame 60.
        Assert.InRange(right.Runner.Tick, 50, 60 + InputExchange.OnlineDelay);
        right.IsHeld = false;

        var mostAFrame = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            var before = right.Runner.Tick;
            Step();
            mostAFrame = Math.Max(mostAFrame, right.Runner.Tick - before);
        }

        // Equality asks for two things: the runner reaches its full catching-up pace, and it never
        // goes beyond it.
        Assert.Equal(LockstepRunner.MostTicksAFrame, mostAFrame);
        // The difference is the number of ticks a side is short of its frames. After a hold of 120
        // only MostTicksBehind are made up and the rest stays lost; ticks run on records received
        // beforehand can lower it by up to twice OnlineDelay.
        foreach (var side in new[] { left, right })
            Assert.InRange(side.Frames - side.Runner.Tick, leastBehind, mostBehind);
        // One side may have run a few ticks more, so only the common beginning is compared.
        var ticks = Math.Min(left.Digests.Count, right.Digests.Count);
        Assert.Equal(left.Digests.Take(ticks), right.Digests.Take(ticks));
    }

    /// <summary>Pushes the ball by what its owner presses, a different number each tick.</summary>
    sealed class Pusher(int seed) : SyncedBehaviour
    {
        readonly Random random = new(seed);

        protected override void OnSyncedInput(ref InputRecord input) => input[0] = random.Next(-50, 51);

        /// <summary>
        /// Inputs from -50 to 50 become impulses from -0.5 to 0.5 along Y, in fixed-point
        /// arithmetic so that both sides get the same bits.
        /// </summary>
        protected override void OnSyncedUpdate(in InputRecord input) =>
            Body.ApplyImpulse(new FixVector(0, input[0]) / 100);
    }

    sealed class Side(int localId) : ILockstepLink
    {
        readonly Queue<(long Due, byte[] Message)> inbox = new();

        public Side Other { get; set; } = null!;

        /// <summary>Nothing reaches this side while it is held.</summary>
        public bool IsHeld { get; set; }

        public LockstepRunner Runner { get; private set; } = null!;
        public List<long> Digests { get; } = [];
        public bool IsConnected => true;
        public bool HasRival => true;

        /// <summary>Frames since this side's first tick.</summary>
        public int Frames => firstFrame is { } first ? (int)(Time.Frame - first) + 1 : 0;

        /// <summary>
        /// Null until the first tick. Frames counts that frame as 1, so a side that runs one tick
        /// in each frame owes nothing.
        /// </summary>
        long? firstFrame;

        public SceneObject Build()
        {
            var root = new SceneObject($"side {localId}");
            Runner = root.Add(new LockstepRunner(new FixVector(0, 0), localId, this));
            // Ticks are counted here and not frames, because a side that catches up runs several
            // in one frame and each needs its checksum.
            Runner.TickRan += () =>
            {
                firstFrame ??= Time.Frame;
                Digests.Add(Runner.Checksum());
            };
            // Both sides must create the balls in the same order, at the same places and with the
            // same owners, or their checksums would differ from the start.
            foreach (var ownerId in new[] { 1, 2 })
            {
                var ball = root.Child($"ball {ownerId}");
                ball.Add(new SyncedBody(new Body2D(Shape2D.Circle(1)) { Mass = 1, Position = new FixVector(0, 3 * ownerId) }));
                ball.Add(new Pusher(seed: ownerId) { OwnerId = ownerId });
            }
            return root;
        }

        /// <summary>
        /// Both sides share the scene's frame counter, so a message becomes due two frames after it
        /// was sent.
        /// </summary>
        public void Send(byte[] message) => Other.inbox.Enqueue((Time.Frame + LineFrames, message));

        public bool TryReceive([NotNullWhen(true)] out byte[]? message)
        {
            // Messages wait in the queue during a hold and are not lost; afterwards all that are
            // due can be received in one frame, in order.
            message = !IsHeld && inbox.TryPeek(out var next) && next.Due <= Time.Frame ? inbox.Dequeue().Message : null;
            return message is not null;
        }

        public void Disconnect() => throw new InvalidOperationException("An honest rival was dismissed.");
    }
}
