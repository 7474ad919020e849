using static Dolvane.Game.Match.CAC;

namespace Dolvane.Playtest;

/// <summary>Sets small scenes up in a running match, for scripts that then play them out by keyboard.</summary>
public sealed class Drill
{
    readonly GameDriver game;

    public Drill(GameDriver game, MatchSetup? setup = null)
    {
        this.game = game;
        (setup ?? new MatchSetup { LengthIndex = 3 }).Start(game);
        WaitForPlay();
    }

    public static KeyBindings Keys => KeyBindings.First;

    public static CharacterScript Steered => MCM.GetControlChara(0);

    public void WaitForPlay() => game.WaitUntil(MGM.CheckInPlay, "open play");

    /// <summary>Waits for open play and takes everybody off the pitch, leaving the ball on the centre mark.</summary>
    public void Clear()
    {
        WaitForPlay();
        BM.Release();
        PutBall((0, BallScript.size / 2, 0));
        foreach (var chara in MCM.AllCharas)
            chara.Hide();
        game.Pass(0.3f);
    }

    /// <summary>
    /// Brings a rested player on at a point of the pitch, facing the way he attacks, and gives him his side's control.
    /// </summary>
    public CharacterScript Put(int teamNo, int slot, float x, float z, bool withBall = false)
    {
        var chara = MCM.charaList[teamNo][slot];
        chara.Show();
        chara.StandUp();
        chara.ResetStamina();
        chara.rigid.Stop();
        chara.Owner.Position = new Vector3(x, 0, z);
        chara.LookAt(chara.GetPos() + chara.Upfield);
        chara.ResetPosData();
        MCM.ChangeControlChara(chara);
        chara.controlInterval = 0;
        if (withBall)
            MCM.CatchBall(chara);
        return chara;
    }

    /// <summary>The point of the pitch that the camera shows at a point of the display.</summary>
    public static Vector3 GroundAt(Vector2 point)
    {
        var (from, to) = FM.Get3dCamera().DisplayToLine(point);
        return Vector3.Lerp(from, to, from.Y / (from.Y - to.Y)) with { Y = 0 };
    }

    public void PutBall(Point at, Point velocity = default)
    {
        Ball.rigid.Stop();
        (Ball.Owner.Position, Ball.rigid.Velocity) = (at, velocity);
    }

    /// <summary>Holds the action key for as long as the power takes, and waits for the ball to leave.</summary>
    public void Kick(float power)
    {
        game.Press(Keys.Action, power + Time.FrameSeconds);
        game.WaitUntil(() => MCM.GetHaveBallChara() is null, "the kick", seconds: 0.3f);
    }
}
