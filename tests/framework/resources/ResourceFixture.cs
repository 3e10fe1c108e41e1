using System.IO;

namespace FrameWork.Tests;

/// <summary>The resource managers on a headless host, over real bundle files that a test writes.</summary>
public abstract class ResourceFixture : IDisposable
{
    protected readonly HeadlessHost host = new() { FrameSeconds = 0.125f };
    protected readonly BundleMgr bundles = BundleMgr.Instance;
    protected readonly List<string> log = [];

    protected ResourceFixture()
    {
        Debugger.useLog = true;
        EngineLog.Written += Record;
        SceneObject managers = SceneObject.Create("Managers");
        managers.SurvivesLevels = true;
        managers.Add<BundleLoader>();
        managers.Add<SceneLoader>();
        managers.Add<GameObjPool>();
    }

    public void Dispose()
    {
        EngineLog.Written -= Record;
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes the bundle list and, for each of its lines, a bundle of a template that is named like the bundle.</summary>
    protected void Ship(params string[] lines)
    {
        foreach (string path in lines.Select(line => line.Split(':')[0]))
            Write("ArtRes/" + path, new Template(new SceneObject(path)));
        List(lines);
    }

    protected void List(params string[] lines)
    {
        File.WriteAllLines(Packaged("ArtRes/all.info"), lines);
        bundles.ResetDep();
    }

    protected void Write(string file, Asset asset) => File.WriteAllBytes(Packaged(file), BundleWriter.Write(file, [asset]).Bytes);

    protected string Packaged(string file)
    {
        string path = Path.Combine(host.PackagedFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Null for a bundle that is not held at all.</summary>
    protected int? References(string path) => bundles.GetExistHolder(path)?.RefCount;

    private void Record(Severity severity, string message) => log.Add(message);
}
