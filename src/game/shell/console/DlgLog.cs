using System.Globalization;
using FrameWork;

namespace KavoGame;

/// <summary>The developers' console: a log, and a line for commands that change the world directly.</summary>
public sealed partial class DlgLog : SingleBehavior<DlgLog>
{
    [Authored] public Label content = null!;
    [Authored] public ScrollView scrollRect = null!;
    [Authored] public SceneObject window = null!;
    [Authored] public InputField input = null!;

    /// <summary>What the last "v" listed, which the indices of later commands refer to.</summary>
    private SceneObject[] sceenRoots = [];

    public static void Log(string format, params object[] args) => Instance.AddText(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void ClearLog() => Instance.content.Text = "";

    public void OnButtonClick()
    {
        window.Active = !window.Active;
        scrollRect.Distance = float.MaxValue;
    }

    public void OnSendMsg(string line)
    {
        input.Text = "";
        AddText(line);
        ParseMsg(line);
    }

    public void AddText(string text)
    {
        content.Text += $"\n{text}";
        content.Owner.Get<FitToText>()?.Arrange();
        scrollRect.Distance = float.MaxValue;
    }

    private void PrintSceneRoot() => Print(sceenRoots = Utils.GetCurSceneRootObjs());

    private void PrintTransformChilds(Transform? parent) => Print(parent?.Children.Select(child => child.Owner) ?? []);

    private void Print(IEnumerable<SceneObject> objects)
    {
        foreach ((int index, SceneObject listed) in objects.Index())
            AddText($"{index} : {listed.Name}");
    }

    /// <summary>Follows indices down from the listed roots; null if one of them leads nowhere.</summary>
    private Transform? GetSpecTransform(string[] indices)
    {
        SceneObject? root = sceenRoots.ElementAtOrDefault(Whole(indices[0]) ?? -1);
        return indices.Skip(1).Aggregate(root.Exists() ? root.Transform : null, (at, index) => at?.Children.ElementAtOrDefault(Whole(index) ?? -1));
    }
}
