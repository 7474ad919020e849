namespace Dolvane.Game.App;

/// <summary>Marks a layout aid, which the running game switches off.</summary>
public sealed class EditorOnlyShow : Component
{
    protected override void OnCreate() => Owner.SetActive(false);
}
