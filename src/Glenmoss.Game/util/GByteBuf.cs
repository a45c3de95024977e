using System.Text;

namespace g.utils;

/// <summary>
/// A growable byte array with separate read and write positions, a saved read position and a
/// byte-order switch. Multi-byte values are big-endian unless switched.
/// </summary>
public class GByteBuf
{
    /// <summary>Longest UTF-8 text that fits the signed 16-bit length prefix.</summary>
    public const int MaxStringBytes = short.MaxValue;

    private byte[] bytes;
    private readonly int autoLength = 128;
    private int writeOffset;
    private int readOffset;
    private int marReadOffset;
    private bool isBigEndian = true;

    public GByteBuf(int length)
    {
        bytes = new byte[length];
    }

    public GByteBuf()
    {
        bytes = new byte[autoLength];
    }

    /// <summary>Adopts the array as storage without copying; all of it is readable.</summary>
    public GByteBuf(byte[] btyes)
    {
        bytes = btyes ?? throw new ArgumentNullException(nameof(btyes));
        writeOffset = btyes.Length;
    }

    public bool IsBigEndian() => isBigEndian;

    public void SetBigEndian(bool val) => isBigEndian = val;

    /// <summary>Forgets all offsets; the storage and its old contents stay.</summary>
    public void Clear()
    {
        writeOffset = 0;
        readOffset = 0;
        marReadOffset = 0;
    }

    public void MarkReadOffset() => marReadOffset = readOffset;

    public void ResetReadOffset() => readOffset = marReadOffset;

    public int ReadableBytes() => writeOffset - readOffset;

    public int ReadOffset() => readOffset;

    public int WriteOffset() => writeOffset;

    public void SkipRead(int num) => readOffset += num;

    public void SkipWrite(int num) => writeOffset += num;

    /// <summary>The storage itself, all of its capacity.</summary>
    public byte[] GetBytes() => bytes;

    /// <summary>A new array of the written bytes, from index 0 to the write position.</summary>
    public byte[] GetCopy()
    {
        var copy = new byte[writeOffset];
        Array.Copy(bytes, 0, copy, 0, writeOffset);
        return copy;
    }

    public void Reverse(byte[] array)
    {
        if (isBigEndian) Array.Reverse(array);
    }

    /// <summary>
    /// The one path of every write: grows the storage to twice the needed size when it is too
    /// small (copying the whole old storage), then copies. Does not move the write position.
    /// </summary>
    public void CopyTo(byte[] _array, int offset, int length)
    {
        int needed = writeOffset + length;
        if (bytes.Length < needed)
        {
            var grown = new byte[2 * needed];
            Array.Copy(bytes, 0, grown, 0, bytes.Length);
            bytes = grown;
        }
        Array.Copy(_array, offset, bytes, writeOffset, length);
    }

    public void WriteByte(sbyte b) => WriteByte(unchecked((byte)b));

    public void WriteByte(byte b)
    {
        CopyTo(new[] { b }, 0, 1);
        writeOffset += 1;
    }

    public void WriteBool(bool b) => WriteByte((byte)(b ? 1 : 0));

    public void WriteShort(short s) => WriteFixed(LittleEndianBytes(s, 2));

    public void WriteInt(int i) => WriteFixed(LittleEndianBytes(i, 4));

    public void WriteLong(long i) => WriteFixed(LittleEndianBytes(i, 8));

    public void WriteFloat(float f) => WriteFixed(LittleEndianBytes(BitConverter.SingleToInt32Bits(f), 4));

    public void WriteDouble(double lf) => WriteFixed(LittleEndianBytes(BitConverter.DoubleToInt64Bits(lf), 8));

    public void WriteBytes(byte[] b) => WriteBytes(b, 0, b.Length);

    public void WriteBytes(byte[] b, int offset, int length)
    {
        CopyTo(b, offset, length);
        writeOffset += length;
    }

    public void WriteSBytes(sbyte[] b)
    {
        var raw = new byte[b.Length];
        for (int i = 0; i < b.Length; i++) raw[i] = unchecked((byte)b[i]);
        WriteBytes(raw);
    }

    /// <summary>
    /// A 16-bit byte count, then the UTF-8 bytes; null is the count −1. A text too long for the
    /// count is refused before anything is written.
    /// </summary>
    public void WriteString(string? s)
    {
        if (s == null)
        {
            WriteShort(-1);
            return;
        }
        var encoded = Encoding.UTF8.GetBytes(s);
        if (encoded.Length > MaxStringBytes)
            throw new ArgumentException(
                $"text is {encoded.Length} bytes in UTF-8; at most {MaxStringBytes} fit the length prefix", nameof(s));
        WriteShort((short)encoded.Length);
        WriteBytes(encoded);
    }

    public byte ReadByte()
    {
        EnsureReadable(1);
        return bytes[readOffset++];
    }

    public bool ReadBool() => ReadByte() == 1;

    public byte[] ReadBytes(int bytesNum) => TakeBytes(bytesNum);

    public sbyte[] ReadSBytes(int bytesNum)
    {
        var raw = TakeBytes(bytesNum);
        var result = new sbyte[raw.Length];
        for (int i = 0; i < raw.Length; i++) result[i] = unchecked((sbyte)raw[i]);
        return result;
    }

    public short ReadShort() => (short)FromLittle(ReadFixed(2));

    public int ReadInt() => (int)FromLittle(ReadFixed(4));

    public long ReadLong() => FromLittle(ReadFixed(8));

    public float ReadFloat() => BitConverter.Int32BitsToSingle((int)FromLittle(ReadFixed(4)));

    public double ReadDouble() => BitConverter.Int64BitsToDouble(FromLittle(ReadFixed(8)));

    /// <summary>The text written by <see cref="WriteString"/>, or null for the count −1.</summary>
    public string? ReadString()
    {
        short n = ReadShort();
        if (n == -1) return null;
        if (n < -1) throw new InvalidDataException($"text length prefix {n} is negative");
        var encoded = TakeBytes(n);
        return Encoding.UTF8.GetString(encoded);
    }

    private void WriteFixed(byte[] leastSignificantFirst)
    {
        Reverse(leastSignificantFirst);
        WriteBytes(leastSignificantFirst);
    }

    private byte[] ReadFixed(int size)
    {
        var raw = TakeBytes(size);
        Reverse(raw);
        return raw;
    }

    private byte[] TakeBytes(int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, "byte count is negative");
        EnsureReadable(count);
        var result = new byte[count];
        Array.Copy(bytes, readOffset, result, 0, count);
        readOffset += count;
        return result;
    }

    // Reads are bounded by the storage, not by the write position.
    private void EnsureReadable(int count)
    {
        if (readOffset < 0 || (long)readOffset + count > bytes.Length)
            throw new InvalidOperationException(
                $"reading {count} bytes at offset {readOffset} passes the end of the {bytes.Length}-byte storage");
    }

    private static byte[] LittleEndianBytes(long value, int size)
    {
        var result = new byte[size];
        for (int i = 0; i < size; i++) result[i] = (byte)(value >> (8 * i));
        return result;
    }

    private static long FromLittle(byte[] leastSignificantFirst)
    {
        long value = 0;
        for (int i = leastSignificantFirst.Length - 1; i >= 0; i--) value = (value << 8) | leastSignificantFirst[i];
        // Sign-extend shorter values.
        int shift = 64 - 8 * leastSignificantFirst.Length;
        return shift == 0 ? value : (value << shift) >> shift;
    }
}
