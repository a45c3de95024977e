using System.Text;

namespace Glenmoss.Game;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class MD5
{
    /// <summary>The digest of the text's UTF-8 bytes.</summary>
    public static string MD5Sum(string strToEncrypt) => MD5Sum(Encoding.UTF8.GetBytes(strToEncrypt));

    public static string MD5Sum(byte[] bytes)
        => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
