/*
 * Leads from the title into the world, either by the story page or straight to the main level.
 * Each showing looks for a save, and the answer decides whether continuing is possible and whether
 * a new game asks first. Once a save is there, a new story begins only after the save is deleted.
 */
namespace KavoGame;

/// <summary>The title's menu: a new game, the saved one, and the language.</summary>
public sealed class DlgLogin : DlgBase
{
    [Authored] public Button butContinue = null!;
    [Authored] public SceneObject panelLanguage = null!;
    [Authored] public Label textNewGame = null!;
    [Authored] public Label textContinueGame = null!;
    [Authored] public Label textSelectLanguage = null!;
    [Authored] public LanguageList languageList = null!;

    private bool gameSaved;

    public void OnNewGame()
    {
        if (gameSaved)
            UiMnger.Instance.ShowMsgBox(Text("new game again"), onYes: ReplaceSave, onNo: null);
        else
            BeginStory(Statistics.Instance.ResumeGame);
    }

    public void OnContinueGame()
    {
        // Must come before the switch, as showing this dialog has set the story back to its first
        // page.
        DlgCgImpl.SkipOpening();
        SceneMnger.Instance.SwitchScene(Const.MAIN_LEVEL, showLoading: true);
    }

    public void OnSelectLanguage()
    {
        panelLanguage.Active = true;
        languageList.OnShow();
    }

    public void OnCloseLanguage()
    {
        // The rows apply a language as soon as it is chosen; closing saves the setting and
        // rewrites this menu's labels in it.
        GameSetting.Instance.Save();
        panelLanguage.Active = false;
        UpdateByLanguage();
    }

    protected override void OnShow()
    {
        AdBanner.Instance.ShowBanner();
        DlgCgImpl.ResetStep();
        base.OnShow();
        UpdateByLanguage();
        panelLanguage.Active = false;
        butContinue.Interactable = gameSaved = SaveConfig.IsGameSaved();
    }

    /// <summary>The game counts as new only from here: one who declines and continues must not get a new game's events.</summary>
    private static void BeginStory(Action report)
    {
        UiMnger.Instance.ShowDlg(DlgCgImpl.Resource);
        report();
        GlobalFunc.newGameStart = true;
    }

    /// <summary>
    /// If the deletion fails, no story begins and the box offers another try, as often as it is
    /// answered with yes.
    /// </summary>
    private static void ReplaceSave()
    {
        if (SaveConfig.ClearGameSave())
            BeginStory(Statistics.Instance.NewGame);
        else
            UiMnger.Instance.ShowMsgBox(Text("save not deleted"), onYes: ReplaceSave, onNo: null);
    }

    private void UpdateByLanguage() =>
        (textNewGame.Text, textContinueGame.Text, textSelectLanguage.Text) = (Text("new game"), Text("continue game"), Text("language choose"));
}
