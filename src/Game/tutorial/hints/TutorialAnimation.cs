namespace Dolvane.Game.Tutorial;

/// <summary>The moving hints beside the guide's pages: an arrow, a finger, a power gauge and target areas.</summary>
public sealed partial class TutorialAnimation : Behaviour
{
    public const int PadAnchor = 0;
    public const int ButtonAnchor = 1;

    /// <summary>For the arrow only.</summary>
    public const int SuperGaugeAnchor = 2;

    const float ArrowDip = 25;
    const float GaugeDelay = 1;
    const float GaugeSpeed = 0.75f;
    const float GaugeRest = 1.25f;
    const float BrightestArea = 0.375f;

    Routine? showArrow;
    Routine? showFinger;
    Routine? showGauge;
    Routine? showArea;

    public enum Type
    {
        MOVE_FINGER, PUSH_FINGER, HOLD_FINGER, DOUBLE_TAP, FLICK_FINGER, ARROW_MOVE, GAUGE_CHARGE, SHOOT_AREA, DUNK_AREA, MAX,
    }

    /// <summary>The arrow points along its anchor's -y.</summary>
    public required SceneObject[] arrowAnchor { get; init; }

    public required Sprite arrow { get; init; }
    public required SceneObject[] fingerAnchor { get; init; }
    public required Sprite finger { get; init; }
    public required CharacterCursor gauge { get; init; }

    /// <summary>Holds the gauge and its labels.</summary>
    public required SceneObject gaugePanel { get; init; }

    /// <summary>Sets of labels, each for a low, a middling and a high charge.</summary>
    public required SceneObject[][] gaugeTexts { get; init; }

    public int GaugeTextNo { get; set; }

    public required Sprite[] areaBaseTexs { get; init; }
    public required Sprite[] areaTexs { get; init; }

    /// <summary>Starts a hint, in place of any other that uses the same picture.</summary>
    /// <param name="moveType">For a moving finger: 0 goes out and back, 1 swings to both sides.</param>
    /// <param name="vec">The direction and reach of a finger's motion; up when left out.</param>
    public void Play(Type type, int anchorNo = 0, int moveType = 0, Vector3? vec = null)
    {
        Hide(type);
        if (type <= Type.FLICK_FINGER)
            showFinger = StartRoutine(_ShowFinger(type, anchorNo, moveType, vec ?? Vector3.UnitY));
        else if (type == Type.ARROW_MOVE)
            showArrow = StartRoutine(_ShowArrow(anchorNo));
        else if (type == Type.GAUGE_CHARGE)
            showGauge = StartRoutine(_ShowGauge());
        else if (type != Type.MAX)
            showArea = StartRoutine(_ShowArea(areaTexs[type - Type.SHOOT_AREA]));
    }

    /// <summary>Stops one kind of hint, or with MAX all of them.</summary>
    public void Hide(Type type)
    {
        if (type is <= Type.FLICK_FINGER or Type.MAX)
            HideFinger();
        if (type is Type.ARROW_MOVE or Type.MAX)
            HideArrow();
        if (type is Type.GAUGE_CHARGE or Type.MAX)
            HideGauge();
        if (type >= Type.SHOOT_AREA)
            HideArea();
    }

    public void HideArrow() => Stop(showArrow, arrow);

    public void HideFinger() => Stop(showFinger, finger);

    public void HideArea() => Stop(showArea, [.. areaBaseTexs, .. areaTexs]);

    public void HideGauge()
    {
        showGauge?.Stop();
        SetCharge(0);
        gaugePanel.SetActive(false);
    }

    static void Stop(Routine? routine, params Sprite[] sprites)
    {
        routine?.Stop();
        foreach (var sprite in sprites)
            sprite.Alpha = 0;
    }

    /// <summary>Poses something each frame by a clock that runs from 0 to exactly its end.</summary>
    static IEnumerable<Wait> Run(float speed, float end, Action<float> pose)
    {
        for (var t = 0f; t < end;)
        {
            t = Math.Min(t + Time.Delta * speed, end);
            pose(t);
            yield return Wait.Frame;
        }
    }

    static IEnumerable<Wait> Forever(float speed, Action<float> pose) => Run(speed, float.PositiveInfinity, pose);

    static IEnumerable<Wait> FadeIn(params Sprite[] sprites) =>
        Run(1, 1, t => Array.ForEach(sprites, sprite => sprite.Alpha = t));

    static void Pin(Sprite sprite, SceneObject anchor)
    {
        sprite.Owner.SetParent(anchor, keepWorldPose: false);
        (sprite.Owner.LocalPosition, sprite.Scale) = (Vector3.Zero, Vector2.One);
    }

    IEnumerable<Wait> _ShowArrow(int anchorNo)
    {
        Pin(arrow, arrowAnchor[anchorNo]);
        return FadeIn(arrow).Concat(Forever(2, t => arrow.Owner.LocalY = -ArrowDip * MathF.Sin(t % MathF.PI)));
    }

    IEnumerable<Wait> _ShowArea(Sprite area) =>
        FadeIn(areaBaseTexs).Concat(Forever(2, t => area.Alpha = (1 - MathF.Cos(t)) / 2 * BrightestArea));

    IEnumerable<Wait> _ShowGauge()
    {
        gaugePanel.SetActive(true);
        yield return Wait.Seconds(GaugeDelay);
        while (true)
        {
            foreach (var wait in Run(GaugeSpeed, 1, SetCharge))
                yield return wait;
            yield return Wait.Seconds(GaugeRest);
        }
    }

    void SetCharge(float charge)
    {
        var band = charge switch
        {
            >= BallManager.SHOOT_POWER_BORDER => 2,
            >= BallManager.PASS_POWER_BORDER => 1,
            > 0 => 0,
            _ => -1,
        };
        gauge.SetGauge(charge);
        foreach (var (index, label) in gaugeTexts[GaugeTextNo].Index())
            label.SetActive(index == band);
    }
}
