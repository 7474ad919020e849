/*
 * Runs the audio manager in a bare engine and asks it, after simulated time has passed, what is
 * playing and how loudly. Music, effects and voices follow different rules on waiting, fading,
 * delays and stops, and each test sets up one clash between such requests. The manager is attached
 * before each test, and faults logged on the way fail the test when the base class is disposed.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.AudioManager.BGM_INDEX;
using Boy = Dolvane.Game.App.AudioManager.VOICE_BOY_INDEX;
using Girl = Dolvane.Game.App.AudioManager.VOICE_GIRL_INDEX;

namespace Dolvane.Tests.Game.App;

public class AudioManagerTests : EngineTest
{
    readonly AudioManager audio;

    public AudioManagerTests() => audio = Scene.Root.Child("AudioManager").Add(new AudioManager());

    [Fact]
    public void ATuneWaitsForTheLastToFadeOutAndThenFadesInEvenWhilePaused()
    {
        audio.BgmPlay(MAIN_GAME, loop: true, volume: 0.75f);
        Pass(60);
        Time.Scale = 0;
        audio.BgmStop();
        audio.BgmPlay(MENU, loop: true, volume: 0.75f);

        // The figures fit a level that falls from 1 to 0 in 0.5 s and caps the volume. After 0.1 s
        // it is 0.8, still above 0.75, so nothing is heard of it yet; after 0.4 s it is 0.2.
        Pass(0.1f);
        Assert.Equal(0.75f, audio.GetBgmVolume(MAIN_GAME));
        Pass(0.3f);
        Assert.Equal(0.2f, audio.GetBgmVolume(MAIN_GAME), tolerance: 0.01f);
        Assert.False(audio.IsBgmPlaying(MENU));
        Pass(0.2f);
        Assert.False(audio.IsBgmPlaying(MAIN_GAME));
        Assert.Equal(0.3f, audio.GetBgmVolume(MENU), tolerance: 0.06f);
        Pass(0.2f);
        Assert.Equal(0.75f, audio.GetBgmVolume(MENU));
    }

    [Fact]
    public void AWaitingTuneIsReplacedByTheNextRequestAndDroppedByAStopOfAll()
    {
        audio.BgmPlay(GACHA, loop: true);
        audio.BgmPlay(GACHA, loop: true);
        audio.BgmPlay(MENU, loop: true);
        audio.BgmStop(GACHA);
        Pass(1);
        Assert.Equal([MENU], Playing());

        audio.BgmPlay(GACHA);
        // GACHA still waits for MENU to fade out. If the stop reached only the playing tune, GACHA
        // would start within the second.
        audio.BgmStop();
        Pass(1);
        Assert.Empty(Playing());
    }

    [Fact]
    public void AFadeIsNeitherStolenByATuneThatNeverPlayedNorLeftToStopTheNext()
    {
        audio.BgmPlay(MAIN_GAME, loop: true);
        audio.BgmStop();
        // The chime never played, so this stop must leave the fade on MAIN_GAME, which would
        // otherwise still be playing after 0.6 s.
        audio.BgmStop(SCHOOL_CHIME);
        Pass(0.6f);
        Assert.Empty(Playing());

        audio.RestartPlay();
        audio.BgmStop();
        // The immediate stop must also end the fade begun just before; left over, it would silence
        // MENU.
        audio.BgmStop(fade: false);
        audio.BgmPlay(MENU, loop: true);
        Pass(1);
        Assert.Equal(1, audio.GetBgmVolume(MENU));
    }

    [Fact]
    public void ADelayedEffectOutlivesAStopAndIsHeldByAPause()
    {
        audio.SePlay(SE_INDEX.TRAIN);
        audio.SePlay(SE_INDEX.WIN, delay: 1);
        // TRAIN is already sounding and stops, while WIN is still waiting and is kept.
        audio.SeStop();
        Time.Scale = 0;
        // Two seconds at scale 0 use up none of the one-second delay, so WIN starts only after
        // time runs again.
        Pass(2);
        Assert.False(audio.IsSePlaying(SE_INDEX.TRAIN) || audio.IsSePlaying(SE_INDEX.WIN));

        Time.Scale = 1;
        Pass(1.1f);
        Assert.True(audio.IsSePlaying(SE_INDEX.WIN));
    }

    [Fact]
    public void TheBoyFinishesOneLineBeforeTheNextWhileTheGirlSpeaksOverHerself()
    {
        audio.VoicePlay(Boy.GOOD_0);
        audio.VoicePlay(Boy.POINT_STRIKER);
        audio.VoicePlay(Girl.GOAL);
        audio.VoicePlay(Girl.TIME_UP);
        Assert.True(audio.IsVoicePlaying(Girl.GOAL) && audio.IsVoicePlaying(Girl.TIME_UP));
        Assert.False(audio.IsVoicePlaying(Boy.POINT_STRIKER));

        Pass(1);
        Assert.True(audio.IsVoicePlaying(Boy.POINT_STRIKER));
        // MAX_NUM is no line of its own here but stands for all of the boy's lines.
        audio.VoiceStop(Boy.MAX_NUM, fade: true);
        Pass(0.4f);
        Assert.True(audio.IsVoicePlaying(Boy.POINT_STRIKER));
        Pass(0.15f);
        Assert.False(audio.IsVoicePlaying(Boy.POINT_STRIKER));
    }

    [Theory]
    [InlineData(Girl.GOAL, false, false)]
    [InlineData(Girl.GOAL, true, false)]
    [InlineData(Girl.MAX_NUM, false, false)]
    [InlineData(Girl.MAX_NUM, true, true)]
    [InlineData(Girl.KICK_IN, false, true)]
    public void AStopCancelsADelayedLineUnlessItFadesThemAll(Girl stopped, bool fade, bool isSpoken)
    {
        audio.VoicePlay(Girl.GOAL, delay: 1);
        // Naming the waiting line cancels it with or without a fade, and naming another leaves it
        // alone. MAX_NUM cancels it only without a fade.
        audio.VoiceStop(stopped, fade);
        Pass(1.1f);

        Assert.Equal(isSpoken, audio.IsVoicePlaying(Girl.GOAL));
    }

    [Fact]
    public void SwitchesGateOnlyNewPlaysAndAreRemembered()
    {
        audio.BgmPlay(MENU, loop: true);
        audio.SetSoundFlg(false);
        audio.SePlay(SE_INDEX.KICK);
        audio.VoicePlay(Girl.GOAL);
        Assert.False(audio.IsSound() || audio.IsSePlaying(SE_INDEX.KICK) || audio.IsVoicePlaying(Girl.GOAL));
        Assert.Equal([MENU], Playing());

        // All three switches are off by now, so this turns voices alone back on. The new manager
        // must find that same mixture, though it shares no instance with the old one.
        audio.ReverseVoiceFlg();
        audio.Owner.Destroy();
        Step();
        var next = Scene.Root.Child("AudioManager").Add(new AudioManager());
        Assert.Equal((false, false, true), (next.IsBgmFlg(), next.IsSeFlg(), next.IsVoiceFlg()));
    }

    [Fact]
    public void IndexesOutOfRangeOrWithoutAClipAreSilent()
    {
        audio.BgmPlay(MAX_NUM);
        // BOSS is a valid index without a clip; the other values here lie outside their ranges.
        // None may start a sound or log a fault.
        audio.BgmPlay(BOSS, loop: true);
        audio.SePlay(SE_INDEX.MAX_NUM);
        audio.SeStop((SE_INDEX)99);
        audio.SeVolumeChange(SE_INDEX.MAX_NUM);
        audio.VoicePlay(Girl.MAX_NUM);
        audio.VoiceStop((Boy)(-1));
        Pass(1);

        Assert.Empty(Playing());
        Assert.False(audio.IsSePlaying(SE_INDEX.MAX_NUM));
    }

    [Fact]
    public void AnAmbientSoundLoopsUntilItsObjectIsDestroyed()
    {
        var court = Scene.Root.Child("Court");
        court.Add(new EnvironmentalSound { _seType = SE_INDEX.RAIN });
        Pass(20);
        Assert.True(audio.IsSePlaying(SE_INDEX.RAIN));

        court.Destroy();
        // The destruction takes effect with the next frame, and only then is the rain stopped.
        Step();
        Assert.False(audio.IsSePlaying(SE_INDEX.RAIN));
    }

    /// <summary>
    /// The values asked include MAX_NUM, so IsBgmPlaying must also bear an index past the last
    /// tune.
    /// </summary>
    BGM_INDEX[] Playing() => [.. Enum.GetValues<BGM_INDEX>().Where(audio.IsBgmPlaying)];
}
