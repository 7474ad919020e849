namespace Dolvane.Game.Menus;

/// <summary>Turns a model slowly by itself until a finger on this object's hit box takes over.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees a second.</summary>
    const float ROT_SPEED = 30;

    const float RestSeconds = 1;

    float rotIntervalTime;
    bool isTouch;
    bool isAutoRot;

    public required SceneObject Model { get; init; }

    /// <summary>Drags turn the model about its own axes instead of the display's.</summary>
    public bool TurnsLocally { get; init; }

    public void Restart(float yaw)
    {
        Model.LocalEuler = new Vector3(0, yaw, 0);
        (isAutoRot, rotIntervalTime) = (true, RestSeconds);
    }

    protected override void OnUpdate()
    {
        var finger = TouchManager.Instance;
        isTouch = finger.TouchFlg() && (isTouch || finger.CheckHitObject(Owner));
        if (isTouch)
            Drag(finger.GetMouseDeltaPos());
        else if (rotIntervalTime >= 0)
            rotIntervalTime -= Time.Delta;
        else if (isAutoRot)
            Model.RotateInWorld(new Vector3(0, ROT_SPEED * Time.Delta, 0));
    }

    void Drag(Vector3 move)
    {
        isAutoRot = false;
        var turn = new Vector3(move.Y, -move.X, 0);
        if (TurnsLocally)
            Model.Rotate(turn);
        else
            Model.RotateInWorld(turn);
    }
}
