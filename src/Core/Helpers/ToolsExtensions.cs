using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Plumfeld.Engine;
using Plumfeld.Engine.Hosting;
using SkiaSharp;

namespace Plumfeld.Core.Helpers;

/// <summary>Small tools for colours, mail links, hashes, times of day and enumerations.</summary>
public static partial class ToolsExtensions
{
    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour's name. Any other text gives black.</summary>
    public static SKColorF FromHex(this SKColorF color, string hexValue)
    {
        if (!HexColour().IsMatch(hexValue))
        {
            var named = System.Drawing.Color.FromName(hexValue);
            return named.IsKnownColor ? new SKColor(named.R, named.G, named.B, named.A) : SKColors.Black;
        }

        var digits = hexValue[1..];
        var rgba = Convert.FromHexString(digits.Length > 4 ? digits : string.Concat(digits.Select(d => $"{d}{d}")));
        return new SKColor(rgba[0], rgba[1], rgba[2], rgba is [_, _, _, var alpha] ? alpha : byte.MaxValue);
    }

    /// <summary>Any solid colour.</summary>
    public static SKColorF Random(this SKColorF color)
    {
        var random = Stage.Current.Random;
        return new SKColorF(random.NextSingle(), random.NextSingle(), random.NextSingle());
    }

    public static int RandomSign() => Stage.Current.Random.Next(2) == 1 ? 1 : -1;

    public static void SendEmail(string email, string subject, string body)
    {
        // Escaped on both sides of its last @, so that an address cannot add fields or recipients to the link.
        var at = email.LastIndexOf('@');
        var address = at < 0 ? MyEscapeURL(email) : $"{MyEscapeURL(email[..at])}@{MyEscapeURL(email[(at + 1)..])}";
        Links.Open($"mailto:{address}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    /// <summary>Percent-encodes a text. A space becomes %20, since mail programs show a plus sign as it is.</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>The MD5 digest of the text in UTF-8: a fingerprint, not a protection.</summary>
    public static byte[] GetHash(this string inputString) => MD5.HashData(Encoding.UTF8.GetBytes(inputString));

    public static string GetHashString(this string inputString) => Convert.ToHexString(inputString.GetHash());

    [GeneratedRegex(@"^#([0-9a-fA-F]{3,4}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})\z")]
    private static partial Regex HexColour();
}
