namespace Whetstone.Tests.Desktop;

/// <summary>A way a file kept between runs can come to harm: what it does to the file's bytes.</summary>
public sealed record FileDamage(string Name, Func<byte[], byte[]> Harm)
{
    public override string ToString() => Name;

    public static byte[] Flip(byte[] bytes, int at, byte bits)
    {
        bytes[at] ^= bits;
        return bytes;
    }

    public static byte[] Put(byte[] bytes, int at, byte value)
    {
        bytes[at] = value;
        return bytes;
    }
}
