/*
 * Carries out the commands typed into the console. ParseMsg splits a line at its spaces and runs
 * the first case that fits, so a bare "v" must stand before the "v" that takes indices. Most cases
 * call a manager directly, and the longer ones go through the helpers below. "v" and "a" with
 * indices walk down from the roots that the last bare "v" stored, so one must have run before
 * them.
 */
using System.Globalization;
using FrameWork.PathFinding;

namespace KavoGame;

public sealed partial class DlgLog
{
    private const int UsualStartTime = 2590;
    private const float MarkerMetres = 0.6f;

    /// <summary>The monster that "am" adds, at its location and then this far before the player along the world's Z.</summary>
    private const string TestMonster = "Zombie1";
    private const int TestMonsterLoc = 1;
    private const float TestMonsterMetres = 3;

    /// <summary>Runs a command. One that is unknown or malformed does nothing.</summary>
    public void ParseMsg(string line)
    {
        // Words match exactly, case included, and two spaces in a row put an empty word between
        // them.
        switch (line.Split(' '))
        {
            case ["kill", "monster", ..]:
                MonsterMnger.Instance.RemoveAll();
                break;
            case ["kill", "item", ..]:
                ItemMnger.Instance.RemoveAll();
                break;
            // Only "1" turns the AI on, while "timing" below takes anything but "0" as on.
            case ["ai", var word, ..]:
                MonsterMnger.Instance.EnableAi(word == "1");
                break;
            case ["am", ..]:
                AddMonster();
                break;
            case ["additem", var tid]:
                AddItem(tid, 1);
                break;
            // The last word is the count and those before it form the name: "additem Big Stone 5"
            // asks for five of "Big Stone". An unreadable count becomes 0.
            case ["additem", .. { Length: > 0 } name, var count]:
                AddItem(string.Join(' ', name), Whole(count) ?? 0);
                break;
            case ["drop", ..]:
                DropEverything();
                break;
            case ["uq", ..]:
                HostPlayer.Instance.UnequipAll(backToBag: true);
                break;
            // The parser also accepts NaN and infinity, so the guard keeps them and negative
            // scales from the clock; 0 passes.
            case ["time", var word, ..] when float.TryParse(word, CultureInfo.InvariantCulture, out float scale) && float.IsFinite(scale) && scale >= 0:
                Clock.Scale = scale;
                break;
            case ["timing", var word, ..]:
                Timing.Instance.Enabled = word != "0";
                break;
            case ["addplayer", ..]:
                AddPlayer();
                break;
            // The tuple pattern fits only if all three words are whole numbers.
            case ["path", "loc", var x, var y, var z, ..] when (Whole(x), Whole(y), Whole(z)) is (int column, int layer, int row):
                Vector3 pos = AstarPath.GetPos(column, layer, row);
                GlobalFunc.LocCube(pos, MarkerMetres).Name = pos.ToString();
                break;
            case ["v"]:
                PrintSceneRoot();
                break;
            // "v 0 2" lists the children of child 2 of root 0.
            case ["v", .. var indices]:
                PrintTransformChilds(GetSpecTransform(indices));
                break;
            // At least one index is required, because GetSpecTransform reads the first without
            // checking.
            case ["a", var word, .. { Length: > 0 } indices]:
                GetSpecTransform(indices)?.Owner.Active = word == "1";
                break;
            case ["st"]:
                Timing.Instance.startTime = UsualStartTime;
                break;
            case ["st", var word, ..] when Whole(word) is int seconds:
                Timing.Instance.startTime = seconds;
                break;
            // A bare "cc" turns collision off, whereas a bare "save" turns saving on.
            case ["cc", .. var words]:
                GameCamera.Instance.EnableCollision(words is ["1", ..]);
                break;
            case ["save", .. var words]:
                GameSaveMnger.Instance.autoSave = words is [] or ["1", ..];
                break;
        }
    }

    /// <summary>
    /// Null for fractions, for text and for numbers beyond the range of an int.
    /// </summary>
    private static int? Whole(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static void AddItem(string tid, int count)
    {
        if (CfgData.Instance.GetItemCfg(tid) is not null)
            HostPlayer.Instance.AddItemToBag(tid, count, out _);
    }

    private static void AddMonster()
    {
        if (CfgData.Instance.GetRecord("Npc", TestMonster) is null)
            return;

        // The location is only where it is added; Stand then moves it near the player.
        Monster added = MonsterMnger.Instance.AddMonster(TestMonster, TestMonsterLoc, steping: false);
        added.Stand(HostPlayer.Instance.GetPos() + Vector3.UnitZ * TestMonsterMetres);
    }

    /// <summary>
    /// One full stack, by its "maxStack", of each CommonItem record except the tent.
    /// </summary>
    private static void DropEverything() => GlobalFunc.DropItem(
        CfgData.Instance.ReadAll("CommonItem", (tid, record) => (tid, count: new Columns(record).Int("maxStack"))).FindAll(stack => stack.tid != "Tent"),
        HostPlayer.Instance.GetPos());

    private static void AddPlayer()
    {
        Player added = PlayerMnger.Instance.AddPlayer(HostPlayer.NewCharacter, -1);
        // The new character enters where the present host stands, before control passes to it.
        added.EnterScene(HostPlayer.Instance.GetPos());
        HostPlayer.SwitchTo(added);
    }
}
