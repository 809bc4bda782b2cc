using System.Security.Cryptography;
using System.Text;
using Plumfeld.Core.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Helpers;

/// <summary>Converts between bytes, texts, hashes, time stamps, textures, sprites and sounds.</summary>
public static partial class ConvertUtils
{
    private const int FileBufferBytes = 100_000;

    public static string BytesToString(this byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []);

    /// <summary>The MD5 digest of the text in ASCII, where any other character counts as a question mark.</summary>
    public static string CreateMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <param name="algorithm">One of <see cref="Algorithms"/>.</param>
    public static string GetHashFromFile(string fileName, HashAlgorithmName algorithm)
    {
        using var file = new FileStream(fileName, FileMode.Open, FileAccess.Read, FileShare.Read, FileBufferBytes);
        return Convert.ToHexString(CryptographicOperations.HashData(algorithm, file));
    }

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <inheritdoc cref="ToolsExtensions.ConvertToUnixTimestamp"/>
    public static double ConvertToUnixTimestamp(DateTime date) => date.ConvertToUnixTimestamp();

    /// <inheritdoc cref="TransformExtensions.SetPivot(Node, Vector2)"/>
    public static void SetPivot(Node? target, Vector2 pivot) => target.SetPivot(pivot);

    /// <summary>The hashes that a file can be given.</summary>
    public static class Algorithms
    {
        public static HashAlgorithmName MD5 => HashAlgorithmName.MD5;
        public static HashAlgorithmName SHA1 => HashAlgorithmName.SHA1;
        public static HashAlgorithmName SHA256 => HashAlgorithmName.SHA256;
        public static HashAlgorithmName SHA384 => HashAlgorithmName.SHA384;
        public static HashAlgorithmName SHA512 => HashAlgorithmName.SHA512;
    }
}
