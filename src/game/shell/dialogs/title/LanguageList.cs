using FrameWork;

namespace KavoGame;

/// <summary>A language with the id of its name's text.</summary>
public sealed record LanguageData(LANGUAGE language, string text);

/// <summary>The five languages, of which the one in use is checked.</summary>
public sealed class LanguageList : SimpleListView<LanguageItem, LanguageData>
{
    /// <summary>In the order of <see cref="LANGUAGE"/>.</summary>
    private static readonly string[] lans = ["language english", "language chinese", "sim chinese", "portuguese", "russian"];

    private LanguageItem? select;

    public void OnShow()
    {
        count = lans.Length;
        Init();
        for (int row = 0; row < count; row++)
            SetData(row, new LanguageData(LANGUAGE.ENG + row, lans[row]));
        (GetItem(GameSetting.Instance.Language - LANGUAGE.ENG) ?? Items[0]).DoSelected(true);
    }

    protected override void OnItemAdd(LanguageItem row) => row.onSelected = Select;

    protected override void OnItemRemove(LanguageItem row) => row.onSelected = null;

    private void Select(LanguageItem? item)
    {
        if (item != select)
            select?.Selected = false;
        select = item;
    }
}
