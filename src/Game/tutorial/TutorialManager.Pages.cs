using Dolvane.Game.Menus;
using static Dolvane.Game.Match.CAC;
using Hint = Dolvane.Game.Tutorial.TutorialAnimation.Type;

namespace Dolvane.Game.Tutorial;

public sealed partial class TutorialManager
{
    const float GuideFadeTime = 0.5f;

    /// <summary>Enough for the words' bubble to come up, and fewer than the switch stays black after it builds a screen.</summary>
    const int UnseenFrames = 4;

    // The pages mark their key words in a yellow that cannot be read on the white bubble.
    const string MarkedColor = "#ffff00";
    internal const string ReadableMarkedColor = "#F06A00";

    /// <summary>Brings the super gauge out from behind the page overlay.</summary>
    const float RaisedGaugeZ = -100;

    static readonly Vector3 PadSlide = new(0, 2, 0);

    int tutorialTextIdx;

    TutorialPage[] Pages => TutorialTextData.arrayText[(int)Step];

    /// <summary>A page's words, its key words in the colour that can be read.</summary>
    static string WordsOf(TutorialPage page) => page.Text.Replace(MarkedColor, ReadableMarkedColor, StringComparison.Ordinal);

    /// <summary>
    /// Puts the first page's guide and words up for a frame while the switch still holds the screen black, so that
    /// their pictures and letters are drawn before they fade in rather than in the middle of the opening.
    /// </summary>
    void DrawOpeningUnseen()
    {
        var (page, guide) = (Pages[0], CharacterManager.Instance);
        guide.Show(CharacterManager.Girl, charaAnchor.Position, page.Face);
        guide.ShowWord(WordsOf(page));
        CallAfter(UnseenFrames * Time.FrameSeconds, () =>
        {
            guide.Hide();
            guide.HideWord();
        });
    }

    void ShowNextPage()
    {
        var page = Pages[tutorialTextIdx];
        var isOpening = Step == TutorialType.MOVE && tutorialTextIdx == 0;
        var delay = isOpening ? GuideFadeTime : 0;
        var guide = CharacterManager.Instance;

        tutorialFade.SetActive(true);
        missNote.Hide();
        guide.Show(CharacterManager.Girl, charaAnchor.Position, page.Face, _isFade: isOpening, _fadeTime: GuideFadeTime);
        if (page.Face == CharacterManager.FaceType.SP_0)
            guide.HideEffect();
        guide.ShowWord(WordsOf(page), delay);
        if (page.Voice is { } voice)
            AM.VoicePlay(voice, delay: delay);

        if (tutorialTextIdx == 0 && Step == TutorialType.COMPLETE)
        {
            endingDesk.Owner.SetActive(true);
            endingDesk.Owner.FadeTo(1).Over(GuideFadeTime, Ease.OutCubic);

            // The shade only had to set the pages apart from the field.
            tutorialFade.Get<Sprite>()!.FadeTo(0).Over(GuideFadeTime, Ease.OutCubic);
        }

        if (tutorialTextIdx == 0)
        {
            // The first lesson's scene is the one that the screen opens on.
            if (Step is not (TutorialType.MOVE or TutorialType.COMPLETE))
                SetUpScene();
            var isAtOnce = Step is TutorialType.MOVE or TutorialType.COMPLETE;
            themeDesc.ShowThemeDesc(TutorialTextData.themeDesc[(int)Step], isAtOnce ? 0 : ThemeBanner.SlideOutTime);
        }

        Demonstrate(page.Cue);
        if (page.Cue != PageCue.None)
            keyCard.Show(Step);
        tutorialTextIdx++;
    }

    void ClosePages()
    {
        tutorialTouchBlock.SetActive(false);
        tutorialAni.Hide(Hint.MAX);
        tutorialFade.SetActive(false);
        CharacterManager.Instance.Hide();
        CharacterManager.Instance.HideWord();
        tutorialTextIdx = 0;
    }

    void Demonstrate(PageCue cue)
    {
        switch (cue)
        {
            case PageCue.HideAll:
                tutorialAni.Hide(Hint.MAX);
                break;
            case PageCue.PointAtPad:
                tutorialAni.Play(Hint.ARROW_MOVE, TutorialAnimation.PadAnchor);
                break;
            case PageCue.SlidePad:
                tutorialAni.HideArrow();
                tutorialAni.Play(Hint.HOLD_FINGER, TutorialAnimation.PadAnchor, vec: PadSlide);
                break;
            case PageCue.Flick:
                ShowOnButton(Hint.FLICK_FINGER);
                break;
            case PageCue.Tap:
                ShowOnButton(Hint.PUSH_FINGER);
                break;
            case PageCue.DoubleTap:
                ShowOnButton(Hint.DOUBLE_TAP);
                break;
            case PageCue.Charge:
                tutorialAni.HideArrow();
                ShowCharge();
                break;
            case PageCue.PointAtSuperGauge:
                tutorialAni.Play(Hint.ARROW_MOVE, TutorialAnimation.SuperGaugeAnchor);
                MCM.superGauge[0].Owner.LocalZ = RaisedGaugeZ;
                break;
            case PageCue.FillSuperGauge:
                MCM.AddSuperGauge(0, 1);
                ShowCharge();
                break;
        }
    }

    void ShowOnButton(Hint gesture)
    {
        tutorialAni.Play(Hint.ARROW_MOVE, TutorialAnimation.ButtonAnchor);
        tutorialAni.Play(gesture, TutorialAnimation.ButtonAnchor);
    }

    void ShowCharge()
    {
        tutorialAni.Play(Hint.GAUGE_CHARGE);
        tutorialAni.Play(Hint.HOLD_FINGER, TutorialAnimation.ButtonAnchor);
    }
}
