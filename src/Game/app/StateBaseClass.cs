namespace Dolvane.Game.App;

/// <summary>The base of objects that run as state machines: each state is an init, a main and a late step.</summary>
public abstract class StateBaseClass : Behaviour
{
    static PAUSE_LEVEL mPauseFlg;

    float mIntervalTime;
    bool mStateInitFlg;
    StateMethod? mStateInitMethod;
    StateMethod? mStateMethod;
    StateMethod? mStateMethodLate;
    StateMethod? mStateMethodBackUp;

    public delegate void StateMethod();

    [Flags]
    public enum PAUSE_LEVEL
    {
        NONE = 0,
        ALL = 1,
        GAME = 2,
        EFFECT_CUT_IN = 4,
        EFFECT = 8,
        CHARACTER = 16,
        OBJECT = 32,
        MAX = 64,
    }

    /// <summary>Logs every step.</summary>
    public bool mStateDebugFlg { get; init; }

    public bool mIsUnscaledDeltaTime { get; set; }

    /// <summary>This object's frame time: 0 while a pause that concerns it is on.</summary>
    public float DELTA_TIME =>
        mIsUnscaledDeltaTime ? Time.UnscaledDelta : CheckPauseFlg(PAUSE_LEVEL.ALL | mPauseLevel) ? 0 : Time.Delta;

    protected float mTotalTime { get; private set; }

    /// <summary>Seconds in the current state, counted from the end of its start delay.</summary>
    protected float mStateTime { get; set; }

    protected PAUSE_LEVEL mPauseLevel { get; set; }

    /// <summary>Adds a level to the pause mask that all objects share; NONE clears all levels.</summary>
    public static void SetPauseFlg(PAUSE_LEVEL _level)
    {
        mPauseFlg = _level == PAUSE_LEVEL.NONE ? PAUSE_LEVEL.NONE : mPauseFlg | _level;
        Time.Scale = CheckPauseFlg(PAUSE_LEVEL.ALL | PAUSE_LEVEL.GAME) ? 0 : 1;
    }

    public static bool CheckPauseFlg(PAUSE_LEVEL _level) => (mPauseFlg & _level) != 0;

    /// <summary>Runs once, when the object is created.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Runs each time the object is enabled.</summary>
    public virtual void Resume()
    {
    }

    /// <summary>Runs after the state's step in every frame, also during a start delay.</summary>
    public virtual void UpdateMethod()
    {
    }

    /// <summary>Enters a state. Without a delay its init step runs inside this call.</summary>
    public void SetState(StateMethod? _Initmethod, StateMethod? _method, StateMethod? _methodLate, float _interval = 0)
    {
        (mStateTime, mIntervalTime) = (0, _interval);
        (mStateInitMethod, mStateMethodBackUp) = (_Initmethod, mStateMethod);
        mStateInitFlg = _interval == 0;
        if (mStateInitFlg)
            _Initmethod?.Invoke();

        // Stored last on purpose: these win over the steps of a state that the init step entered.
        (mStateMethod, mStateMethodLate) = (_method, _methodLate);
    }

    public void SetState(StateMethod? _Initmethod, StateMethod? _method, float _interval = 0) =>
        SetState(_Initmethod, _method, null, _interval);

    public void SetState(StateMethod? _method, float _interval = 0, bool _isInit = false) =>
        SetState(_isInit ? mStateInitMethod : null, _method, null, _interval);

    /// <summary>The main step: still the previous state's until the new one's init step has run.</summary>
    public StateMethod? GetState() => mStateInitFlg ? mStateMethod : mStateMethodBackUp;

    public bool IsState(StateMethod _method) => GetState() == _method;

    public void ResetState() => (mStateMethod, mStateInitMethod) = (null, null);

    public void ReduceState() => ResetState();

    public void ResetStateInit() => mStateInitMethod = null;

    public void ResetStateInitFlg() => mStateInitFlg = false;

    public void CalcTranslate(SceneObject _obj, Vector3 _dir) => _obj.Translate(_dir * DELTA_TIME);

    public void CalcRotate(SceneObject _obj, Vector3 _rot) => _obj.Rotate(_rot * DELTA_TIME);

    public void CalcScale(SceneObject _obj, Vector3 _scale) => _obj.LocalScale += _scale * DELTA_TIME;

    protected override void OnCreate() => Init();

    protected override void OnEnable() => Resume();

    protected override void OnUpdate()
    {
        mTotalTime += DELTA_TIME;
        if (mStateDebugFlg)
            Log.Debug($"mTotalTime = {mTotalTime}");

        if (mIntervalTime > 0)
            mIntervalTime -= DELTA_TIME;
        else
            RunState();
        UpdateMethod();
    }

    protected override void OnLateUpdate() => RunStep(mStateMethodLate, nameof(mStateMethodLate));

    void RunState()
    {
        mStateTime += DELTA_TIME;
        if (mStateInitFlg)
        {
            RunStep(mStateMethod, nameof(mStateMethod));
            return;
        }

        RunStep(mStateInitMethod, nameof(mStateInitMethod));
        mStateInitFlg = true;
    }

    void RunStep(StateMethod? step, string label)
    {
        step?.Invoke();
        if (mStateDebugFlg)
            Log.Debug($"{Owner.Name} > {label} = {step?.Method.Name ?? "null"}");
    }
}
