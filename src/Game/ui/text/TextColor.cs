namespace Dolvane.Game.Ui;

/// <summary>Tints the visual on its object once.</summary>
public sealed class TextColor(Color mColor) : Component
{
    protected override void OnCreate() => Owner.Get<Visual>()!.Color = mColor;
}
