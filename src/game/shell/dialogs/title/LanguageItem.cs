/*
 * Shows one language with its check mark, and on selection tells the list before it switches the
 * game's language.
 */
using FrameWork;

namespace KavoGame;

/// <summary>A row of the language list. Selecting it switches the game to its language.</summary>
public sealed class LanguageItem : SimpleListViewItem<LanguageData>
{
    [Authored] public Label text = null!;
    [Authored] public SceneObject check = null!;

    public Action<LanguageItem?>? onSelected;

    public bool Selected { get => check.Active; set => check.Active = value; }

    public override void UpdateShow() => text.Text = CfgData.Instance.GetText(Data!.text);

    public override void OnClick() => DoSelected(true);

    public void DoSelected(bool bsel)
    {
        // Checked before the list hears of it: the list unchecks the former row only if that is
        // another one.
        Selected = bsel;
        onSelected?.Invoke(bsel ? this : null);
        if (bsel)
            GameSetting.Instance.SetLanguage(Data!.language);
    }
}
