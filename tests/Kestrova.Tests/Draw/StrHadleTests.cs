/*
 * Checks the two text helpers of StrHadle against fixed values: the MD5 digest as hex, and DES
 * encryption to and from Base64. The DES pair does not throw on a bad key or bad input but hands
 * the text back unchanged, so callers see a failure only in the result and, for decryption, in the
 * log passed in.
 */
using System.Security.Cryptography;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class StrHadleTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("一等奖", "4c16cd4ee5484395bcdd284908c6c5d0")]
    public void DigestIsLowerCaseHexOfTheUtf8Bytes(string input, string expected)
    {
        using var md5 = MD5.Create();
        Assert.Equal(expected, StrHadle.GetMD5Hash(md5, input));
    }

    [Fact]
    public void DesRoundTripsAndRefusesShortKeys()
    {
        var log = new RecordingLog();
        string cipher = StrHadle.EncryptDES("抽奖 abc", "k3y-Long-enough");
        Assert.NotEqual("抽奖 abc", cipher);
        // Only the first 8 characters of the key count, so the longer key used to encrypt and its
        // 8-character start are the same key.
        Assert.Equal("抽奖 abc", StrHadle.DecryptDES(cipher, "k3y-Long", log));
        // A key shorter than 8 characters returns the text unencrypted.
        Assert.Equal("plain", StrHadle.EncryptDES("plain", "short"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    // DES-CBC with PKCS#7 under the key "k3y-Long" and the IV "Kestrova", as an independent DES gives them
    [InlineData("抽奖 abc", "k3y-Long-enough", "i+Ya8kKX+y/4NHE1nZtd5Q==")]
    [InlineData("", "k3y-Long", "Qh7eYyuA0Bg=")]
    public void DesGivesTheKnownCipherText(string plain, string key, string cipher)
    {
        Assert.Equal(cipher, StrHadle.EncryptDES(plain, key));
        Assert.Equal(plain, StrHadle.DecryptDES(cipher, key, new RecordingLog()));
    }

    /// <summary>
    /// These keys pass the length test but are then refused: DES takes exactly 8 bytes, and the
    /// length is counted in characters, so é1234567 encodes to 9 bytes.
    /// </summary>
    [Theory]
    [InlineData("\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001")] // a weak DES key
    [InlineData("抽奖密钥abcd")] // 8 characters, 16 bytes
    [InlineData("é1234567")] // 8 characters, 9 bytes
    public void UnusableKeyLeavesTheTextAsItIs(string key)
    {
        var log = new RecordingLog();
        Assert.Equal("plain", StrHadle.EncryptDES("plain", key));
        Assert.Equal("i+Ya8kKX+y/4NHE1nZtd5Q==", StrHadle.DecryptDES("i+Ya8kKX+y/4NHE1nZtd5Q==", key, log));
        // One message for two calls: EncryptDES takes no log, so the entry comes from DecryptDES.
        Assert.StartsWith("Exception:", Assert.Single(log.Messages));
    }

    [Fact]
    public void DecryptOfNonBase64ReturnsTheInputAndLogs()
    {
        var log = new RecordingLog();
        Assert.Equal("not base64!", StrHadle.DecryptDES("not base64!", "k3y-Long", log));
        Assert.StartsWith("Exception:", Assert.Single(log.Messages));
    }
}
