/*
 * Dresses the spectators and keeps them hopping in step with the mood of the match. OnStart gives
 * each one a random look and notes its resting place, from which ChangePeopleAnim starts every
 * later hop.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>The crowd round the court, which bobs calmly during play and wildly after a goal.</summary>
public sealed class AudienceManager : SingletonCustom<AudienceManager>
{
    readonly List<(SceneObject Person, Vector3 Spot)> people = [];

    public enum AnimType { NONE, NORMAL, EXCITE, VERY_EXCITE }

    /// <summary>The groups, whose every child is a spectator.</summary>
    public required IReadOnlyList<SceneObject> AudienceObj { get; init; }

    public bool isSwimsuit { get; init; }
    public AnimType animType { get; private set; }

    public void ChangePeopleAnim(AnimType type)
    {
        // A repeated mood neither restarts the hops nor cheers again. animType begins as NONE, so
        // the NORMAL set in OnStart gets through.
        if (type == animType)
            return;

        animType = type;
        foreach (var (person, spot) in people)
        {
            // The old hop may be stopped in mid-air; without the reset, the new one would swing
            // between that point and its top.
            person.StopTweens();
            person.LocalPosition = spot;
            if (type == AnimType.NONE)
                continue;

            var (height, seconds, ease) = DrawHop(type);
            person.MoveTo(spot + person.Up * height).Over(seconds, ease).PingPong();
        }
        // The sound is chosen from animType when the call runs, so a mood changed in the meantime
        // decides it.
        CallAfter(0, DelaySe);
    }

    public void DelaySe()
    {
        if (animType is AnimType.EXCITE or AnimType.VERY_EXCITE)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.CHEER_JOY);
        if (animType is AnimType.VERY_EXCITE)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.CHEER_PAFUPAFU);
    }

    protected override void OnStart()
    {
        foreach (var person in AudienceObj.SelectMany(group => group.Children))
        {
            CrowdSheet.Dress(person.Get<Sprite>()!, isSwimsuit, Rand.Range(0, CrowdSheet.Looks));
            people.Add((person, person.LocalPosition));
        }
        ChangePeopleAnim(AnimType.NORMAL);
    }

    /// <summary>
    /// Drawn anew for each spectator, which keeps the crowd out of step. The last case serves
    /// VERY_EXCITE, as the caller skips NONE.
    /// </summary>
    static (float Height, float Seconds, Ease Ease) DrawHop(AnimType mood) => mood switch
    {
        AnimType.NORMAL => (Rand.Range(0, 0.08f), Rand.Range(0.2f, 0.4f), Ease.Linear),
        AnimType.EXCITE => (Rand.Range(0.12f, 0.2f), Rand.Range(0.1f, 0.3f), Ease.OutQuad),
        _ => (Rand.Range(0.2f, 0.36f), Rand.Range(0.1f, 0.3f), Ease.OutQuad),
    };
}
