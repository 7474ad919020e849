namespace Dolvane.Game.Ui;

/// <summary>A notice that opens by itself when its screen starts, with a light of its own while it is up.</summary>
public sealed class ApologyDialog : SimpleDialogBase
{
    public required SceneObject directionalLight { get; init; }

    public override void Open()
    {
        base.Open();
        directionalLight.SetActive(true);
    }

    protected override void OnStart()
    {
        OnOpenComplete += () => Log.Debug("OpenComplete");
        OnCloseComplete += () => directionalLight.SetActive(false);
        Open();
    }
}
