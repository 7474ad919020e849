namespace Dolvane.Playtest;

/// <summary>A real window with its own input, in which a script plays instead of feeding the game directly.</summary>
public interface IDesk
{
    /// <summary>Runs the window until at least one more frame of the game has passed, and tells how many did.</summary>
    int RunFrames();

    /// <summary>Puts a key down or lifts it; a key already in that state is left alone.</summary>
    void Hold(Key key, bool isDown);

    /// <summary>Presses or lifts the mouse at a point of the display, counted from its lower left corner.</summary>
    void Touch(Point point, bool isDown);
}
