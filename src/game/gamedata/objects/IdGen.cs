using System.Buffers.Binary;
using System.IO;
using FrameWork;

namespace KavoGame;

/// <summary>Hands out the ids of saved models. The next one is saved too, so that they stay unique.</summary>
public sealed class IdGen : Singleton<IdGen>
{
    private int nextId;

    public int GenId() => nextId++;

    /// <summary>Makes sure of the ids that a loaded save holds, whatever its id file said.</summary>
    public void KeepAbove(int usedId) => nextId = Math.Max(nextId, usedId + 1);

    public void Load()
    {
        nextId = 0;
        string? path = SaveConfig.GetGameLoadPath(SaveConfig.ID_SAVE_FILE);
        try
        {
            if (path is not null)
                nextId = Math.Max(BinaryPrimitives.ReadInt32LittleEndian(File.ReadAllBytes(path)), 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Debugger.LogError("IdGen read {0} err:{1}", path, e.Message);
        }
    }

    /// <summary>The content of the id file.</summary>
    public byte[] Save()
    {
        byte[] file = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(file, nextId);
        return file;
    }
}
