using System.IO;
using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>What is saved of an object in the world.</summary>
[Saved]
public abstract class DataModel(string tid, int id, DataModelType dataModelType)
{
    /// <summary>The id of a model that never comes into the world.</summary>
    public const int NoId = -1;

    /// <summary>Stays the same across saves.</summary>
    public int id { get; } = id;

    /// <summary>The id of its record in its kind's table.</summary>
    public string tid { get; } = tid;

    public DataModelType dataModelType { get; } = dataModelType;

    public static T Unmarshal<T>(byte[] bytes) where T : DataModel
    {
        T model = new SaveReader().Read<T>(new MemoryStream(bytes));
        model.PostUnmarshal();
        return model;
    }

    public static string? GetIdFromIdentify(string identify) => identify.Split(':') is [var id, _] ? id : null;

    public static string? GetTidFromIdentify(string identify) => identify.Split(':') is [_, var tid] ? tid : null;

    public string GetIdentify() => $"{id}:{tid}";

    public byte[] Marshal() => SaveWriter.Write(this);

    /// <summary>Null if the tables have no such record any more.</summary>
    public abstract JsonNode? GetCfgData();

    /// <summary>Rebuilds what is not saved.</summary>
    public virtual void PostUnmarshal() { }

    /// <summary>Rebuilds a loaded model, unless its record is gone: then it is logged, and the caller leaves it out.</summary>
    public bool TryRestore()
    {
        if (GetCfgData() is null)
        {
            FrameWork.Debugger.LogWarning("saved object {0} has no record and is skipped", GetIdentify());
            return false;
        }

        PostUnmarshal();
        return true;
    }
}
