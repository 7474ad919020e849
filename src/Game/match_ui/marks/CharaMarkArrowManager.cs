using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Points from the edge of the display to a steered player who has run out of view.</summary>
public sealed class CharaMarkArrowManager : Behaviour
{
    /// <summary>The share of its way that a mark glides each frame.</summary>
    const float COMPLIANCE_SPEED = 0.1f;

    /// <summary>Keeps a mark and its arrow on the display, and clear of the scoreboard and of the key captions.</summary>
    static readonly Vector2 showRange = new(630, 850);

    public required SceneObject[] mark;
    public required SceneObject[] arrowAnchor;

    public static void Build(SceneObject parent)
    {
        var root = parent.Child("OffScreenMarks");
        SceneObject[] marks = [Mark(root, 0), Mark(root, 1)];
        root.Add(new CharaMarkArrowManager { mark = marks, arrowAnchor = [Dress(0), Dress(1)] });

        static SceneObject Mark(SceneObject root, int teamNo) => KeepClear.On(root.Child($"Mark{teamNo}")).SetActive(false);

        SceneObject Dress(int teamNo)
        {
            var arrow = marks[teamNo].Child("Arrow");
            Kit.Sprite(arrow, (0, -42), MatchArt.Pictures["pointer"]);
            MatchArt.PlayerMark(marks[teamNo], default, teamNo, size: 64);
            return arrow;
        }
    }

    protected override void OnUpdate()
    {
        for (var teamNo = 0; teamNo < mark.Length; teamNo++)
            mark[teamNo].SetActive(MGM.CheckInPlay() && MCM.IsPlayer(teamNo) && PointAtHiddenPlayer(teamNo));
    }

    /// <returns>Whether the player is out of view.</returns>
    bool PointAtHiddenPlayer(int teamNo)
    {
        var seen = FM.Get3dCamera().WorldToDisplay(MCM.GetControlChara(teamNo).GetPos());
        var player = new Vector2(seen.X, seen.Y) - Display.Centre;
        if (Math.Abs(player.X) <= Display.Width / 2 && Math.Abs(player.Y) <= Display.Height / 2)
            return false;

        var target = Vector2.Clamp(player, -showRange / 2, showRange / 2);
        var share = mark[teamNo].ActiveSelf ? COMPLIANCE_SPEED : 1;
        mark[teamNo].LocalPosition = Vector3.Lerp(mark[teamNo].LocalPosition, new Vector3(target, 0), share);
        arrowAnchor[teamNo].Roll = float.RadiansToDegrees(MathF.Atan2(player.Y - target.Y, player.X - target.X)) + 90;
        return true;
    }
}
