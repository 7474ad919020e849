using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>A prop that hops when it is kicked.</summary>
public sealed class KickObject_Head : SyncedBehaviour
{
    const int HopSpeed = 10;

    public void Kick()
    {
        Body.Velocity = Body.Velocity with { X = HopSpeed };
        Log.Debug("通ったよ");
    }
}
