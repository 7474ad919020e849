namespace Dolvane.Game.App;

/// <summary>Loops an effect, such as rain or surf, for as long as its object exists.</summary>
public sealed class EnvironmentalSound : Behaviour
{
    public required AudioManager.SE_INDEX _seType { get; init; }

    protected override void OnStart() => AudioManager.Instance.SePlay(_seType, loop: true);

    protected override void OnDestroy() => AudioManager.Existing?.SeStop(_seType);
}
