/*
 * Lets the player change sound settings, save or leave. Changes go into the shared GameSetting and
 * reach the sound agent at once, but Setting.Save runs only when the dialog hides. OnShow pauses
 * the world and OnHide resumes it, so the two must stay paired.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The settings in the world, which stands still while they are open.</summary>
public sealed class DlgSet : DlgBase
{
    [Authored] public Toggle toggleMusic = null!;
    [Authored] public Toggle toggleSoundEffect = null!;
    [Authored] public Slider sliderVolume = null!;
    [Authored] public UiLoading wait = null!;
    [Authored] public Label textSetting = null!;
    [Authored] public Label textMusic = null!;
    [Authored] public Label textMueffect = null!;
    [Authored] public Label textVolume = null!;
    [Authored] public Label textSave = null!;
    [Authored] public Label textLeave = null!;

    private static GameSetting Setting => GameSetting.Instance;

    public void OnToggleMusic(bool isOn)
    {
        // A value that is already stored does nothing, so the music isn't started again.
        if (isOn == Setting.musicOn)
            return;

        Setting.musicOn = isOn;
        if (isOn)
            GameSoundAgent.TheInstance.PlayMusic();
        else
            GameSoundAgent.TheInstance.StopMusic();
    }

    public void OnToggleSound(bool isOn)
    {
        if (isOn == Setting.soundEffectOn)
            return;

        // Turning effects on only records the choice; turning them off also silences those now
        // playing.
        Setting.soundEffectOn = isOn;
        if (!isOn)
            GameSoundAgent.TheInstance.StopAllSoundEffect();
    }

    public void OnSliderVolumeValueChanged(float val)
    {
        // The assignment stores the new volume and passes it on in one step.
        if (val != Setting.volume)
            GameSoundAgent.TheInstance.UpdateVolume(Setting.volume = val);
    }

    public void SaveManual()
    {
        wait.Show(bShow: true, onlySpin: true);
        GameSaveMnger save = GameSaveMnger.Instance;

        // An automatic save that is under way would refuse this one, and holds an older world.
        save.FinishSaving();
        // When Save returns false, Done is called here, so that the spinner still goes and the
        // failure is reported.
        if (!save.Save(Done))
            Done(false);

        // Takes the spinner away whatever the outcome, then reports it.
        void Done(bool saved)
        {
            wait.Show(bShow: false, onlySpin: true);
            GameSaveMnger.Report(saved, Text("save done"));
        }
    }

    /// <summary>Leaves the world without saving it.</summary>
    public void QuitManual()
    {
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        // Hiding goes through OnHide, so the settings are kept and the world resumes even though
        // the world itself isn't saved.
        HideDlg();
    }

    protected override void OnShow()
    {
        base.OnShow();
        (textSetting.Text, textMusic.Text, textMueffect.Text) = (Text("setting"), Text("music"), Text("music effect"));
        (textVolume.Text, textSave.Text, textLeave.Text) = (Text("volume"), Text("save"), Text("leave"));
        GlobalFunc.WorldPause();
        (toggleMusic.IsOn, toggleSoundEffect.IsOn, sliderVolume.Value) = (Setting.musicOn, Setting.soundEffectOn, Setting.volume);
        // Each showing starts without the spinner.
        wait.Show(bShow: false, onlySpin: true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Setting.Save();
        GlobalFunc.WorldResume();
    }
}
