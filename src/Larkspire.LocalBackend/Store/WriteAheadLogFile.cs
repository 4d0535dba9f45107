using System.Buffers.Binary;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// What a write-ahead log left by an unclean stop holds, read before SQLite opens it, so that frames SQLite
/// throws away at start can be told apart from those it keeps.
/// </summary>
internal sealed record WriteAheadLogFile(long Bytes, bool HeaderValid, int Frames, int CommittedFrames)
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint MagicLittleEndian = 0x377f0682;
    private const uint MagicBigEndian = 0x377f0683;
    private const uint FormatVersion = 3007000;

    /// <summary>Null when there is no log or an empty one.</summary>
    public static WriteAheadLogFile? Inspect(string path)
    {
        if (!File.Exists(path))
            return null;
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = RandomAccess.GetLength(handle);
        if (length == 0)
            return null;
        var header = new byte[HeaderBytes];
        if (length < HeaderBytes || RandomAccess.Read(handle, header, 0) < HeaderBytes || !HeaderIsValid(header))
            return new WriteAheadLogFile(length, false, 0, 0);
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        var salt = header.AsSpan(16, 8);
        var frameHeader = new byte[FrameHeaderBytes];
        var frames = 0;
        var committed = 0;
        var position = 0;
        for (long offset = HeaderBytes; offset + FrameHeaderBytes + pageSize <= length; offset += FrameHeaderBytes + pageSize)
        {
            position++;
            // Frames of an earlier round of the log carry other salts, so the current round ends at the last frame
            // with its salt; a frame without it before that one is a damaged frame of the current round.
            if (RandomAccess.Read(handle, frameHeader, offset) < FrameHeaderBytes || !frameHeader.AsSpan(8, 8).SequenceEqual(salt))
                continue;
            frames = position;
            if (BinaryPrimitives.ReadUInt32BigEndian(frameHeader.AsSpan(4)) != 0)
                committed = position;
        }
        return new WriteAheadLogFile(length, true, frames, committed);
    }

    private static bool HeaderIsValid(byte[] bytes)
    {
        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic is not (MagicLittleEndian or MagicBigEndian) || BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4)) != FormatVersion)
            return false;
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8));
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return false;
        var (first, second) = Checksum(bytes.AsSpan(0, 24), bigEndian: magic == MagicBigEndian);
        return first == BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(24)) && second == BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(28));
    }

    private static (uint First, uint Second) Checksum(ReadOnlySpan<byte> data, bool bigEndian)
    {
        uint first = 0;
        uint second = 0;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                first += x0 + second;
                second += x1 + first;
            }
        }
        return (first, second);
    }
}
