/*
 * Mixes pixels by fixed-point weights, where 256 is the whole. The row methods work through full
 * vectors first and finish the remaining pixels one by one with the same arithmetic, so a pixel's
 * result does not depend on its place in the row. All of them come down to Lerp, and a target must
 * be at least as long as its source.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumfeld.Engine.Drawing;

/// <summary>Blends rows of premultiplied pixels, several at a time. Weights run from 0 to 256.</summary>
internal static class Blend
{
    /// <summary>
    /// Picks bytes 0 and 2 of a pixel, leaving eight free bits above each.
    /// </summary>
    private const uint EvenBytes = 0x00FF00FF;
    private const uint Whole = 256;

    /// <summary>Lays <paramref name="source"/> over <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(ReadOnlySpan<uint> source, Span<uint> target, byte alpha)
    {
        var sources = MemoryMarshal.Cast<uint, Vector<uint>>(source);
        var targets = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        for (var i = 0; i < sources.Length; i++)
        {
            Over(sources[i], ref targets[i], alpha);
        }

        for (var i = sources.Length * Vector<uint>.Count; i < source.Length; i++)
        {
            var top = Lerp(0, source[i], Weight(alpha));
            // The sum cannot spill into the next channel as long as no colour channel of the
            // source exceeds its alpha. White at alpha 128 gets weight 129 and becomes 128; over a
            // channel of 200 that gives 128 + 200 * 128 / 256 = 228.
            target[i] = top + Lerp(0, target[i], Whole - (top >> 24));
        }
    }

    /// <summary>Lays one colour over all of <paramref name="target"/>, to the same end as a row of it would.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(uint colour, Span<uint> target, byte alpha)
    {
        var top = Lerp(0, colour, Weight(alpha));
        var gap = Whole - (top >> 24);
        // Under a solid colour the target's weight is 1, which rounds every channel down to 0, so
        // filling gives the same result.
        if (gap == 1)
        {
            target.Fill(top);
            return;
        }

        var (tops, gaps) = (new Vector<uint>(top), new Vector<uint>(gap));
        var targets = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        // A top of zero changes nothing, so the vectors are skipped; the loop below then writes
        // its few pixels back unchanged.
        for (var i = 0; top != 0 && i < targets.Length; i++)
        {
            targets[i] = tops + Scale(targets[i], gaps);
        }

        for (var i = targets.Length * Vector<uint>.Count; i < target.Length; i++)
        {
            target[i] = top + Lerp(0, target[i], gap);
        }
    }

    /// <summary>
    /// Both shortcuts need all lanes to agree; a mixed vector takes the full sum, which gives the
    /// same values.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(Vector<uint> source, ref Vector<uint> target, byte alpha)
    {
        var top = alpha == byte.MaxValue ? source : Scale(source, new Vector<uint>(Weight(alpha)));
        var gaps = new Vector<uint>(Whole) - (top >>> 24);
        if (gaps == Vector<uint>.One)
        {
            target = top;
        }
        else if (top != Vector<uint>.Zero)
        {
            target = top + Scale(target, gaps);
        }
    }

    /// <summary>Keeps <paramref name="alpha"/> of <paramref name="target"/> and takes the rest from behind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(ReadOnlySpan<uint> behind, Span<uint> target, byte alpha)
    {
        var weight = new Vector<uint>(Weight(alpha));
        var behinds = MemoryMarshal.Cast<uint, Vector<uint>>(behind);
        var targets = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        for (var i = 0; i < behinds.Length; i++)
        {
            targets[i] = Lerp(behinds[i], targets[i], weight);
        }

        for (var i = behinds.Length * Vector<uint>.Count; i < behind.Length; i++)
        {
            target[i] = Lerp(behind[i], target[i], weight[0]);
        }
    }

    /// <summary>Two channels at a time: each has a spare byte above it to grow into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Lerp(uint from, uint to, uint weight)
    {
        // The weights add up to 256, so a channel reaches at most 255 * 256 = 65280 and stays
        // within its 16 bits. A weight above 256 would wrap. From 0 to 200 at weight 64 gives
        // 12800, and its high byte is 50.
        var even = (from & EvenBytes) * (Whole - weight) + (to & EvenBytes) * weight;
        var odd = (from >> 8 & EvenBytes) * (Whole - weight) + (to >> 8 & EvenBytes) * weight;
        // The odd channels were shifted down before, so their high bytes already stand in the
        // right place.
        return even >> 8 & EvenBytes | odd & ~EvenBytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<uint> Lerp(Vector<uint> from, Vector<uint> to, Vector<uint> weight)
    {
        var (mask, rest) = (new Vector<uint>(EvenBytes), new Vector<uint>(Whole) - weight);
        var even = (from & mask) * rest + (to & mask) * weight;
        var odd = (from >>> 8 & mask) * rest + (to >>> 8 & mask) * weight;
        return even >>> 8 & mask | odd & ~mask;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Scale(Vector<uint> pixels, Vector<uint> weight) =>
        Lerp(Vector<uint>.Zero, pixels, weight);

    /// <summary>
    /// Stretches 0 to 255 onto 0 to 256, so that full alpha leaves a pixel exactly as it is: 127
    /// stays 127, 128 becomes 129 and 255 becomes 256.
    /// </summary>
    private static uint Weight(byte alpha) => alpha + ((uint)alpha >> 7);
}
