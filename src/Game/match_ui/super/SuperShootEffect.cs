/*
 * Wraps the ball in flames and a trail during a super shot, and drops fire and scorch marks along
 * its path. Build hangs everything under the ball, and Init then moves the track to FM.objAnchor
 * so that it no longer follows the ball. Between Play and Stop, UpdateMethod lays the marks as the
 * ball moves, with trail.Enabled as the flag for a shot in progress.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>The fire around a super shot, and the burning track that it leaves on the court.</summary>
public sealed class SuperShootEffect : Component
{
    const float CREATE_DISTANCE = 0.25f;

    static readonly ParticleSettings Blaze =
        Fx.Flames with { PlaysOnEnable = false, InWorld = true, Rate = 160, Size = (70, 110) };
    static readonly ParticleSettings Track =
        Fx.Flames with { PlaysOnEnable = false, InWorld = true, Speed = (0, 30), Gravity = -60, Lifetime = (0.7f, 1.2f) };

    static readonly ParticleSettings Scorch = new(Fx.Pictures["glow"])
    {
        InWorld = true,
        Facing = Facing.Ground,
        Lifetime = 2.2f,
        Size = (95, 120),
        StartColor = Color.Hex(0xFF6A1F),
        EndColor = Palette.Ink,
    };

    static readonly ParticleSettings Rings = Fx.Shockwave with { InWorld = true, Burst = 0, Rate = 14, Loop = true, Size = 260 };

    public required ParticleSystem scorch;
    public required ParticleSystem blaze;
    public required ParticleSystem roadFrame;
    public required Trail trail;

    Vector3 prevPos;

    public static SuperShootEffect Build(SceneObject ball)
    {
        var root = ball.Child("SuperShootEffect");
        var track = Fx.Add(root, Track, scale: Fx.PitchScale);
        return root.Add(new SuperShootEffect
        {
            scorch = Fx.Add(track.Owner, Scorch, (0, 3, 0)),
            blaze = Fx.AddGroup(root, default, Fx.PitchScale, Blaze, Rings),
            roadFrame = track,
            trail = root.Add(new Trail { Width = 1, Picture = Fx.Pictures["ribbon"], Color = Palette.Yellow, Enabled = false }),
        });
    }

    public void Init() => roadFrame.Owner.SetParent(FM.objAnchor);

    public void Play()
    {
        // Starts the track where the ball is now; otherwise the first update would lay marks all
        // the way from the last shot's end.
        prevPos = Owner.Position;
        trail.Enabled = true;
        blaze.Play();
    }

    public void Stop()
    {
        trail.Enabled = false;
        blaze.Stop();
    }

    public void UpdateMethod(Vector3 moveVec)
    {
        if (!trail.Enabled)
            return;

        Owner.LookAt(Owner.Position + moveVec.WithY(0));
        // Off the court prevPos travels with the ball, so no marks fall due and the gap is not
        // filled in when it returns.
        if (!FM.CheckOnDesk(Owner.Position))
            prevPos = Owner.Position;
        // A fast ball can owe several marks in one call. A move of 0.6 lays them at 0 and 0.25 and
        // leaves prevPos at 0.5, so the last 0.1 counts towards the next call.
        while (Vector3.Distance(prevPos, Owner.Position) >= CREATE_DISTANCE)
        {
            roadFrame.Owner.Position = prevPos.WithY(FM.objAnchor.Position.Y);
            roadFrame.Emit(1);
            // The scorch hangs under the track's object, so the move above has placed it too.
            scorch.Emit(1);
            prevPos += (Owner.Position - prevPos).Normalized * CREATE_DISTANCE;
        }
    }

    public void RoadFrameAllDelete() => roadFrame.Clear();
}
