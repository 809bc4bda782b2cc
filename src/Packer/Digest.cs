using System.Security.Cryptography;
using System.Text;

namespace Plumfeld.Packer;

/// <summary>SHA-256 in lower-case hexadecimal, as the catalogue writes it.</summary>
internal static class Digest
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));
}
