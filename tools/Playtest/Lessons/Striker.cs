using Dolvane.Game.Minigame;

namespace Dolvane.Playtest;

/// <summary>Plays the mini game with the action key.</summary>
public sealed class Striker(GameDriver game)
{
    /// <summary>The aim sweeps a degree a frame at its fastest.</summary>
    const float AimTolerance = 0.6f;

    /// <summary>Waits for the aim to sway to a yaw, and holds the key for that long.</summary>
    public void Kick(float yaw, float holdSeconds, Action? whileHeld = null)
    {
        var kicker = game.Find<MiniGameCharacter>();
        game.WaitUntil(() => kicker.isKickStart, "the kicker's turn");

        // The aim moves on for the one frame in which the key goes down.
        var last = Aim();
        game.WaitUntil(() =>
        {
            var next = 2 * Aim() - last;
            last = Aim();
            return Math.Abs(next - yaw) < AimTolerance;
        }, $"an aim of {yaw} degrees");

        game.Hold(KeyBindings.First.Action);
        game.Pass(holdSeconds + Time.FrameSeconds);
        whileHeld?.Invoke();
        game.Release(KeyBindings.First.Action);

        float Aim() => Angles.Delta(0, Bearing.Of(kicker.cursor.Owner.Forward));
    }
}
