namespace Dolvane.Game.MatchUi;

/// <summary>A player beside his side's final score, who jumps for joy or hangs his head.</summary>
public sealed class ResultFigure(CharaUniform model)
{
    const float Height = 156;
    const float JumpHeight = 0.22f;

    public static ResultFigure Build(SceneObject parent, Point feet, int teamNo)
    {
        var player = CAC.MCM.charaList[teamNo][^1];
        var yaw = FigureStand.FacingViewer + 18 * MatchArt.Side(teamNo);
        var model = FigureStand.Add(parent, feet, Height, yaw: yaw);
        model.Figure.Dress(SchoolData.GetCommonUniformNo(teamNo), player.positionType, teamNo);
        model.Figure.SetNumber(player.uniformNumber);
        return new ResultFigure(model);
    }

    /// <param name="hasWon">Null after a draw, which he takes calmly.</param>
    public void React(bool? hasWon)
    {
        var figure = model.Figure;
        if (hasWon == true)
        {
            figure.ShoulderL.Rotate(new Vector3(0, 0, -112));
            figure.ShoulderR.Rotate(new Vector3(0, 0, 112));
            model.Owner.MoveBy(y: JumpHeight).Over(0.26f, Ease.OutQuad).PingPong();
        }
        else if (hasWon == false)
        {
            figure.Body.RotateBy(x: 10).Over(0.8f).After(0.4f);
            figure.Head.RotateBy(x: 16).Over(0.8f).After(0.4f);
        }
    }
}
