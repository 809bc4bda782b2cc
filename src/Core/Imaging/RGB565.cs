namespace Plumfeld.Core.Imaging;

/// <summary>A pixel in one word: from the top, five bits of red, six of green and five of blue.</summary>
public readonly record struct RGB565(ushort Value)
{
    private const int RedShift = 11;
    private const int GreenShift = 5;
    private const int GreenMask = 0b11_1111;
    private const int BlueMask = 0b1_1111;

    /// <summary>Keeps as many low bits of each channel as there is room for.</summary>
    public RGB565(byte r, byte g, byte b)
        : this((ushort)((r << RedShift) | ((g & GreenMask) << GreenShift) | (b & BlueMask)))
    {
    }

    public byte R => (byte)(Value >> RedShift);

    public byte G => (byte)((Value >> GreenShift) & GreenMask);

    public byte B => (byte)(Value & BlueMask);

    /// <summary>One bit of a byte, left in its place.</summary>
    public static int BIT(int index, byte b) => b & (1 << index);

    /// <summary>One bit of the word, left in its place.</summary>
    public int BIT(int index) => Value & (1 << index);
}
