/*
 * Draws the messages that lie over a two-player battle; the battle's code calls each when it is
 * due. Build leaves the round band folded flat and the bubbles and turn band switched off. The
 * round number is the only progress kept here, and it moves on with each ShowRoundCutIn. That
 * method and MoveRoundCutIn0 animate the same band, one by scale and the other by position, so
 * each first resets what it needs.
 */
namespace Dolvane.Game.League;

/// <summary>An overlay for a battle between two players: name plates, greetings, whose turn it is, and the round.</summary>
public sealed class OnlineUIManager : BehaviourExtension
{
    const float WORD_INTERVAL_TIME = 1;
    /// <summary>
    /// Opacity per second: a bubble fades in 1 / 5 = 0.2 seconds, after standing for
    /// WORD_INTERVAL_TIME.
    /// </summary>
    const float WORD_ALPHA_SPEED = 5;
    const float RoundScaleSeconds = 0.3f;
    const int FinalRound = 3;

    /// <summary>
    /// Many Japanese greetings share one English word: the first eight become "Hi", the last six
    /// "Hello!".
    /// </summary>
    static readonly (string word_jp, string word_en)[] WordData =
    [
        .. new[] { "よろしく！", "勝負！", "ハロー！", "わくわく", "おはよう！", "勝負だぁ！", "おはー！", "(^v^)/" }.Select(word => (word, "Hi")),
        .. new[] { "こんにちは！", "負けないぞ！", "お手柔らかに！", "勝てるかな？", "絶対勝つ！", "連戦連勝中！" }.Select(word => (word, "Hello!")),
    ];

    /// <summary>
    /// The round that the next ShowRoundCutIn announces, from 1 up to FinalRound.
    /// </summary>
    int roundCount = 1;

    public required NamePlate myNameObj { get; init; }
    public required NamePlate enemyNameObj { get; init; }

    // Each of these labels has its bubble or band as its parent.
    public required Label[] wordText { get; init; }
    public required Label turnCutIn { get; init; }
    public required Label roundText { get; init; }
    public required SceneObject finalRoundObj { get; init; }

    SceneObject RoundFrame => roundText.Backing;

    public static OnlineUIManager Build(SceneObject parent)
    {
        var root = parent.Child(nameof(OnlineUIManager));
        var round = Kit.Tag(root, default, (640, 130), Palette.Board, "");
        var final = round.Backing.Child("FinalRound");
        Kit.Sprite(final, (-300, 56), Icons.Star);
        Kit.Sprite(final, (300, -56), Icons.Star);
        var overlay = root.Add(new OnlineUIManager
        {
            myNameObj = NamePlate.Build(root, y: -480, Palette.Blue, restX: -250, innermostX: -20),
            enemyNameObj = NamePlate.Build(root, y: 540, Palette.Pink, restX: 260, innermostX: 0),
            wordText = [Bubble(root, (-170, -360)), Bubble(root, (170, 420))],
            turnCutIn = Kit.Tag(root, (0, 190), (560, 100), Palette.Orange, ""),
            roundText = round,
            finalRoundObj = final,
        });
        overlay.RoundFrame.LocalScale = new Vector3(1, 0, 1);
        overlay.SetActiveTurnCutIn(false, 0);
        overlay.HideWord();
        return overlay;
    }

    /// <summary>
    /// The names and titles come from Prefs at each showing, so they must be stored there before
    /// this is called with true.
    /// </summary>
    public void SetActivePlayerName(bool value)
    {
        myNameObj.Owner.SetActive(value);
        enemyNameObj.Owner.SetActive(value);
        if (!value)
            return;
        myNameObj.SlideIn(Prefs.GetString(OnlineMain.PREF_MY_NAME), Prefs.GetString(OnlineMain.PREF_MY_ACHIEVE));
        enemyNameObj.SlideIn(Prefs.GetString(OnlineMain.PREF_RIVAL_NAME), Prefs.GetString(OnlineMain.PREF_RIVAL_ACHIEVE));
    }

    /// <summary>
    /// playerNo indexes wordText: 0 is the bubble near the player's own plate, 1 the one near the
    /// rival's.
    /// </summary>
    public void ShowWord(int playerNo)
    {
        var (japanese, english) = Rand.Pick(WordData);
        wordText[playerNo].Text = Define.IsEnglishLanguage() ? english : japanese;
        var bubble = wordText[playerNo].Backing.SetActive(true);
        // Without this, the fade still pending from an earlier greeting would blank the new one: a
        // second word 0.9 seconds after the first would begin to vanish 0.1 seconds later.
        bubble.StopTweens();
        (bubble.Opacity, bubble.LocalScale) = (1, new Vector3(1, 0, 1));
        bubble.ScaleTo(y: 1).Over(0.5f, Ease.OutBack);
        bubble.FadeTo(0).Over(1 / WORD_ALPHA_SPEED, Ease.Linear).After(WORD_INTERVAL_TIME).Then(() => bubble.SetActive(false));
    }

    public void HideWord()
    {
        foreach (var word in wordText)
            word.Backing.SetActive(false);
    }

    public void SetActiveTurnCutIn(bool value, int playerNo)
    {
        turnCutIn.Text = playerNo == 0 ? "あなたの番" : "相手の番";
        turnCutIn.Backing.SetActive(value);
    }

    public void SetTurnCutInAlpha(float alpha) => turnCutIn.Backing.Opacity = alpha;

    /// <summary>Announces the next round; the first begins without a banner.</summary>
    public void ShowRoundCutIn()
    {
        var round = roundCount;
        // The first call sees 1 and returns, the second shows "ROUND 2", the third "FINAL ROUND";
        // the cap makes further calls repeat the final one.
        roundCount = Math.Min(round + 1, FinalRound);
        if (round == 1)
            return;
        roundText.Text = round == FinalRound ? "FINAL ROUND" : $"ROUND {round}";
        finalRoundObj.SetActive(round == FinalRound);
        (RoundFrame.LocalX, RoundFrame.LocalScale) = (0, new Vector3(1, 0, 1));
        RoundFrame.ScaleTo(y: 1).Over(RoundScaleSeconds, Ease.OutBack);
        // Starts 1 second after the call, when the unfolding of 0.3 seconds is over, so the band
        // is gone after 1.3 seconds.
        RoundFrame.ScaleTo(y: 0).Over(RoundScaleSeconds, Ease.InBack).After(1);
    }

    /// <summary>
    /// Carries the band off to the right at full height with whatever text it last held. It ends at
    /// x 1000, which is why ShowRoundCutIn puts LocalX back to 0.
    /// </summary>
    public void MoveRoundCutIn0(float waitTime) => WaitAfterExec(waitTime, () =>
    {
        RoundFrame.LocalScale = Vector3.One;
        RoundFrame.MoveTo(x: 1000).Over(1.5f, Ease.Linear);
    });

    static Label Bubble(SceneObject parent, Point at) => Kit.Tag(parent, at, (300, 70), Color.White, "");
}
