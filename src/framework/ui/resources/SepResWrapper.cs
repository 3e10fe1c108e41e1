namespace FrameWork;

/// <summary>Lets a panel be stored without its pictures and fonts, and puts them back by name when it is created.</summary>
public sealed class SepResWrapper : Component
{
    private const string BuiltinFont = "Builtin";

    [Authored] private List<SepRes> sepRess = [];

    private enum ResType
    {
        NONE,
        FONT,
        IMG,
    }

    /// <summary>Takes the pictures and fonts out of a panel that is about to be stored.</summary>
    public static void Attach(SceneObject panel)
    {
        SepResWrapper wrapper = panel.GetOrAdd<SepResWrapper>();
        wrapper.sepRess = [];
        wrapper.CheckAllText();
        wrapper.CheckAllImg();
    }

    protected override void WhenCreated() => sepRess.ForEach(res => res.Check());

    private void CheckAllText()
    {
        foreach (Label label in Owner.GetAllBelow<Label>(includeInactive: true).Where(label => label.Font is { Name: not BuiltinFont }))
        {
            sepRess.Add(new SepRes(label, ResType.FONT, label.Font!.Name));
            label.Font = null;
        }
    }

    private void CheckAllImg()
    {
        foreach (Image image in Owner.GetAllBelow<Image>(includeInactive: true).Where(image => image.Icon is not null))
        {
            sepRess.Add(new SepRes(image, ResType.IMG, image.Icon!.Name));
            image.Icon = null;
        }
    }

    private readonly record struct SepRes(Component wrapper, ResType resType, string resName)
    {
        public void Check()
        {
            if (resType == ResType.IMG && wrapper is Image image)
                image.Icon = CommonResMgr.Instance.GetSprite(resName);
            else if (resType == ResType.FONT && wrapper is Label label)
                label.Font = CommonResMgr.Instance.GetFont(resName);
        }
    }
}
