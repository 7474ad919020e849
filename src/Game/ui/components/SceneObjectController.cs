namespace Dolvane.Game.Ui;

/// <summary>Decides at the start whether its object stays on.</summary>
public sealed class SceneObjectController : Behaviour
{
    public bool mStartVisibleFlg { get; init; }

    protected override void OnStart() => Owner.SetActive(mStartVisibleFlg);
}
