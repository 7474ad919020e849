namespace Dolvane.Game.App;

/// <summary>The one sound service: music, effects and the two guides' voices, each behind a stored switch.</summary>
/// <remarks>Delays count scaled time, so a pause holds them; fades count unscaled time and run on.</remarks>
public sealed partial class AudioManager : SingletonCustom<AudioManager>
{
    public const string PREF_SE_FLG = "PREF_SE_FLG";
    public const string PREF_BGM_FLG = "PREF_BGM_FLG";
    public const string PREF_VOICE_FLG = "PREF_VOICE_FLG";

    bool isSeOn;
    bool isBgmOn;
    bool isVoiceOn;

    /// <summary>Whether sounds may be asked for. That is from the start: clips are synthesised in the background.</summary>
    public bool IsLoadResource { get; set; }

    public bool IsSeFlg() => isSeOn;

    public bool IsBgmFlg() => isBgmOn;

    public bool IsVoiceFlg() => isVoiceOn;

    public bool IsSound() => isSeOn || isBgmOn || isVoiceOn;

    public void SetSeFlg(bool isOn) => isSeOn = Store(PREF_SE_FLG, isOn);

    public void SetBgmFlg(bool isOn) => isBgmOn = Store(PREF_BGM_FLG, isOn);

    public void SetVoiceFlg(bool isOn) => isVoiceOn = Store(PREF_VOICE_FLG, isOn);

    public void ReverseSeFlg() => SetSeFlg(!isSeOn);

    public void ReverseBgmFlg() => SetBgmFlg(!isBgmOn);

    public void ReverseVoiceFlg() => SetVoiceFlg(!isVoiceOn);

    /// <summary>Sets all three switches. A switch only gates new plays: it neither stops nor starts anything.</summary>
    public void SetSoundFlg(bool isOn)
    {
        SetBgmFlg(isOn);
        SetSeFlg(isOn);
        SetVoiceFlg(isOn);
    }

    protected override void OnCreate()
    {
        Owner.SurvivesSceneLoads = true;
        isSeOn = Prefs.GetFlag(PREF_SE_FLG, defaultValue: true);
        isBgmOn = Prefs.GetFlag(PREF_BGM_FLG, defaultValue: true);
        isVoiceOn = Prefs.GetFlag(PREF_VOICE_FLG, defaultValue: true);

        // An effect must sound on the very frame. Other tunes and the voices are made when they are first asked for.
        music.Prepare((int)BGM_INDEX.MENU);
        effects.Prepare(effects.Spread(effects.All));
        IsLoadResource = true;
    }

    /// <summary>Fades are not tweens, which a screen switch would stop half way.</summary>
    protected override void OnUpdate()
    {
        music.AdvanceFades(Time.UnscaledDelta);
        girl.Channel.AdvanceFades(Time.UnscaledDelta);
        boy.Channel.AdvanceFades(Time.UnscaledDelta);
    }

    static bool Store(string key, bool isOn)
    {
        Prefs.SetFlag(key, isOn, save: true);
        return isOn;
    }
}
