using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Game.Menus;

public sealed partial class Scene_Title
{
    const string SCHOOL_SERIES_CHECK_CNT = "SCHOOL_SERIES_CHECK_CNT";
    const int ShowingsPerBadge = 5;
    const float GuideScale = 0.96f;
    const float GuideFadeSeconds = 0.4f;
    const float PauseBeforeCall = 0.25f;
    const float PauseBeforeGreeting = 1.75f;
    const float SmileSeconds = 2.5f;

    /// <summary>The buttons that pop in, in their order.</summary>
    public required SceneObject[] animBtn { get; init; }

    /// <summary>Where the girl and the boy stand.</summary>
    public required SceneObject[] charaAnchor { get; init; }
    public required SceneObject schoolSeriesBtn { get; init; }
    public required SceneObject schoolSeriesCheck { get; init; }

    IEnumerable<Wait> Greet()
    {
        // Only the start step, which comes after the first showing, knows whether this is a new player.
        yield return Wait.Frame;
        CharacterManager.Instance.SetRandomChara();
        var guide = isStartTutorial ? Girl : Rand.Range(Girl, Boy + 1);
        ShowGuide(guide, IsFirstShow ? FaceType.SP_1 : FaceType.NORMAL, fadesIn: true);

        yield return Wait.Until(() => isfinishLoginBonusDialog && !Scene_Help.Instance.IsOpen());
        yield return Wait.Seconds(PauseBeforeCall);
        if (IsFirstShow && guide == Boy)
            AudioManager.Instance.VoicePlay(VOICE_BOY_INDEX.TITLE_CALL);
        else if (IsFirstShow)
            AudioManager.Instance.VoicePlay(VOICE_GIRL_INDEX.TITLE_CALL);

        yield return Wait.Seconds(isStartTutorial ? PauseBeforeGreeting : SmileSeconds);
        if (isStartTutorial)
            tutorialStartManager.SetActive(true);
        else
            ShowGuide(guide, FaceType.NORMAL, fadesIn: false);
    }

    void ShowGuide(int guide, FaceType face, bool fadesIn)
    {
        CharacterManager.Instance.Show(guide, charaAnchor[guide].Position, face, GuideScale, fadesIn, GuideFadeSeconds);
        CharacterManager.Instance.ChangeTitleVer();
    }

    void PlayBtnAnim()
    {
        foreach (var (index, button) in animBtn.Index())
            PopIn(button).Over(0.5f, Ease.OutBack).After(0.4f + 0.1f * index);
    }

    /// <summary>
    /// Shakes the series poster and now and then badges it as new; without a page to open, it hangs still, with no badge,
    /// and takes no click, as a poster on the wall.
    /// </summary>
    void SettingsSchoolSeries()
    {
        schoolSeriesBtn.StopTweens();
        schoolSeriesBtn.Roll = 0;
        var hasPage = Links.IsWebAddress(GameSettings.Current.SeriesPageUrl);
        schoolSeriesBtn.Get<HitBox>()!.Enabled = hasPage;
        schoolSeriesCheck.SetActive(hasPage);
        if (!hasPage)
            return;

        schoolSeriesBtn.ShakeRotation(z: 5).After(3).Loop();
        var count = Prefs.GetInt(SCHOOL_SERIES_CHECK_CNT);
        Prefs.SetInt(SCHOOL_SERIES_CHECK_CNT, (count + 1) % ShowingsPerBadge);
        schoolSeriesCheck.SetActive(count == 0);
        PopIn(schoolSeriesCheck);
        schoolSeriesCheck.ScaleTo(1.1f, 1.1f).Over(1, Ease.InOutSine).After(1.25f).PingPong();
    }

    static Tween PopIn(SceneObject target)
    {
        target.StopTweens();
        target.LocalScale = Vector3.UnitZ;
        return target.ScaleTo(1, 1);
    }
}
