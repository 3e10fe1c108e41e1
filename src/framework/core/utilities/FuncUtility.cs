using System.Security.Cryptography;
using System.Text;

namespace FrameWork;

/// <summary>Digests and encodings of a text's UTF-8 bytes.</summary>
public static class FuncUtility
{
    public static string GetMD5(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    public static string GetBase64(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));
}
