/*
 * Keeps the option switches in step with the settings behind them. OpenDialog draws the switches
 * before it opens; a press reads the current state with IsOn, stores the opposite with Set and
 * redraws them all. The state lives in the audio manager and the preferences, so a switch's
 * picture is never the source of truth.
 */
namespace Dolvane.Game.Menus;

/// <summary>Switches for music, effects, voices and the pads, which act at once; on the title also the tutorial.</summary>
public sealed class OptionDialog : SimpleDialogBase
{
    const string PAD_ON = "pad_on";
    const string PAD_OFF = "pad_off";

    bool ctrlAssist;

    public enum ButtonType
    {
        /// <summary>Controls nothing, and is hidden.</summary>
        charaControl,
        bgm,
        se,
        voice,
        controlPad,
    }

    public required IReadOnlyDictionary<ButtonType, GlintButtonController> switches { get; init; }

    static AudioManager Audio => AudioManager.Instance;

    public void OpenDialog()
    {
        ShowSwitches();
        Open();
    }

    public void ClickToggleButton(ButtonType soundType)
    {
        if (!IsBtnActive())
            return;

        // The click sound comes after this, once the new effects flag is set and any SeStop has
        // run.
        Set(soundType, !IsOn(soundType));
        ShowSwitches();
        AudioManager.PlayClick();
    }

    public void ClickTutorial()
    {
        if (!IsBtnActive())
            return;

        Owner.Destroy();
        SceneManager.Instance.NextScene(SceneManager.SceneType.TUTORIAL);
        AudioManager.PlayClick();
    }

    void ShowSwitches()
    {
        foreach (var (type, button) in switches)
            button.TextureName = IsOn(type) ? PAD_ON : PAD_OFF;
    }

    bool IsOn(ButtonType type) => type switch
    {
        ButtonType.bgm => Audio.IsBgmFlg(),
        ButtonType.se => Audio.IsSeFlg(),
        ButtonType.voice => Audio.IsVoiceFlg(),

        // The tutorial and the mini game show the pads regardless, so this asks for the stored choice.
        ButtonType.controlPad => Prefs.GetFlag(ControllerManager.PREF_IS_SHOW_VIRTUAL_STICK, defaultValue: true),
        _ => ctrlAssist,
    };

    void Set(ButtonType type, bool isOn)
    {
        switch (type)
        {
            case ButtonType.bgm:
                Audio.SetBgmFlg(isOn);
                if (isOn)
                    MenuScreen.RestartMusic();
                else
                    Audio.BgmStop();
                break;
            case ButtonType.se:
                Audio.SetSeFlg(isOn);
                // Clearing the flag is followed by a stop, which deals with effects that are
                // already playing.
                if (!isOn)
                    Audio.SeStop();
                break;
            case ButtonType.voice:
                Audio.SetVoiceFlg(isOn);
                if (!isOn)
                    SoundManager.StopVoices();
                break;
            // ShowSwitches reads the stored preference right afterwards, so the switch turns only
            // if this setter stores it.
            case ButtonType.controlPad:
                ControllerManager.IsShowVirtualStick = isOn;
                break;
            // Takes the same types as the last arm of IsOn; the value lasts as long as this dialog
            // object.
            default:
                ctrlAssist = isOn;
                break;
        }
    }
}
