using System.Buffers.Binary;
using System.IO.Hashing;

namespace Marvoli.Game;

/// <summary>
/// A checksum after the buffer of a save, so that damage that leaves the buffer well-formed shows too. Nothing in the buffer
/// points past its end, so flatc reads a sealed save as it is; and a save without a seal, as flatc writes one, loads as
/// before.
/// </summary>
internal static class SaveSeal
{
    /// <summary>A mark, the CRC-32 of the buffer, and the mark again.</summary>
    public const int Length = 12;

    // One changed byte spoils at most one of the two marks, so a damaged seal is never taken for a missing one. The marks hold
    // bytes that UTF-8 never uses, which makes them unlikely at the end of a buffer without a seal.
    private static ReadOnlySpan<byte> Mark => [0xFF, (byte)'M', (byte)'v', 0xFE];

    public static byte[] Seal(byte[] buffer) => [.. buffer, .. SealOf(buffer)];

    /// <summary>The buffer of a save, checked against its seal if it has one.</summary>
    /// <exception cref="InvalidDataException">The seal is damaged, or the buffer is not what was sealed.</exception>
    public static byte[] Open(byte[] save)
    {
        bool isSealed = save.Length >= Length
            && (save.AsSpan(save.Length - Length, Mark.Length).SequenceEqual(Mark)
                || save.AsSpan(^Mark.Length).SequenceEqual(Mark));
        if (!isSealed)
            return save;

        return SealOf(save.AsSpan(..^Length)).AsSpan().SequenceEqual(save.AsSpan(^Length))
            ? save[..^Length]
            : throw new InvalidDataException("The save does not match its checksum.");
    }

    private static byte[] SealOf(ReadOnlySpan<byte> buffer)
    {
        byte[] seal = new byte[Length];
        Mark.CopyTo(seal);
        BinaryPrimitives.WriteUInt32LittleEndian(seal.AsSpan(Mark.Length), Crc32.HashToUInt32(buffer));
        Mark.CopyTo(seal.AsSpan(^Mark.Length));
        return seal;
    }
}
