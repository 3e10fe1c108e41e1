using System.IO;
using System.Security.Cryptography;

namespace FrameWork;

/// <summary>
/// The game's files. They lie under two roots, the packaged data and the writable folder, and a writable file overrides
/// the packaged one of the same name. A name that is an absolute path is taken as it is.
/// </summary>
public static partial class FileUtility
{
    private const int CopyBufferBytes = 2048;

    private static string? DIR_ROOT_2;

    static FileUtility() => MainLoop.Stopped += static () => (DIR_ROOT_2, ZipPswd) = (null, null);

    /// <summary>A password for reading archives; none is ever set.</summary>
    public static string? ZipPswd { get; set; }

    /// <summary>The packaged root.</summary>
    public static string DIR_ROOT => MainLoop.Host.PackagedFolder;

    /// <summary>The writable root; the host's until another is set.</summary>
    public static string DirRoot2Path
    {
        get => DIR_ROOT_2 ??= MainLoop.Host.WritableFolder;
        set => DIR_ROOT_2 = value;
    }

    public static string GetFileWriteFullPath(string filename) => GetFileReadPath(filename, senior: true);

    /// <summary>The writable file if it exists; otherwise the packaged path, there or not, or null without checkInside.</summary>
    public static string? GetFileReadFullPath(string filename, bool checkInside)
    {
        bool senior = IsFileFullPathSenior(filename);
        return senior || checkInside ? GetFileReadPath(filename, senior) : null;
    }

    /// <summary>The path under the writable root (senior) or the packaged one.</summary>
    public static string GetFileReadPath(string filename, bool senior) => Path.Combine(senior ? DirRoot2Path : DIR_ROOT, filename);

    public static bool IsFileFullPathSenior(string filename) => File.Exists(GetFileWriteFullPath(filename));

    public static bool IsFileExist(string? filePath) => File.Exists(filePath);

    /// <summary>Null, with a log line, for a missing file. The caller closes the stream.</summary>
    public static Stream? OpenFile(string? filePath)
    {
        if (File.Exists(filePath))
            return OpenShared(filePath);

        Debugger.Log("OpenFile fail: filePath={0}", filePath);
        return null;
    }

    /// <summary>Null, with an error in the log, for a file that can't be read.</summary>
    public static byte[]? GetFileBytes(string filePath)
    {
        try
        {
            using FileStream stream = OpenShared(filePath);
            byte[] content = new byte[checked((int)stream.Length)];
            stream.ReadExactly(content);
            return content;
        }
        catch (Exception e)
        {
            Debugger.LogError("GetFileBytes err : {0}", e.Message);
            return null;
        }
    }

    public static void WriteFile(string filePath, byte[] data) => AtomicFile.Write(filePath, data);

    /// <returns>False, with a log line, if the copy failed; the output then holds only part of the input.</returns>
    public static bool CopyStream(Stream input, Stream output)
    {
        try
        {
            input.CopyTo(output, CopyBufferBytes);
            output.Flush();
            return true;
        }
        catch (Exception e)
        {
            Debugger.Log("fail to copy stream: {0}", e.Message);
            return false;
        }
    }

    /// <summary>Makes sure of a folder under the writable root, emptied if <paramref name="delExist"/>, and gives its full path.</summary>
    public static string CreateDirectory(string relativePath, bool delExist)
    {
        string path = GetFileWriteFullPath(relativePath);
        if (delExist && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The length in bytes: 0 for a missing file, -1 if it can't be read.</summary>
    public static long GetFileSize(string fileName)
    {
        try
        {
            return File.Exists(fileName) ? new FileInfo(fileName).Length : 0;
        }
        catch (Exception)
        {
            return -1;
        }
    }

    /// <summary>32 lowercase hexadecimal digits, or null if the file can't be read.</summary>
    public static string? GetFileMd5(string fileName)
    {
        try
        {
            using FileStream stream = OpenShared(fileName);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <returns>Whether the file is gone, which a missing one is.</returns>
    public static bool RemoveFile(string fileName) =>
        !File.Exists(fileName) || Remove(fileName, File.Delete, "fail del file {0}:{1}");

    /// <returns>Whether the folder, given by its full path, is gone with all it held.</returns>
    public static bool RemoveDir(string dir) =>
        !Directory.Exists(dir) || Remove(dir, static path => Directory.Delete(path, recursive: true), "fail del dir {0}:{1}");

    private static bool Remove(string path, Action<string> delete, string failureFormat)
    {
        try
        {
            delete(path);
            return true;
        }
        catch (Exception e)
        {
            Debugger.LogError(failureFormat, path, e.Message);
            return false;
        }
    }

    private static FileStream OpenShared(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
}
