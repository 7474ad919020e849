namespace Dolvane.Game.Tutorial;

/// <summary>Turns a page from the keyboard. It is not the action key, which the pupil may still be hammering.</summary>
public sealed class PageKey(Action turnPage) : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Enter))
            turnPage();
    }
}
