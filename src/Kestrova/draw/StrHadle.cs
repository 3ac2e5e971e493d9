using System.Security.Cryptography;
using System.Text;
using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>String utilities: the MD5 digest of the save files and two DES text operations.</summary>
public static class StrHadle
{
    /// <summary>Initialisation vector of the DES operations.</summary>
    public static readonly byte[] Keys = { 0x4B, 0x65, 0x73, 0x74, 0x72, 0x6F, 0x76, 0x61 };

    /// <summary>The MD5 of the UTF-8 bytes of the input as 32 lower-case hex digits.</summary>
    public static string GetMD5Hash(MD5 md5Hash, string input)
    {
        byte[] data = md5Hash.ComputeHash(Encoding.UTF8.GetBytes(input));
        var sb = new StringBuilder(32);
        foreach (byte b in data) sb.Append(b.ToString("x2"));
        return sb.ToString();
    }

    /// <summary>DES (CBC, PKCS#7) of the UTF-8 text as Base64; the input unchanged when the key is unusable.</summary>
    public static string EncryptDES(string encryptString, string encryptKey)
    {
        if (encryptKey.Length < 8) return encryptString;
        byte[] key = Encoding.UTF8.GetBytes(encryptKey.Substring(0, 8));
        if (key.Length != 8) return encryptString;
        try
        {
            using var des = NewDes(key);
            byte[] plain = Encoding.UTF8.GetBytes(encryptString);
            return Convert.ToBase64String(des.EncryptCbc(plain, Keys, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            // A weak DES key is refused; the text then stays as it is.
            return encryptString;
        }
    }

    /// <summary>The reverse of <see cref="EncryptDES"/>; on failure logs the reason and returns the input unchanged.</summary>
    public static string DecryptDES(string decryptString, string decryptKey, ILog log)
    {
        try
        {
            byte[] key = Encoding.UTF8.GetBytes(decryptKey.Substring(0, 8));
            using var des = NewDes(key);
            byte[] cipher = Convert.FromBase64String(decryptString);
            return Encoding.UTF8.GetString(des.DecryptCbc(cipher, Keys, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is ArgumentException or FormatException or CryptographicException)
        {
            log.Info("Exception:" + e.Message);
            return decryptString;
        }
    }

    private static DES NewDes(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
