namespace Dolvane.Game.Ui;

/// <summary>Moves its object so many places later in the drawing order.</summary>
public sealed class Material_Depth : Component
{
    public int DEPTH { get; init; }

    /// <summary>The place that the object ended up in.</summary>
    public int RENDER_QUEUE { get; private set; }

    protected override void OnCreate() => RENDER_QUEUE = Owner.SortOrder += DEPTH;
}
