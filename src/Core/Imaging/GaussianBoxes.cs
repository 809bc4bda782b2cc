namespace Plumfeld.Core.Imaging;

/// <summary>The three box blurs that together come closest to a Gaussian blur.</summary>
internal static class GaussianBoxes
{
    private const int Count = 3;

    // A box of width w has the variance (w² - 1) / 12, and the variances of successive blurs add up. Widths are odd,
    // so some boxes take the one below the ideal width and the others the one above.
    public static int[] Radii(float sigma)
    {
        var spread = 12 * sigma * sigma;
        var narrow = (int)MathF.Sqrt(spread / Count + 1);
        narrow -= int.IsEvenInteger(narrow) ? 1 : 0;
        var narrowOnes = MathF.Round(
            (spread - Count * narrow * narrow - 4 * Count * narrow - 3 * Count) / (-4 * narrow - 4));
        return [.. Enumerable.Range(0, Count).Select(box => (box < narrowOnes ? narrow : narrow + 2) / 2)];
    }
}
