using Mode = Dolvane.Game.Save.GameSaveData.MainGameMode;

namespace Dolvane.Game.Players;

/// <summary>The two on-screen pads, one for each team: deals touches and keys out to them, and tells what they read.</summary>
public sealed class ControllerManager : SingletonCustom<ControllerManager>
{
    /// <param name="back">Holds the whole pad; switching it off hides the pad, which works all the same.</param>
    public sealed record StickObj(SceneObject back, SceneObject stick, SceneObject button, Label btnText);

    /// <summary>The two looks of a shown pad, both under its <see cref="StickObj.back"/>.</summary>
    /// <param name="touch">The plate, the knob and the button, with the captions of their keys beside them.</param>
    /// <param name="keys">While keys steer: only each key's cap beside its word, in the corners, clear of the play.</param>
    /// <param name="keysActionText">The word beside the action key, which says what the button says.</param>
    public sealed record PadFaces(SceneObject touch, SceneObject keys, Label keysActionText);

    public const string PREF_IS_SHOW_VIRTUAL_STICK = "PREF_IS_SHOW_VIRTUAL_STICK";

    const float STICK_MOVE_MAX = 85;
    const float SameTouchDistance = 100;
    const float PressedButtonScale = 0.92f;
    const float FaceChangeSeconds = 0.2f;

    static readonly KeyBindings[] KeySets = [.. KeyBindings.All];

    public required StickObj[] stickObj;
    public required PadFaces[] padFaces;

    /// <summary>Only touches that land on this reach the pads, so that a press of a button in front of it is no kick.</summary>
    public required SceneObject touchArea;

    /// <summary>
    /// Per pad, whether keys steered it last rather than a finger or the mouse. It outlasts the match, so that someone who
    /// plays by keys does not have the pads in the way at every kick-off.
    /// </summary>
    static readonly bool[] isSteeredByKeys = new bool[2];

    readonly ControllerData[] controllerData = [new(), new()];
    readonly KeyFingers[] keyFingers;

    public ControllerManager() => keyFingers = [.. controllerData.Select(pad => new KeyFingers(pad))];

    /// <summary>The player's option; the tutorial and the mini game always show their pad.</summary>
    public static bool IsShowVirtualStick
    {
        get => GameSaveData.selectMainGameMode is Mode.TUTORIAL or Mode.MINI_GAME
            || Prefs.GetInt(PREF_IS_SHOW_VIRTUAL_STICK, 1) == 1;
        set => Prefs.SetInt(PREF_IS_SHOW_VIRTUAL_STICK, value ? 1 : 0);
    }

    static bool IsMiniGame => GameSaveData.CheckSelectMainGameMode(Mode.MINI_GAME);

    /// <summary>The lessons and the mini game point at the pad itself, so it stays whatever steers it.</summary>
    static bool CanStepAside => GameSaveData.selectMainGameMode is not (Mode.TUTORIAL or Mode.MINI_GAME);

    /// <summary>Whether the pad shows only its keys, out of the way, because keys steered it last.</summary>
    public bool IsSteppedAside(int no) => CanStepAside && isSteeredByKeys[no];

    public void Init()
    {
        if (MatchMode.IsMulti)
            stickObj[0].back.LocalY = -stickObj[1].back.LocalY;
        for (var no = 0; no < padFaces.Length; no++)
            ShowFaces(no, seconds: 0);
    }

    public void UpdateMethod()
    {
        var touches = TouchManager.Instance;
        for (var finger = 0; finger < TouchManager.TOUCH_MAX; finger++)
        {
            if (touches.CheckTouchDown(finger)
                && (controllerData[0].SlotOf(finger) ?? controllerData[1].SlotOf(finger)) is not null)
                Renumber(from: finger, by: 1);
        }

        foreach (var pad in controllerData)
            pad.UpdateFreeSlots();
        for (var finger = 0; finger < TouchManager.TOUCH_MAX; finger++)
            ReadFinger(touches, finger);
        for (var finger = TouchManager.TOUCH_MAX - 1; finger >= 0; finger--)
        {
            if (touches.CheckTouchUp(finger))
                Renumber(from: finger + 1, by: -1);
        }

        ReadKeys();
        for (var no = 0; no < stickObj.Length; no++)
            Draw(no);
    }

