using static Dolvane.Game.Ui.ScrollManager;

namespace Dolvane.Game.Ui;

/// <summary>What a scroll type means along its axis.</summary>
/// <param name="Index">Of the coordinate that it moves.</param>
/// <param name="Sign">1 when the end lies at a greater coordinate than the start, else -1.</param>
readonly record struct ScrollAxis(SCROLL_DIR Direction, int Index, int Sign, SCROLL_TYPE Onward, SCROLL_TYPE Backward)
{
    public static ScrollAxis? Of(SCROLL_TYPE type) => type switch
    {
        SCROLL_TYPE.UP => new(SCROLL_DIR.VERTIVAL, 1, 1, type, SCROLL_TYPE.DOWN),
        SCROLL_TYPE.DOWN => new(SCROLL_DIR.VERTIVAL, 1, -1, type, SCROLL_TYPE.UP),
        SCROLL_TYPE.RIGHT => new(SCROLL_DIR.HORIZONTAL, 0, 1, type, SCROLL_TYPE.LEFT),
        SCROLL_TYPE.LEFT => new(SCROLL_DIR.HORIZONTAL, 0, -1, type, SCROLL_TYPE.RIGHT),
        SCROLL_TYPE.FAR => new(SCROLL_DIR.BACK, 2, 1, type, SCROLL_TYPE.NEAR),
        SCROLL_TYPE.NEAR => new(SCROLL_DIR.BACK, 2, -1, type, SCROLL_TYPE.FAR),
        _ => null,
    };

    /// <summary>A coordinate that grows from the start towards the end.</summary>
    public float Along(Vector3 position) => position[Index] * Sign;

    public Vector3 WithAlong(Vector3 position, float along) => position.WithElement(Index, along * Sign);

    /// <summary>How far a finger's movement drives towards the end: upwards does, or leftwards on a horizontal list.</summary>
    public float Drive(Vector3 fingerMove) => Direction == SCROLL_DIR.HORIZONTAL ? -fingerMove.X : fingerMove.Y;
}
