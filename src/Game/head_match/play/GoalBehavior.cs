using System.Globalization;
using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>One player's goal: counts the balls that it lets in and stages each.</summary>
/// <remarks>It must precede the ball in the object tree: the ball stops scoring once it has heard of the contact.</remarks>
public sealed class GoalBehavior : SyncedBehaviour
{
    const int StagingSeconds = 3;
    const float SpinSeconds = 2;

    /// <summary>The defender.</summary>
    public required Scene_RandomMatch.PLAYER_NUM playerNum { get; init; }

    public required Label scoreText { get; init; }
    public required GameEndHandler gameEndHandler { get; init; }
    public required AudienceManager_Head audienceManager { get; init; }
    public required SceneObject effectAnchor { get; init; }

    /// <summary>Balls conceded, which are the other player's goals.</summary>
    public int score { get; set; }

    public void UpdateScore() => StartRoutine(SpinScore());

    protected override void OnSyncedTriggerEnter(Body2D other)
    {
        if (other.Tag != HeadPitch.BallTag || Scene.Find<BallBehavior>() is not { CanScore: true })
            return;

        score++;
        audienceManager.Goal();
        UpdateScore();
        effectAnchor.Attach(HeadBannerLayout.Goal());

        var audio = AudioManager.Instance;
        audio.VoicePlay(AudioManager.VOICE_GIRL_INDEX.GOAL);
        audio.SePlay(AudioManager.SE_INDEX.GET_SCORE);
        var isOurs = playerNum == Scene_RandomMatch.playerNum;
        audio.SePlay(isOurs ? AudioManager.SE_INDEX.CHEER_DEPRESS : AudioManager.SE_INDEX.CHEER_JOY);
        gameEndHandler.goalEffectTime = StagingSeconds;
    }

    IEnumerable<Wait> SpinScore()
    {
        scoreText.Owner.LocalEuler = Vector3.Zero;
        scoreText.Owner.RotateTo(y: 360).Over(SpinSeconds, Ease.OutQuad);
        yield return Wait.Seconds(1);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.GET_SCORE);
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
