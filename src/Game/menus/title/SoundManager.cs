/*
 * Builds the title's sound button with the music and voice switches hidden at its place, and keeps
 * the pictures of all three in step with the audio flags. ClickConfigBtn toggles Slide, which
 * moves and fades both switches; their clicks count only once the fade has set isOpenComplete.
 * OnEnable puts everything back to closed, and OnUpdate redraws the pictures and closes the
 * switches on a touch elsewhere. Build wires the two switches only: the sound button gets its
 * click handler from TitleLayout.
 */
using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Menus;

/// <summary>The title's sound button and two switches that slide from under it: all sound, and the voices alone.</summary>
public sealed class SoundManager : Behaviour
{
    const float AnimationTime = 0.75f;
    /// <summary>
    /// The step along X for each switch. It is negative, so they open to the left: music stops at
    /// -88 and voice at -176.
    /// </summary>
    const float SwitchPitch = -88;

    bool isOpen;
    /// <summary>
    /// Set when the fade ends, after half of AnimationTime (0.375 s), so a switch takes clicks
    /// while it still slides the last of its way.
    /// </summary>
    bool isOpenComplete;

    public required GlintButtonController soundBtn { get; init; }
    public required GlintButtonController musicBtn { get; init; }
    public required GlintButtonController voiceBtn { get; init; }

    static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// Made on first use, because the buttons are not yet set when field initialisers run. The
    /// order decides which switch stops nearer the sound button.
    /// </summary>
    GlintButtonController[] Switches => field ??= [musicBtn, voiceBtn];

    public static SoundManager Build(SceneObject parent, Point at)
    {
        var root = parent.Child(nameof(SoundManager), at);
        var popUp = root.Add(new SoundManager
        {
            voiceBtn = Button("voice"),
            musicBtn = Button("music"),
            soundBtn = Button("sound"),
        });
        popUp.musicBtn.AddClickEvent(popUp.ClickMusicBtn);
        popUp.voiceBtn.AddClickEvent(popUp.ClickVoiceBtn);
        return popUp;

        GlintButtonController Button(string name)
        {
            var sprite = Kit.Sprite(root, default, Picture.Load($"sound/btn_{name}_on"), height: 98);
            sprite.Owner.Name = name;
            return Kit.MakeButton(sprite);
        }
    }

    public static void StopVoices()
    {
        Audio.VoiceStop(VOICE_BOY_INDEX.MAX_NUM);
        Audio.VoiceStop(VOICE_GIRL_INDEX.MAX_NUM);
    }

    public void ClickConfigBtn() => Slide(open: !isOpen);

    public void ClickMusicBtn()
    {
        if (!isOpenComplete)
            return;

        SetAllSound(!Audio.IsSound());
        // Comes after the change, so that the SeStop in SetAllSound does not cut this click off.
        PlayClick();
    }

    public void ClickVoiceBtn()
    {
        if (!isOpenComplete)
            return;

        // While all sound is off, the voice switch turns all sound on instead of reversing the
        // voice flag.
        if (Audio.IsSound())
            Audio.ReverseVoiceFlg();
        else
            SetAllSound(true);
        PlayClick();
    }

    protected override void OnEnable()
    {
        (isOpen, isOpenComplete) = (false, false);
        foreach (var button in Switches)
        {
            // A slide left from before would go on moving the button, and its end could still set
            // isOpenComplete.
            button.Owner.StopTweens();
            (button.Owner.LocalX, button.Owner.Opacity) = (0, 0);
        }

        UpdateTexture();
    }

    protected override void OnUpdate()
    {
        // The option dialog changes the same switches, so the pictures follow them rather than the clicks.
        UpdateTexture();
        // A touch that hits nothing gives null, which also differs from true and closes. Touches
        // on the sound button or a switch lie within Owner and are left to their own click
        // handlers.
        if (isOpen && TouchManager.Instance.CheckTouchDown() && TouchManager.Instance.GetHitObj()?.Owner.IsWithin(Owner) != true)
            Slide(open: false);
    }

    static void SetAllSound(bool isOn)
    {
        Audio.SetSoundFlg(isOn);
        if (isOn)
        {
            MenuScreen.RestartMusic();
            return;
        }

        Audio.BgmStop();
        StopVoices();
        Audio.SeStop();
    }

    /// <summary>
    /// Stops the running tweens first, so a click halfway turns the switches round from where they
    /// are. Unscaled time keeps them moving even while the game's time stands still.
    /// </summary>
    void Slide(bool open)
    {
        (isOpen, isOpenComplete) = (open, false);
        foreach (var (index, button) in Switches.Index())
        {
            button.Owner.StopTweens();
            button.Owner.MoveTo(x: open ? (index + 1) * SwitchPitch : 0).Over(AnimationTime).Unscaled();
            button.Owner.FadeTo(open ? 1 : 0).Over(AnimationTime / 2).Unscaled().Then(() => isOpenComplete = open);
        }
    }

    void UpdateTexture()
    {
        soundBtn.TextureName = Audio.IsSound() ? GameDataParams.SOUND_ON_TEX_NAME : GameDataParams.SOUND_OFF_TEX_NAME;
        (musicBtn.TextureName, musicBtn.Color) =
            Audio.IsSound() ? ("btn_music_on", ColorPalet.white) : ("btn_music_off", ColorPalet.gray);
        (voiceBtn.TextureName, voiceBtn.Color) =
            Audio.IsVoiceFlg() ? ("btn_voice_on", ColorPalet.white) : ("btn_voice_off", ColorPalet.gray);
    }
}