    public bool IsMove(int no) => controllerData[no].isMove is not null;

    public bool IsTap(int no) => controllerData[no].isTap is not null;

    public bool IsDoubleTap(int no) => controllerData[no].isDoubleTap is not null;

    public bool IsFlick(int no) => controllerData[no].isFlick is not null;

    public Vector3 GetMoveDir(int no) => controllerData[no].isMove?.GetDir() ?? Vector3.Zero;

    /// <summary>How hard the stick is pushed, from 0 to 1.</summary>
    public float GetMoveLength(int no) => (controllerData[no].isMove?.GetLength() ?? 0) / TouchData.FINGER_MOVE_MAX;

    public Vector3 GetFlickDir(int no) => controllerData[no].isFlick?.GetDir() ?? Vector3.Zero;

    public float GetTapTime(int no) => controllerData[no].TapTime;

    public void ResetTapData(int no) => controllerData[no].ResetTapData();

    public void SetBtnText(int no, bool action) =>
        stickObj[no].btnText.Text = padFaces[no].keysActionText.Text = action ? "ACTION" : "SHOOT";

    public static bool CheckSameTouchPos(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= SameTouchDistance;

    static bool IsInUse(int no) => IsMiniGame ? no == 0 : CAC.MCM.IsPlayer(no);

    static Vector2 FacingOf(int no)
    {
        var forward = IsMiniGame ? Vector3.UnitZ : CAC.MCM.GetControlChara(no).Forward;
        return new Vector2(forward.X, forward.Z);
    }

    void ReadFinger(TouchManager touches, int finger)
    {
        var pos = touches.GetTouchPos(_fingerNo: finger).XY;
        if (touches.CheckTouchDown(finger) && touches.CheckHitObject(touchArea, finger))
        {
            // The second player sits at the far end, where left and right are the other way round.
            var no = IsInUse(1) && pos.Y >= Display.Centre.Y ? 1 : 0;
            controllerData[no].Press(finger, pos, isStick: no == 0 ? pos.X <= Display.Centre.X : pos.X >= Display.Centre.X);
            isSteeredByKeys[no] = false;
            return;
        }

        foreach (var pad in controllerData)
        {
            if (touches.CheckTouchMove(finger))
                pad.Hold(finger, pos);
            else
                pad.Release(finger);
        }
    }

    /// <summary>Follows the fingers as their places in the list of touches shift.</summary>
    void Renumber(int from, int by)
    {
        foreach (var pad in controllerData)
        {
            foreach (var slot in pad.touchData)
            {
                if (slot.fingerNo >= from && slot.fingerNo < TouchManager.TOUCH_MAX)
                    slot.fingerNo += by;
            }
        }
    }

    void ReadKeys()
    {
        for (var no = 0; no < keyFingers.Length; no++)
        {
            if (IsInUse(no) && keyFingers[no].Update(IsInUse(1) ? KeySets.AsSpan(no, 1) : KeySets, FacingOf(no)))
                isSteeredByKeys[no] = true;
        }
    }

    void Draw(int no)
    {
        var (back, stick, button, _) = stickObj[no];
        var push = GetMoveDir(no) * GetMoveLength(no) * STICK_MOVE_MAX;
        var isPressed = Array.Exists(controllerData[no].touchData, static slot => slot is { isTouch: true, isTouchStick: false });
        stick.LocalPosition = new Vector3(push.X, push.Z, 0);
        button.LocalScale = new Vector3(isPressed ? PressedButtonScale : 1);
        back.SetActive(IsInUse(no) && IsShowVirtualStick);
        ShowFaces(no, FaceChangeSeconds);
    }

    /// <summary>Cross-fades a pad between its two looks.</summary>
    void ShowFaces(int no, float seconds)
    {
        var (touch, keys, _) = padFaces[no];
        var step = seconds > 0 ? Time.Delta / seconds : 1;
        var toKeys = IsSteppedAside(no);
        keys.Opacity = Math.Clamp(keys.Opacity + (toKeys ? step : -step), 0, 1);
        touch.Opacity = 1 - keys.Opacity;
        keys.SetActive(keys.Opacity > 0);
        touch.SetActive(touch.Opacity > 0);
    }
}
