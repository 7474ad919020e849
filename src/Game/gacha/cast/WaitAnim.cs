/*
 * Sets the angles of six joints to a pose plus a swing, the swing being a ratio over time
 * multiplied by a magnitude. Pose and swing fade on separate flags and rates, so the pose can go
 * while a sway remains. Requests to fade just set flags; Step does the work and must be called
 * each frame, during a fade too.
 */
namespace Dolvane.Game.Gacha;

/// <summary>A figure's idle sway: each part swings about a pose, and both can fade back to standing straight.</summary>
public sealed class WaitAnim
{
    const float firstMagRemoveSpeed = 3;
    const float ratioRemoveSpeed = 3;

    /// <summary>By character: the poses and swings of head, body, left and right shoulder, and left and right arm.</summary>
    static readonly (Point Pose, Oscillation Swing)[][] Manners =
    [
        Manner(tempo: 0.5f, left: (0, 0, -48), right: (0, 0, 48), elbow: 75, wave: 3),
        Manner(tempo: 0.9f, left: (-35, 0, -80), right: (0, 0, 14), elbow: 0, wave: 12, lean: -7),
        Manner(tempo: 1.2f, left: (-50, 0, -50), right: (-50, 0, 50), elbow: -15, wave: 12),
        Manner(tempo: 0.7f, left: (-45, 0, -22), right: (-45, 0, 22), elbow: 30, wave: 10, lean: -4),
        Manner(tempo: 1, left: (0, 0, -14), right: (-35, 0, 80), elbow: 0, wave: 12, lean: 8),
    ];

    /// <summary>
    /// Matched by position to the joints in the constructor; a default entry leaves its joint
    /// without a swing.
    /// </summary>
    static readonly Oscillation[] Alone =
    [
        default, new((1.45f, 4.37f, 1.63f), (0.16f, 0.33f, 0.12f)), new((12.74f, 0, 0), (0.33f, 0, 0)),
        new((9.24f, 0, 0), (0.19f, 0, 0)), default, default,
    ];

    readonly Part[] parts;
    readonly float oldTime = Time.Elapsed;
    bool isFirstMagRemoveFlg;
    bool isRatioRemoveFlg;
    float firstMagRemoveRate;
    float ratioRemoveRate;

    public WaitAnim(PlayerFigure figure, int manner)
    {
        // This order is shared with Manner and Alone, which are zipped to it; reordering one alone
        // would give joints each other's angles.
        SceneObject[] joints = [figure.Head, figure.Body, figure.ShoulderL, figure.ShoulderR, figure.ArmL, figure.ArmR];
        parts =
        [
            .. joints.Zip(Manners[manner], (joint, way) => new Part(joint, joint == figure.ArmL || joint == figure.ArmR)
            {
                FirstMag = way.Pose,
                Swing = way.Swing,
            }),
        ];
    }

    public bool HasFaded => firstMagRemoveRate >= 1 && ratioRemoveRate >= 1;

    public void FadeOut() => (isFirstMagRemoveFlg, isRatioRemoveFlg) = (true, true);

    /// <summary>Drops the pose for a quiet sway, as when one's partner has been chosen.</summary>
    public void StandAlone()
    {
        // The swing's own fade flag stays unset, so the new sway goes on after the pose has gone.
        isFirstMagRemoveFlg = true;
        foreach (var (part, swing) in parts.Zip(Alone))
            part.Swing = swing;
    }

    public void Step()
    {
        if (isFirstMagRemoveFlg)
            firstMagRemoveRate = MathF.Min(1, firstMagRemoveRate + firstMagRemoveSpeed * Time.Delta);
        if (isRatioRemoveFlg)
            ratioRemoveRate = MathF.Min(1, ratioRemoveRate + ratioRemoveSpeed * Time.Delta);

        foreach (var part in parts)
        {
            // Shrinks what the last frame left, so the fade outpaces its rate: at 60 frames a
            // second the rates 0.05, 0.10 and 0.15 leave 95%, 86% and 73% of the pose. A rate of 1
            // makes it exactly zero.
            part.FirstMag *= 1 - firstMagRemoveRate;
            // Once fading, the last ratio is no longer sampled from the clock but shrinks from
            // where it stood, so the joint does not jump.
            part.Ratio = isRatioRemoveFlg ? part.Ratio * (1 - ratioRemoveRate) : part.Swing.RatioAt(Time.Elapsed - oldTime);
            // With an elbow's magnitude of -20, ratios of 0.5 and -0.5 both give -10 degrees.
            part.Joint.LocalEuler = part.FirstMag + (part.IsElbow ? Vector3.Abs(part.Ratio) : part.Ratio) * part.Swing.Magnitude;
        }
    }

    /// <summary>
    /// Clears the joints but not the stored pose, so a later Step would write the pose back.
    /// </summary>
    public void Straighten()
    {
        foreach (var part in parts)
            part.Joint.LocalEuler = Vector3.Zero;
    }

    /// <summary>
    /// The lean is shared out between head and body: a lean of 8 gives the head (-6, 16, 8) and the
    /// body (0, 8, 4).
    /// </summary>
    static (Point, Oscillation)[] Manner(float tempo, Point left, Point right, float elbow, float wave, float lean = 0) =>
    [
        ((-6, 2 * lean, lean), new((3, 9, 4), (tempo, tempo / 4, tempo / 2))),
        ((0, lean, lean / 2), new((2, 5, 4), (tempo, tempo / 3, tempo / 2))),
        (left, new((0, 0, wave), (0, 0, tempo))),
        (right, new((0, 0, -wave), (0, 0, tempo))),
        ((0, 0, elbow), new((-20, 0, 0), (tempo / 2, 0, 0))),
        ((0, 0, -elbow), new((-20, 0, 0), (tempo / 2, 0, 0))),
    ];

    /// <param name="IsElbow">Elbows bend one way only.</param>
    sealed record Part(SceneObject Joint, bool IsElbow)
    {
        public Vector3 FirstMag { get; set; }
        public Oscillation Swing { get; set; }
        public Vector3 Ratio { get; set; }
    }
}
