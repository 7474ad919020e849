using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Tutorial;

/// <summary>Leads through the lessons: the guide's pages, then a practice that the match engine judges.</summary>
public sealed partial class TutorialManager : SingletonCustom<TutorialManager>
{
    public const int DASH_CLEAR_NUM = 3;
    public const float MOVE_OK_DISTANCE = 10;

    const float OpeningDelay = 1;
    const float FailureDelay = 0.5f;
    const float RetryFadeTime = 1;

    public enum TutorialType { MOVE, DASH, PASS, SHOOT, CLEAR, SUPER_SHOOT, LOOP, DIRECT_SHOOT, CUT, COMPLETE }

    public required TutorialAnimation tutorialAni { get; init; }
    public required SceneObject charaAnchor { get; init; }

    /// <summary>Keeps touches from the pads until the first practice.</summary>
    public required SceneObject tutorialTouchBlock { get; init; }

    /// <summary>Dims the field while pages are read; a tap on it turns the page.</summary>
    public required SceneObject tutorialFade { get; init; }

    public required Sprite fadeInOut { get; init; }

    /// <summary>Shows through the fade after a missed try, so that the set-up coming back reads as a second chance.</summary>
    public required Label retryWord { get; init; }

    /// <summary>Takes the place of the last practice's field once every lesson is passed.</summary>
    public required Sprite endingDesk { get; init; }
    public required ThemeBanner themeDesc { get; init; }
    public required KeyCard keyCard { get; init; }
    public required MissNote missNote { get; init; }
    public required ShotLanes shotLanes { get; init; }

    public static bool IsTutorialMode => GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.TUTORIAL);

    /// <summary>The tutorial while a practice is being judged; null between practices and in a real match.</summary>
    public static TutorialManager? Practising => IsTutorialMode && Existing is { IsPractice: true } tutorial ? tutorial : null;

    public TutorialType Step { get; private set; }

    /// <summary>Only now may the player act. The first report of success or failure ends it.</summary>
    public bool IsPractice { get; private set; }

    /// <summary>How often the lesson's move has been made in this try.</summary>
    public int PracticeCnt { get; set; }

    /// <summary>How far the player has walked in this try.</summary>
    public float PracticeValue { get; set; }

    /// <summary>The ball has knocked the keeper down in this try.</summary>
    public bool IsKeeperHit { get; set; }

    public static void Leave()
    {
        GameSaveData.SetTutorial(true);
        SceneManager.Instance.NextScene(SceneManager.SceneType.TITLE);
    }

    public void Init()
    {
        GameSaveData.SetSelectArea(0);
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.TUTORIAL;
        DrawOpeningUnseen();
        CallAfter(OpeningDelay, ShowNextPage);
    }

    public void ClickTutorial()
    {
        AudioManager.PlayClick();
        if (tutorialTextIdx < Pages.Length)
        {
            ShowNextPage();
            return;
        }

        ClosePages();
        if (Step == TutorialType.COMPLETE)
            Leave();
        else
            StartPractice();
    }

    /// <summary>Reports the practice as passed; the next lesson begins after the delay.</summary>
    public void CallNextTutorial(float delay)
    {
        if (!IsPractice)
            return;

        Log.Debug($"次のチュートリアル内容へ進行 : {IsPractice}");
        IsPractice = false;
        themeDesc.HideThemeDesc();
        keyCard.Hide();
        missNote.Hide();
        shotLanes.Show(false);
        StartRoutine(_CallNextTutorial(delay));
    }

    /// <summary>Reports the practice as failed, and why; it is set up again behind a fade.</summary>
    public void CheckActionReset(Miss miss, float delay = FailureDelay)
    {
        if (!IsPractice)
            return;

        Log.Debug($"リセット : {miss}");
        IsPractice = false;
        LastMiss = IsKeeperHit && miss is Miss.Spent or Miss.OutOverSide or Miss.Wide ? Miss.KeeperHit : miss;
        missNote.Show(MissWords.For(Step, LastMiss.Value, KeyBindings.First), delay);
        StartRoutine(_CheckActionReset(delay));
    }

    /// <summary>What went wrong in the last missed try, since the lesson began.</summary>
    public Miss? LastMiss { get; private set; }

    static void CalmCrowd() => AudienceManager.Instance.ChangePeopleAnim(AudienceManager.AnimType.NORMAL);

    IEnumerable<Wait> _CallNextTutorial(float delay)
    {
        yield return Wait.Seconds(delay);
        MCM.ClearAllActions();
        Log.Debug("次へ");
        Step++;
        LastMiss = null;
        ClickTutorial();
        CalmCrowd();
    }

    IEnumerable<Wait> _CheckActionReset(float delay)
    {
        Fade(RetryFadeTime, delay);
        retryWord.Owner.FadeTo(1).Over(RetryFadeTime / 2, Ease.OutCubic).After(delay);
        retryWord.Owner.FadeTo(0).Over(RetryFadeTime / 2, Ease.InCubic).After(delay + RetryFadeTime);
        yield return Wait.Seconds(delay + RetryFadeTime / 2);
        StartPractice(isRetry: true);
        CalmCrowd();
    }

    void Fade(float time, float delay) => GameUiManager.Fade(fadeInOut, time, delay);
}
