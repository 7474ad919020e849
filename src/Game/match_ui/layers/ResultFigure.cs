namespace Dolvane.Game.MatchUi;

/// <summary>A player beside his side's final score, who jumps for joy or hangs his head.</summary>
public sealed class ResultFigure(CharaUniform model)
{
    const float Height = 156;
    const float JumpHeight = 0.22f;
    const float JumpSeconds = 0.26f;

    public static ResultFigure Build(SceneObject parent, Point feet, int teamNo)
    {
        var player = CAC.MCM.charaList[teamNo][^1];
        var yaw = FigureStand.FacingViewer + 18 * MatchArt.Side(teamNo);
        var model = FigureStand.Add(parent, feet, Height, yaw: yaw);
        model.Figure.Dress(CAC.MCM.UniformNos[teamNo], player.positionType, teamNo);
        model.Figure.SetNumber(player.uniformNumber);
        return new ResultFigure(model);
    }

    /// <param name="hasWon">Null after a draw, which he takes calmly.</param>
    public void React(bool? hasWon)
    {
        var figure = model.Figure;
        if (hasWon == true)
        {
            Wave(figure.ShoulderL, side: -1);
            Wave(figure.ShoulderR, side: 1);
            model.Owner.MoveBy(y: JumpHeight).Over(JumpSeconds, Ease.OutQuad).PingPong();
        }
        else if (hasWon == false)
        {
            figure.Body.RotateBy(x: 10).Over(0.8f).After(0.4f);
            figure.Head.RotateBy(x: 16).Over(0.8f).After(0.4f);
        }
    }

    /// <summary>Out to the side and a little forward: straight up, his short arms would vanish behind his head.</summary>
    static void Wave(SceneObject shoulder, float side)
    {
        shoulder.LocalEuler = new Vector3(0, -20 * side, 60 * side);
        shoulder.RotateTo(z: 100 * side).Over(JumpSeconds, Ease.OutQuad).PingPong();
    }
}
