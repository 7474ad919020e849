namespace Dolvane.Game.MatchUi;

/// <summary>A panel over the match with the score and the goals so far, which takes the back key while it is on top.</summary>
public abstract class MatchLayer : Behaviour
{
    public required ScoreBoard board;
    public required GoalLog goalLog;

    protected virtual bool TakesPresses => IsActive();

    /// <summary>Does what a button is for, with its sound, unless the layer is not listening.</summary>
    public void Press(Action action) => Presses.Gate(TakesPresses, action);

    protected bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    protected void OpenLayer()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        goalLog.SettingGoalData();
    }

    protected abstract void LayerEnd(SceneManager.LayerCloseType closeType);
}
