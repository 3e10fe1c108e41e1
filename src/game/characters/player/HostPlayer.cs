/*
 * Keeps track of which player is steered, in one shared reference. Instance fills it on demand and
 * Create only while it is empty, whereas SwitchTo replaces it and hands over the host role through
 * BeHost. The remaining methods pass item news and shortcuts between that player and the toolbar
 * dialog, and put up with the dialog being absent.
 */
namespace KavoGame;

/// <summary>The player that is steered. It is made on first use, from the loaded save or as a new character.</summary>
public static class HostPlayer
{
    public const string NewCharacter = "Male";

    private static Player? s_instance;

    /// <summary>
    /// Once the loop stops the reference is dropped, so the next use of Instance makes a player
    /// afresh.
    /// </summary>
    static HostPlayer() => MainLoop.Stopped += Clear;

    public static Player Instance =>
        s_instance ??= PlayerMnger.Instance.AddPlayer(GameSaveMnger.Instance.hostData?.modelData ?? new HostPlayerModelData(NewCharacter));

    public static HostPlayerModelData Data => Instance.HostData;

    /// <summary>The host if there is one, without making one.</summary>
    public static Player? Current => s_instance;

    private static DlgTools? Tools => UiMnger.Instance.GetDlg<DlgTools>();

    public static void Clear() => s_instance = null;

    public static void Create(string tid, int playerId) => s_instance ??= PlayerMnger.Instance.AddPlayer(tid, playerId);

    public static void SwitchTo(Player player)
    {
        // The old host steps down first, so switching to the present host still leaves it as host.
        s_instance?.BeHost(false);
        (s_instance = player).BeHost(true);
        Tools?.Refresh();
    }

    public static void OnItemGot(ItemDataModel item, int num)
    {
        Tools?.OnItemGot(item);
        GameEventMnger.Instance.ProcessEvent(EGameEvent.GOT, item.tid);
        Statistics.Instance.ItemPicked(item.tid, num, Instance.GetPos());
    }

    public static GameSaveMnger.ShortCutsData GetShortCutsData()
    {
        // Without the dialog the result is an empty list and a selected index of -1.
        IReadOnlyList<ShortcutItem> slots = Tools?.shortcutList.Items ?? [];
        return new()
        {
            shortcutList = slots.Where(slot => slot.Data is not null).ToDictionary(slot => slot.Index, slot => slot.Data!),
            selectedShortcutItemIndex = slots.FirstOrDefault(slot => slot.Selected)?.Index ?? -1,
        };
    }
}
