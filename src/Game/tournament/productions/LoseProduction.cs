/*
 * Stages the player's defeat in three routines that Run plays as one: Mourn drops the letters,
 * Console lets the guide speak, and Clear takes the scene down. SetData has to come before Play,
 * and after the object is enabled, because enabling calls Reset, which disarms it. The background
 * music stops in Mourn and starts again only in Clear.
 */
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Game.Tournament;

/// <summary>The player's elimination: a lone ball in the spotlights, and the guide's regret and encouragement.</summary>
public sealed class LoseProduction : Production
{
    const float DropHeight = 400;

    bool isActive;

    public required TournamentGuide guide { get; init; }
    public required Sprite navigatorBack { get; init; }
    public required Label battleDataText { get; init; }
    public required Label schoolNameText { get; init; }
    public required SceneObject[] spotLight { get; init; }
    public required Sprite ball { get; init; }
    public required ParticleSystem vsProduction { get; init; }

    /// <summary>The letters. Each spins, while its parent, which rests at height 0, drops.</summary>
    public required ParticleController[] vsText { get; init; }

    /// <summary>Arms the production with the match that was lost.</summary>
    public void SetData(int _battleNum, int _battleNo, string _schoolName)
    {
        battleDataText.Text = TournamentArt.MatchName(_battleNum, _battleNo);
        schoolNameText.Text = _schoolName;
        isActive = true;
    }

    /// <summary>Does nothing unless it was armed.</summary>
    public void Play(float _delay, Action? _OnFinishProduction)
    {
        // Unarmed, it leaves isPlay false and does not call _OnFinishProduction, so a caller
        // cannot count on that callback.
        if (isActive)
            Run(Mourn(_delay).Concat(Console()).Concat(Clear()), _OnFinishProduction);
    }

    protected override void Reset()
    {
        base.Reset();
        isActive = false;
        // The base resets only the shared parts; these would linger if the last showing was cut
        // short.
        ball.Alpha = navigatorBack.Alpha = 0;
        foreach (var light in spotLight)
            light.LocalScale = new Vector3(0, 1, 1);
    }

    IEnumerable<Wait> Mourn(float delay)
    {
        yield return Wait.Seconds(delay);
        back.Raise();
        captions.Fade(1);
        AudioManager.Instance.BgmStop();
        yield return back.Fade(0.8f);

        OpenLights(1, seconds: 0.2f);
        ball.Fade(0.8f, seconds: 0.2f);
        yield return Wait.Seconds(0.5f);

        vsProduction.Play();
        PlaySound(AudioManager.SE_INDEX.LOSE);
        foreach (var letter in vsText)
        {
            var anchor = letter.Owner.Parent!;
            (letter.Owner.Roll, anchor.LocalY) = (0, DropHeight);
            PlayAndHold(letter);
            // 1800 degrees are five full turns, so the letter lands upright. Spin and drop both
            // wait for its start delay, when it appears.
            letter.Owner.RotateTo(z: 1800).Over(2, Ease.OutQuart).After(letter.Main.StartDelay);
            anchor.MoveTo(y: 0).Over(2, Ease.OutBounce).After(letter.Main.StartDelay);
        }
        // Covers the later letter, which starts at 0.3 seconds and lands at 2.3.
        yield return Wait.Seconds(3);
    }

    IEnumerable<Wait> Console()
    {
        // Kept in a variable because its voice has to be stopped after the tap, before the next
        // line begins.
        var regret = TournamentManagerWordList.GetRandomLoseRegret();
        guide.Appear(regret, FaceType.SP_3);
        navigatorBack.Fade(0.5f);
        yield return Wait.Seconds(1);
        yield return Tap;

        AudioManager.Instance.VoiceStop(regret.voice);
        guide.Appear(TournamentManagerWordList.GetRandomLoseEncourage(), FaceType.SP_0, delay: 0);
        yield return Wait.Seconds(1.5f);
        yield return Tap;

        TournamentGuide.Leave();
        yield return navigatorBack.Fade(0);
    }

    IEnumerable<Wait> Clear()
    {
        // The guide has gone, but the letters and the ball stay until one more tap.
        yield return Tap;
        // Playing a held letter again releases it: held at 1 second of its 1.5, it grows and
        // vanishes in the half second that the cover takes to clear.
        foreach (var letter in vsText)
            letter.Particle.Play();
        captions.Fade(0);
        OpenLights(0, seconds: 0.1f);
        ball.Alpha = 0;
        TournamentMusic.Play(volume: 1);
        yield return back.Fade(0);
        // Even when clear the cover takes clicks, so it must be switched off to free the bracket.
        back.Owner.SetActive(false);
    }

    void OpenLights(float width, float seconds)
    {
        foreach (var light in spotLight)
            light.ScaleTo(x: width).Over(seconds);
    }
}
