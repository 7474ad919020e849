namespace Dolvane.Game.Ui;

/// <summary>
/// Takes a tween's options by name, checks them and registers its target. It moves nothing: animation is the job of
/// <see cref="Tweening"/>, whose <see cref="Ease"/> curves it shares.
/// </summary>
public sealed class cTween : Component
{
    static readonly List<TWEEN_OBJ> tweens = [];

    public enum TYPE
    {
        POS,
        ROTATE,
        SCALE,
        COLOR,
        VALUE,
    }

    public static IReadOnlyList<TWEEN_OBJ> mTweensList => tweens;

    public SHOW_LOG_TYPE SHOW_LOG { get; set; }
    public float mDelayTime { get; private set; }

    public static void MoveFrom(SceneObject _target, Dictionary<string, object?> _param) =>
        Launch(_target, OptionTable.CleanArgs(_param));

    public static void MoveTo(SceneObject _target, Dictionary<string, object?> _param) => OptionTable.CleanArgs(_param);

    /// <summary>Adds a component to the target, and launches the first one that it has.</summary>
    public static void Launch(SceneObject _target, Dictionary<string, object?> _param)
    {
        _target.Add(new cTween());
        tweens.Add(new TWEEN_OBJ(_target, _target.Get<cTween>()!));
        tweens[^1].tween.Launch(_param);
    }

    /// <summary>Goes from one angle to another the short way round.</summary>
    public static float clerp(float start, float end, float value) => start + value * ((end - start) switch
    {
        < -180 and var turn => turn + 360,
        > 180 and var turn => turn - 360,
        var turn => turn,
    });

    public void Launch(Dictionary<string, object?> _param)
    {
        if ((TYPE)_param[PARAM_LIST.TYPE]! <= TYPE.VALUE)
            mDelayTime = (float?)_param.GetValueOrDefault(PARAM_LIST.DELAY) ?? 0;
        else
            SHOW_LOG.Warning("無効なタイプ");
    }

    public readonly record struct TWEEN_OBJ(SceneObject obj, cTween tween);

    /// <summary>The names of the options that a launch reads.</summary>
    public static class PARAM_LIST
    {
        public const string TYPE = "type";
        public const string DELAY = "delay";
    }
}
