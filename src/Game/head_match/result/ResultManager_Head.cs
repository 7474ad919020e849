/*
 * Shows the final score and leads back to the lobby. GameEndHandler calls Open after its last
 * whistle; Open activates the overlay, copies names and scores into the sprites and labels that
 * HeadResultLayout built, and adds the heading and sounds. The goals have to be assigned before
 * that, in the same order as the labels, because SettingScore reads them once and does not follow
 * later changes. After a short delay ClickRtnButton accepts a single press.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The head match's result screen: both schools, the score with the winner's in gold, and the way back.</summary>
public sealed class ResultManager_Head : Behaviour
{
    public const string SCENE_LOAD_RANDOM_MATCH = "SCENE_LOAD_RANDOM_MATCH";

    const float DigitOffset = 78.3f;
    const float NarrowHyphenScale = 0.6f;
    const float NarrowDigitScale = 0.85f;

    /// <summary>
    /// Seconds during which a press is ignored, so that a tap left over from play does not skip the
    /// result. OnUpdate lets it run on below zero.
    /// </summary>
    float btnClickInterval = 0.5f;
    bool isReturning;

    public required Label[] schoolNameText { get; init; }

    /// <summary>Each side's digits: the ones, then the tens.</summary>
    public required Sprite[][] scorePlayer { get; init; }

    public required Sprite hyphen { get; init; }
    public required SceneObject effectAnchor { get; init; }

    /// <summary>For each side, the goal that it shoots at.</summary>
    public GoalBehavior[] goal { get; set; } = [];

    public void Open(Scene_RandomMatch.RESULT result)
    {
        Owner.SetActive(true);
        SettingScore();
        effectAnchor.Attach(HeadResultLayout.Outcome(result));

        var audio = AudioManager.Instance;
        audio.SePlay(result switch
        {
            Scene_RandomMatch.RESULT.WIN => AudioManager.SE_INDEX.WIN,
            Scene_RandomMatch.RESULT.LOSE => AudioManager.SE_INDEX.LOSE,
            _ => AudioManager.SE_INDEX.DRAW,
        });
        audio.SePlay(AudioManager.SE_INDEX.MULTI_RESULT);
        audio.BgmStop(AudioManager.BGM_INDEX.MAIN_GAME);
    }

    public void ClickRtnButton()
    {
        if (btnClickInterval > 0 || isReturning)
            return;

        // Stays set, so the button and the key together cannot load the lobby twice.
        isReturning = true;
        ZoriVuraroManager.LoadLobby();
        AudioManager.Instance.BgmStop(AudioManager.BGM_INDEX.SCHOOL_CHIME);
        AudioManager.PlayClick();
    }

    protected override void OnUpdate() => btnClickInterval -= Time.Delta;

    void SettingScore()
    {
        schoolNameText[0].Text = HeadProfile.Parse(Scene_RandomMatch.PLAYER1_NAME).School;
        schoolNameText[1].Text = HeadProfile.Parse(Scene_RandomMatch.PLAYER2_NAME).School;

        // One score of two digits narrows both sides, to keep them alike. At 12 to 3 each digit is
        // drawn at 0.85 and the hyphen at 0.6; the 1 and 2 stand at -78.3 and 78.3, while the 3
        // stays centred with its tens hidden.
        var isNarrow = goal.Any(each => each.score >= 10);
        hyphen.Scale = new Vector2(isNarrow ? NarrowHyphenScale : 1);
        for (var side = 0; side < goal.Length; side++)
        {
            var score = goal[side].score;
            // Strictly greater, so a draw leaves both scores plain. The index 1 - side needs
            // exactly two goals; with none the loop does not run.
            var isWinner = score > goal[1 - side].score;
            var offset = score >= 10 ? DigitOffset : 0;
            ShowDigit(scorePlayer[side][0], score % 10, offset);
            ShowDigit(scorePlayer[side][1], score / 10 % 10, -offset);
            scorePlayer[side][1].Owner.SetActive(score >= 10);

            void ShowDigit(Sprite sprite, int digit, float x)
            {
                sprite.Picture = Digits.Of(digit, isGold: isWinner);
                sprite.Scale = new Vector2(isNarrow ? NarrowDigitScale : 1);
                sprite.Owner.LocalX = x;
            }
        }
    }
}
