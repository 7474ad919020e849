/*
 * Pays a finished kick and shows its outcome. ShowResult books the points, fills in the labels,
 * opens the panel and has the boy react, with confetti and crackers for the higher scores. The
 * button and the Enter key then lead back to the title through ClickTitleButton.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Game.Minigame;

/// <summary>Pays the kick's points, and shows them with what the boy thinks of it.</summary>
public sealed class MiniGameResult : Component
{
    const int GoodPoint = 200;
    const int GreatPoint = 600;
    const int PerfectPoint = 1000;
    const float SecondCrackerDelay = 0.425f;

    /// <summary>Praise, in the order of the voices. The first is kept for the best ring.</summary>
    static readonly string[] wordList_0 = ["カンペキだ！", "やったぜ！", "いいね", "ナイス！", "いただき！"];

    /// <summary>
    /// Kept in the order of the voices from BAD_0 on, as React uses one index for both.
    /// </summary>
    static readonly string[] wordList_1 = ["また挑戦だ", "そんな・・・", "次は外さない"];

    public required SceneObject resultObj { get; init; }
    public required Label scoreText { get; init; }
    public required Label pointText { get; init; }
    public required SceneObject charaAnchor { get; init; }
    public required ParticleSystem confettiEffect { get; init; }
    public required ParticleSystem crackerEffect { get; init; }

    public static void ClickTitleButton()
    {
        // A second press during the fade would ask for another scene change.
        if (SceneManager.Instance.GetFadeFlg())
            return;

        SceneManager.Instance.NextScene(SceneManager.SceneType.TITLE);
        PlayClick();
    }

    public bool IsShow() => resultObj.ActiveSelf;

    /// <summary>
    /// Scores fall into bands: a miss at 100 is consoled, 200 to 599 is praised with the normal
    /// face, and 600 or more gets the special face and the effects. Call it once for each kick, as
    /// each call pays.
    /// </summary>
    public void ShowResult(int total)
    {
        // Paid before the balance is read, so that the balance shown already includes these
        // points.
        MiniGameClock.Pay(total);
        scoreText.Text = $"{total}pt 獲得";
        pointText.Text = $"{GameSaveData.GetHavePoint()} P";
        resultObj.SetActive(true);

        // Praise below 1000 points draws from index 1 on. From 1000 the draw starts at 0, so the
        // best line becomes possible but is not certain.
        if (total < GoodPoint)
            React(FaceType.SP_3, wordList_1, VOICE_BOY_INDEX.BAD_0, firstLine: 0);
        else if (total < GreatPoint)
            React(FaceType.NORMAL, wordList_0, VOICE_BOY_INDEX.GOOD_0, firstLine: 1);
        else
            React(FaceType.SP_0, wordList_0, VOICE_BOY_INDEX.GOOD_0, firstLine: total < PerfectPoint ? 1 : 0);

        if (total >= GreatPoint)
            PlayWinEffect();
    }

    public void StopWinEffect()
    {
        confettiEffect.Stop();
        crackerEffect.Stop();
    }

    /// <summary>
    /// Takes down the speech bubble with the screen, and does nothing if the character manager no
    /// longer exists.
    /// </summary>
    protected override void OnDisable() => CharacterManager.Existing?.HideWord();

    /// <summary>
    /// One random index picks both the words and the voice, so a list needs a matching voice for
    /// each line: index 2 of the praise shows "いいね" and plays GOOD_0 + 2.
    /// </summary>
    void React(FaceType face, string[] lines, VOICE_BOY_INDEX firstVoice, int firstLine)
    {
        var line = Rand.Range(firstLine, lines.Length);
        CharacterManager.Instance.Show(Boy, charaAnchor.Position, face);
        CharacterManager.Instance.ShowWord(lines[line]);
        AudioManager.Instance.VoicePlay(firstVoice + line);
    }

    void PlayWinEffect()
    {
        confettiEffect.Play();
        crackerEffect.Play();
        AudioManager.Instance.SePlay(SE_INDEX.CRACKER);
        AudioManager.Instance.SePlay(SE_INDEX.CRACKER, delay: SecondCrackerDelay);
    }
}
